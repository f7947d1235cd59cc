/*
 * Pins down how TrophyTables splits text into rows and how Cell and Stars answer for cells that
 * are missing or malformed. A row's index is its category and a cell's index its trophy, so
 * parsing must not drop empty lines or cells. Each case gets its own hub world, which lets the
 * tests count the errors in its log exactly.
 */
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.State;

public sealed class TrophyTablesTests : IDisposable
{
    private readonly HubWorld _hub = new();

    public void Dispose() => _hub.Dispose();

    private static string[][] Parse(string text)
    {
        var rows = new List<string[]>();
        TrophyTables.Parse(text, rows);
        return rows.ToArray();
    }

    [Theory]
    [InlineData("a,b\nc")]
    [InlineData("a,b\rc")]
    [InlineData("a,b\r\nc")]
    [InlineData("a,b\nc\n")]
    [InlineData("a,b\r\nc\r\n")]
    [InlineData("a,b\rc\r")]
    public void A_line_ends_at_LF_CR_or_CRLF_and_a_final_line_end_adds_no_row(string text)
    {
        Assert.Equal([["a", "b"], ["c"]], Parse(text));
    }

    [Theory]
    [InlineData("a,,b,", new[] { "a", "", "b", "" })]
    [InlineData(",", new[] { "", "" })]
    [InlineData(" a , b", new[] { " a ", " b" })]
    [InlineData("\"a,b\"", new[] { "\"a", "b\"" })]
    public void Rows_split_at_every_comma_keeping_empty_cells_and_spaces(string line, string[] cells)
    {
        Assert.Equal([cells], Parse(line));
    }

    [Fact]
    public void An_empty_line_keeps_the_rows_after_it_at_their_category()
    {
        // The empty line becomes a row with one empty cell, so "c" stays at index 2. Empty text
        // gives no rows at all.
        Assert.Equal([["a"], [""], ["c"]], Parse("a\n\nc\n"));
        Assert.Empty(Parse(""));
    }

    [Theory]
    [InlineData(0, 0, "x")]
    [InlineData(0, 2, "")]
    [InlineData(1, 0, "")]
    [InlineData(-1, 0, "")]
    [InlineData(0, -1, "")]
    public void Cell_reads_a_missing_cell_as_empty(int category, int trophy, string expected)
    {
        var rows = new List<string[]> { new[] { "x", "y" } };

        Assert.Equal(expected, TrophyTables.Cell(rows, category, trophy));
        // A cell that exists logs nothing, while a missing one, negative indexes included, logs
        // exactly one error.
        Assert.Equal(expected == "x" ? 0 : 1, _hub.World.Log.Entries.Count(e => e.Level == LogLevel.Error));
    }

    [Theory]
    [InlineData("3", 3)]
    [InlineData("5", 5)]
    [InlineData("1", 1)]
    [InlineData("0", 0)]
    [InlineData("6", 0)]
    [InlineData("-2", 0)]
    [InlineData("", 0)]
    [InlineData("x", 0)]
    [InlineData(" 3", 0)]
    [InlineData("2.5", 0)]
    public void Stars_reads_a_bad_count_as_zero_with_an_error(string cell, int expected)
    {
        // Stars reads this static list, and the added row must land at index 0 to be category 0.
        Load_Save.csvData_TY_Str.Add([cell]);

        Assert.Equal(expected, TrophyTables.Stars(0, 0));
        // Zero is outside the range of 1 to 5, so a cell of "0" logs an error just as "x" does.
        Assert.Equal(expected == 0 ? 1 : 0, _hub.World.Log.Entries.Count(e => e.Level == LogLevel.Error));
    }

    [Fact]
    public void Stars_of_a_short_row_is_zero()
    {
        Load_Save.csvData_TY_Str.Add(["1", "2"]);

        Assert.Equal(0, TrophyTables.Stars(0, 7));
        // The list has one row, so category 4 has none. This call and the one for trophy 7 log one
        // error each, which makes the two counted below.
        Assert.Equal(0, TrophyTables.Stars(4, 0));
        Assert.Equal(2, _hub.World.Log.Entries.Count(e => e.Level == LogLevel.Error));
    }
}
