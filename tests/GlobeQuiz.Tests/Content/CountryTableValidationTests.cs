using GlobeQuiz.Game.Globe;

namespace GlobeQuiz.Tests.Content;

public class CountryTableValidationTests
{
    // In each language rows 0..195 take the positions in order around the skipped one, and row 196 takes it.
    private static string[] GoodRow(int id) =>
        ["country.xx", "Name", "xx", "XXX", "2", "0", "1", "-12.5", "170.25",
         .. CountryTable.Skipped_Positions.Select(skip => Position(id, skip).ToString(System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>
    /// Shifts ids at or above the skipped position up by one, so each sort column stays a
    /// permutation of 0..196. With skip 97, row 96 gets 96, row 97 gets 98, row 195 gets 196 and
    /// row 196 gets 97 itself.
    /// </summary>
    private static int Position(int id, int skip) => id == 196 ? skip : id < skip ? id : id + 1;

    /// <summary>
    /// Builds new arrays on every call, so a test can overwrite cells without touching another
    /// test's table.
    /// </summary>
    private static List<string[]> GoodTable() => Enumerable.Range(0, 197).Select(GoodRow).ToList();

    [Fact]
    public void A_sound_table_passes()
    {
        CountryTable.Validate(GoodTable());
    }

    /// <summary>
    /// The values are near misses that a lenient number parser could let through: a leading space,
    /// a plus sign, an exponent, a decimal comma, a bare fraction, an Arabic-Indic digit, and
    /// 2147483648, which is one more than an int can hold.
    /// </summary>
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
    [InlineData(12, 6, "+4")]
    [InlineData(13, 6, "-1")]
    [InlineData(14, 4, "+2")]
    [InlineData(15, 8, "+12.5")]
    [InlineData(16, 7, ".5")]
    [InlineData(17, 6, "2147483648")]
    [InlineData(18, 6, "\u0661")]
    public void A_bad_number_is_named_by_row_and_column(int row, int column, string value)
    {
        var table = GoodTable();
        table[row][column] = value;
        var e = Assert.Throws<FormatException>(() => CountryTable.Validate(table));
        Assert.Contains($"line {row + 1}, column {column}: ", e.Message);
    }

    /// <summary>
    /// These values are well-formed integers, so they get past number parsing and must be caught by
    /// the range or uniqueness check. 2147483647 still fits an int, and 0 in row 60 is inside the
    /// range but already taken by row 0.
    /// </summary>
    [Theory]
    [InlineData(12, 5, "5", "line 13, column 5: zoom level 5 is outside 0..4")]
    [InlineData(40, 10, "197", "line 41, column 10: sort position 197 is outside 0..196")]
    [InlineData(41, 11, "2147483647", "line 42, column 11: sort position 2147483647 is outside")]
    [InlineData(60, 9, "0", "line 61, column 9: sort position 0 is also line 1's")]
    [InlineData(61, 6, "0", "line 62, column 6: region 0 is outside 1..4")]
    [InlineData(62, 6, "2147483647", "line 63, column 6: region 2147483647 is outside 1..4")]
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
        // The swap keeps all positions in use exactly once, so a check for a permutation alone
        // would accept this table; only the rule tying row 196 to the skipped position refuses it.
        var table = GoodTable();
        // Japanese (column 10) skips 97: give row 196 another position and row 0 the skipped one, still a permutation.
        (table[196][10], table[0][10]) = (table[0][10], table[196][10]);
        var e = Assert.Throws<FormatException>(() => CountryTable.Validate(table));
        Assert.Contains("line 197, column 10: sort position 0 where the language's skipped position 97 is needed", e.Message);
    }

    [Fact]
    public void Every_fault_is_reported_at_once_each_with_its_line_and_a_long_list_is_cut()
    {
        var table = GoodTable();
        table[20][5] = "x";
        table[30][7] = "y\u001b[31m";
        // Keeps columns 0 to 8, so column 9 is the first one missing. The row still counts as one
        // fault: the sort positions it no longer supplies add none of their own to the three
        // expected below.
        table[40] = table[40][..9];
        var e = Assert.Throws<FormatException>(() => CountryTable.Validate(table));
        var lines = e.Message.Split('\n');
        Assert.Equal("3 faults:", lines[0]);
        Assert.Contains("line 21, column 5", lines[1]);
        // A control character from the file is shown escaped, never sent to the terminal.
        Assert.Equal("  line 31, column 7: \"y\\x1B[31m\" is not a decimal number", lines[2]);
        Assert.Contains("line 41, column 9: missing", lines[3]);

        // Rows 0 to 29 gain one fault each on top of the three above, which makes 33. The message
        // then holds the count line, 20 faults and a closing line for the remaining 13.
        for (int r = 0; r < 30; r++) table[r][4] = "big";
        var many = Assert.Throws<FormatException>(() => CountryTable.Validate(table)).Message.Split('\n');
        Assert.Equal("33 faults:", many[0]);
        Assert.Equal(1 + 20 + 1, many.Length);
        Assert.Equal("  and 13 more", many[^1]);
    }

    [Fact]
    public void A_short_row_names_its_first_missing_column()
    {
        var table = GoodTable();
        // Keeps fields 0 to 20, so the cut falls inside the sort columns rather than at their
        // start.
        table[42] = table[42][..21];
        var e = Assert.Throws<FormatException>(() => CountryTable.Validate(table));
        Assert.Contains("line 43, column 21: missing", e.Message);
    }

    /// <summary>
    /// One row too few, one too many and none at all; the empty list must give the same message and
    /// not pass for lack of rows to check.
    /// </summary>
    [Theory]
    [InlineData(196)]
    [InlineData(198)]
    [InlineData(0)]
    public void A_wrong_row_count_is_refused(int count)
    {
        var rows = Enumerable.Range(0, count).Select(GoodRow).ToList();
        var e = Assert.Throws<FormatException>(() => CountryTable.Validate(rows));
        Assert.Contains($"{count} lines where 197 are needed", e.Message);
    }

    [Fact]
    public void Text_with_a_malformed_line_is_refused_through_parse_and_validate()
    {
        var lines = GoodTable().Select(r => string.Join(',', r)).ToList();
        // The stray semicolon adds no comma, so the row keeps its number of fields and the fault
        // shows up as a bad number in column 7.
        lines[100] = lines[100].Replace(",-12.5,", ",-12.5;,");
        var e = Assert.Throws<FormatException>(() => CountryTable.Validate(CountryTable.Parse(string.Join("\r\n", lines) + "\r\n")));
        Assert.Contains("line 101, column 7", e.Message);
    }

    [Fact]
    public void A_byte_order_mark_and_CRLF_line_ends_are_accepted()
    {
        var text = "\uFEFF" + string.Join("\r\n", GoodTable().Select(r => string.Join(',', r))) + "\r\n";
        var table = CountryTable.FromText(text);
        Assert.Equal(CountryTable.RowCount, table.Count);
        // The first field of the first row is where a byte order mark left in the text would show.
        Assert.Equal("country.xx", table[0].NameKey);
        Assert.Equal("170.25", table[196].Fields[CountryTable.CameraYColumn]);
    }

    /// <summary>
    /// A blank line in the middle counts as a row, which keeps row numbers in step with line
    /// numbers; an empty text has no rows.
    /// </summary>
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
        // The comma before the line end opens a fourth, empty field, and the spaces around the
        // first one must survive.
        var rows = CountryTable.Parse(" a ,,b,\n");
        Assert.Equal(new[] { " a ", "", "b", "" }, rows[0]);
    }
}
