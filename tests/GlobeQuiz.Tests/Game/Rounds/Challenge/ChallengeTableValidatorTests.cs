/*
 * Damages copies of the shipped challenge tables and checks which faults the validator reports.
 * Edit changes one table's text, Check puts the edited text in place of the shipped one and runs
 * the validator over the five tables, and the tests compare the faults as text or by table, row
 * and column. The shipped text is shared by the tests and must stay unchanged, so the helpers work
 * on copies. The last test goes through ChallengeTables.Load instead, with a file left out.
 */
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game.Rounds.Challenge;
using GlobeQuiz.Tests.Content;
using GlobeQuiz.Tests.Engine.Services;

namespace GlobeQuiz.Tests.Game.Rounds.Challenge;

public class ChallengeTableValidatorTests
{
    /// <summary>
    /// Maps each table's path to its full text, read once for the class. The paths double as keys
    /// for choosing which table to edit.
    /// </summary>
    private static readonly Dictionary<string, string> ShippedText = new[]
    {
        ChallengeTables.QuestionPath, ChallengeTables.AnswerPath, ChallengeTables.RankPath,
        ChallengeTables.TargetPath, ChallengeTables.CountryPath,
    }.ToDictionary(p => p, p => File.ReadAllText(ContentAssets.PathOf(p)));

    /// <summary>The shipped tables with one cell (row, column from 0) replaced, or a row cut short or dropped.</summary>
    private static string Edit(string path, int row, int column, string? cell)
    {
        // The inner ToList gives rows that can be changed, and the outer one allows a row to be
        // removed. Neither touches the shared text.
        var rows = ChallengeCsv.Parse(ShippedText[path]).Select(r => r.ToList()).ToList();
        // A null cell means removal: with a negative column the row goes, otherwise the row is cut
        // from that column on. Cutting at column 20 leaves 20 cells, 0 to 19.
        if (cell is null && column < 0) rows.RemoveAt(row);
        else if (cell is null) rows[row].RemoveRange(column, rows[row].Count - column);
        else rows[row][column] = cell;
        // Cells are joined by plain commas without quoting, so a replacement cell must not contain
        // a comma or a line break.
        return string.Join("\n", rows.Select(r => string.Join(",", r))) + "\n";
    }

    private static IReadOnlyList<ChallengeTableFault> Check(params (string Path, string Text)[] edits)
    {
        // Tables without an edit keep their shipped text, so the reported faults come from the
        // edits. If a path is given twice, the later text wins.
        var text = new Dictionary<string, string>(ShippedText);
        foreach (var (path, t) in edits) text[path] = t;
        return ChallengeTableValidator.Validate(new ChallengeTables(text[ChallengeTables.QuestionPath], text[ChallengeTables.AnswerPath],
            text[ChallengeTables.RankPath], text[ChallengeTables.TargetPath], text[ChallengeTables.CountryPath]));
    }

    public static TheoryData<string, int, int, string?, string> Broken => new()
    {
        // path, row, column, new cell (null: cut the row there; column -1: drop the row), what the fault names
        { ChallengeTables.AnswerPath, 0, 3, "197", "Answer table line 1, column 3: \"197\" is not a country id 0 to 196" },
        { ChallengeTables.AnswerPath, 1, 1, "-1", "Answer table line 2, column 1: \"-1\" is not a country id" },
        { ChallengeTables.AnswerPath, 1, 1, "+5", "Answer table line 2, column 1: \"+5\" is not a country id" },
        { ChallengeTables.AnswerPath, 1, 2, "", "Answer table line 2, column 2: missing: round 2 has 14 answers, the table holds 1" },
        { ChallengeTables.QuestionPath, 2, 1, "40", "Answer table line 10, column 1: missing: round 1 has 40 answers" },
        { ChallengeTables.QuestionPath, 2, 5, "x", "Question table line 3, column 5: \"x\" is not an answer count" },
        { ChallengeTables.QuestionPath, 0, 20, null, "Question table line 1, column 20: missing: the row has 20 cells, 26 are needed" },
        { ChallengeTables.QuestionPath, 2, 14, "0", "Question table line 3, column 14: \"0\" is not an answer count of 1 or more" },
        { ChallengeTables.RankPath, 0, 12, "0", "Ranking value table line 1, column 12: the top value 0 is not positive" },
        { ChallengeTables.RankPath, 3, 19, "1e3", "Ranking value table line 4, column 19: \"1e3\" is not an integer" },
        { ChallengeTables.QuestionPath, 2, 24, "11", "Ranking value table line 11, column 24: missing: round 24 ranks 11 answers" },
        { ChallengeTables.TargetPath, 9, -1, null, "Target score table line 10: missing: the table has 9 rows" },
        { ChallengeTables.TargetPath, 4, 7, "-100", "Target score table line 5, column 7: \"-100\" is not a target score above 0" },
        { ChallengeTables.CountryPath, 196, -1, null, "Country table: 196 rows where 197 are needed" },
        { ChallengeTables.CountryPath, 5, 15, null, "Country table line 6, column 15: missing: the row has 15 fields, 22 are needed" },
        { ChallengeTables.CountryPath, 10, 9, "0", "Country table line 11, column 9: sort position 0 is also row 0's" },
        { ChallengeTables.CountryPath, 3, 5, "7", "Country table line 4, column 5: \"7\" is not a zoom level 0 to 4" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_cell_is_reported_with_its_table_row_and_column(string path, int row, int column, string? cell, string expected)
    {
        var faults = Check((path, Edit(path, row, column, cell))).Select(f => f.ToString()).ToList();
        // The expected text is only the beginning of a message, and further faults may stand
        // beside it, because one broken cell can upset several checks.
        Assert.Contains(faults, f => f.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_fault_is_reported_not_only_the_first()
    {
        var faults = Check(
            (ChallengeTables.AnswerPath, Edit(ChallengeTables.AnswerPath, 0, 3, "500")),
            (ChallengeTables.TargetPath, Edit(ChallengeTables.TargetPath, 2, 2, "none")));
        // Row and Column keep counting from 0, unlike the line number in the fault's text. The
        // comparison also fixes the order, with the answer table's fault before the target
        // table's.
        Assert.Equal(["Answer table row 0, column 3", "Target score table row 2, column 2"],
            faults.Select(f => $"{f.Table} row {f.Row}, column {f.Column}"));
    }

    [Fact]
    public void A_country_answering_twice_in_one_round_is_a_fault()
    {
        var answers = ChallengeCsv.Parse(ShippedText[ChallengeTables.AnswerPath]);
        // Copies round 1's first answer into its third row. The id is valid in itself, so the
        // repetition is the one fault, and Single fails if there are more.
        var faults = Check((ChallengeTables.AnswerPath, Edit(ChallengeTables.AnswerPath, 2, 1, answers[0][1])));
        Assert.Equal($"Answer table line 3, column 1: country {answers[0][1]} is already the answer in row 0", Assert.Single(faults).ToString());
    }

    [Fact]
    public void A_missing_table_gives_no_tables_and_names_the_file()
    {
        using var dir = new TempFolder();
        // The folder must exist first, because File.WriteAllText creates files but no folders.
        Directory.CreateDirectory(Path.Combine(dir.Path, "data"));
        foreach (var (path, text) in ShippedText.Where(p => p.Key != ChallengeTables.RankPath))
            File.WriteAllText(Path.Combine(dir.Path, path), text);
        var tables = ChallengeTables.Load(new ResourceStore(dir.Path, new Logger { Capture = true, Output = null }), out var faults);
        Assert.Null(tables);
        // A fault of a whole table has no cell to point to, so its text names the file instead of
        // a line and a column.
        Assert.Equal($"Ranking value table: {ChallengeTables.RankPath} is missing or cannot be read", Assert.Single(faults).ToString());
    }
}
