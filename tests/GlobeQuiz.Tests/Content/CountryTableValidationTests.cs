using GlobeQuiz.Game.Globe;

namespace GlobeQuiz.Tests.Content;

public class CountryTableValidationTests
{
    // In each language rows 0..195 take the positions in order around the skipped one, and row 196 takes it.
    private static string[] GoodRow(int id) =>
        ["country.xx", "Name", "xx", "XXX", "2", "0", "1", "-12.5", "170.25",
         .. CountryTable.Skipped_Positions.Select(skip => Position(id, skip).ToString(System.Globalization.CultureInfo.InvariantCulture))];

    private static int Position(int id, int skip) => id == 196 ? skip : id < skip ? id : id + 1;

    private static List<string[]> GoodTable() => Enumerable.Range(0, 197).Select(GoodRow).ToList();

    [Fact]
    public void A_sound_table_passes()
    {
        CountryTable.Validate(GoodTable());
    }

    [Theory]
    [InlineData(3, 4, "big")]
    [InlineData(10, 5, "")]
    [InlineData(0, 6, " 1")]
    [InlineData(196, 9, "1.0")]
    [InlineData(50, 21, "2e3")]
    [InlineData(7, 7, "abc")]
    [InlineData(8, 8, "12,5")]
    [InlineData(9, 8, "NaN")]
    [InlineData(11, 7, "1.2.3")]
    public void A_bad_number_is_named_by_row_and_column(int row, int column, string value)
    {
        var table = GoodTable();
        table[row][column] = value;
        var e = Assert.Throws<FormatException>(() => CountryTable.Validate(table));
        Assert.Contains($"row {row}, column {column}", e.Message);
    }

    [Theory]
    [InlineData(12, 5, "5", "row 12, column 5: zoom level 5 is outside 0..4")]
    [InlineData(13, 5, "-1", "row 13, column 5: zoom level -1")]
    [InlineData(40, 10, "197", "row 40, column 10: sort position 197 is outside 0..196")]
    [InlineData(41, 11, "-1", "row 41, column 11: sort position -1")]
    [InlineData(60, 9, "0", "row 60, column 9: sort position 0 is also row 0's")]
    public void A_zoom_level_outside_0_to_4_or_a_sort_column_that_is_no_permutation_is_named(int row, int column, string value, string message)
    {
        var table = GoodTable();
        table[row][column] = value;
        var e = Assert.Throws<FormatException>(() => CountryTable.Validate(table));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Row_196_must_hold_each_languages_skipped_position()
    {
        var table = GoodTable();
        // Japanese (column 10) skips 97: give row 196 another position and row 0 the skipped one, still a permutation.
        (table[196][10], table[0][10]) = (table[0][10], table[196][10]);
        var e = Assert.Throws<FormatException>(() => CountryTable.Validate(table));
        Assert.Contains("row 196, column 10: sort position 0 where the language's skipped position 97 is needed", e.Message);
    }

    [Fact]
    public void Only_the_first_fault_is_reported()
    {
        var table = GoodTable();
        table[20][5] = "x";
        table[30][7] = "y";
        var e = Assert.Throws<FormatException>(() => CountryTable.Validate(table));
        Assert.Contains("row 20, column 5", e.Message);
        Assert.DoesNotContain("row 30", e.Message);
    }

    [Fact]
    public void A_short_row_names_its_first_missing_column()
    {
        var table = GoodTable();
        table[42] = table[42][..21];
        var e = Assert.Throws<FormatException>(() => CountryTable.Validate(table));
        Assert.Contains("row 42, column 21", e.Message);
    }

    [Theory]
    [InlineData(196)]
    [InlineData(198)]
    [InlineData(0)]
    public void A_wrong_row_count_is_refused(int count)
    {
        var rows = Enumerable.Range(0, count).Select(GoodRow).ToList();
        var e = Assert.Throws<FormatException>(() => CountryTable.Validate(rows));
        Assert.Contains($"{count} rows", e.Message);
    }

    [Fact]
    public void Text_with_a_malformed_line_is_refused_through_parse_and_validate()
    {
        var lines = GoodTable().Select(r => string.Join(',', r)).ToList();
        lines[100] = lines[100].Replace(",-12.5,", ",-12.5;,");
        var e = Assert.Throws<FormatException>(() => CountryTable.Validate(CountryTable.Parse(string.Join("\r\n", lines) + "\r\n")));
        Assert.Contains("row 100, column 7", e.Message);
    }

    [Theory]
    [InlineData("a,b\nc,d", 2)]
    [InlineData("a,b\nc,d\n", 2)]
    [InlineData("a,b\r\nc,d\r\n", 2)]
    [InlineData("a,b\rc,d\r", 2)]
    [InlineData("a\n\nb", 3)]
    [InlineData("", 0)]
    public void Lines_end_at_LF_CR_or_CRLF_and_a_final_line_end_adds_no_row(string text, int rows)
    {
        Assert.Equal(rows, CountryTable.Parse(text).Count);
    }

    [Fact]
    public void Fields_are_split_at_every_comma_and_never_trimmed()
    {
        var rows = CountryTable.Parse(" a ,,b,\n");
        Assert.Equal(new[] { " a ", "", "b", "" }, rows[0]);
    }
}
