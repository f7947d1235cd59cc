/*
 * Runs one check per challenge table and gathers the findings in a single list, which
 * ChallengeTables.Load takes as a pass only when it is empty. The question table goes first,
 * because its answer counts tell the answer and ranking checks how many rows to read in each
 * round's column. The checks work on raw cells, since the typed readers turn a missing or damaged
 * number into 0 and would hide the fault. A bad cell does not end the run: each check notes it and
 * goes on, while a missing stretch is reported once, at its start.
 */
using GlobeQuiz.Engine.Diagnostics;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>
/// Checks the five challenge tables before a scene is built from them, and reports every fault with its table, row
/// and column: a round whose answers cannot be read would otherwise fail half-way through the scene's set-up.
/// </summary>
public static class ChallengeTableValidator
{
    public static IReadOnlyList<ChallengeTableFault> Validate(ChallengeTables tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        var faults = new List<ChallengeTableFault>();
        // Must run before the next two checks: a round whose count is unreadable keeps 0 here, so
        // their loops skip it and one bad count does not set off further faults.
        int[] counts = CheckQuestions(tables.Question, faults);
        CheckAnswers(tables.Answer, counts, faults);
        CheckRanks(tables.Rank, counts, faults);
        CheckTargets(tables.Target, faults);
        CheckCountries(tables.Country, faults);
        return faults;
    }

    /// <summary>Returns the answer count of each round (index = round; 0 where unreadable).</summary>
    private static int[] CheckQuestions(ChallengeQuestionTable table, List<ChallengeTableFault> faults)
    {
        // One slot more than there are rounds, so that the round number is the index; slot 0 stays
        // unused.
        var counts = new int[ChallengeRules.Rounds + 1];
        const string name = ChallengeQuestionTable.Name;
        // A short row is reported here once, at its first missing column. The loop below therefore
        // passes over null cells: a row of 20 cells gives one fault at column 20, not six for
        // rounds 20 to 25.
        foreach (int row in new[] { ChallengeQuestionTable.KeyRow, ChallengeQuestionTable.CountRow })
            HasCells(table.Rows, row, ChallengeRules.Rounds, name, faults);
        for (int r = 1; r <= ChallengeRules.Rounds; r++)
        {
            var key = ChallengeCsv.Cell(table.Rows, ChallengeQuestionTable.KeyRow, r);
            if (key is "") faults.Add(new(name, ChallengeQuestionTable.KeyRow, r, "the question key is empty"));
            var cell = ChallengeCsv.Cell(table.Rows, ChallengeQuestionTable.CountRow, r);
            if (cell is null) continue;
            // TryInt takes plain digits only, so "+5", " 5" and a number too large for int all
            // fail here, as does 0.
            if (!ChallengeCsv.TryInt(cell, out int count) || count < 1)
                faults.Add(new(name, ChallengeQuestionTable.CountRow, r, $"\"{LogText.Quote(cell)}\" is not an answer count of 1 or more"));
            else counts[r] = count;
        }
        return counts;
    }

    private static void CheckAnswers(ChallengeAnswerTable table, int[] counts, List<ChallengeTableFault> faults)
    {
        const string name = ChallengeAnswerTable.Name;
        for (int r = 1; r <= ChallengeRules.Rounds; r++)
        {
            // Rounds 9 and 10 draw their countries at random, so their columns are not read.
            if (!ChallengeRules.ReadsAnswerTable(r)) continue;
            // Country id to the row, from 0, where it first stood in this round; the same country
            // may answer in other rounds.
            var seen = new Dictionary<int, int>();
            for (int k = 0; k < counts[r]; k++)
            {
                var cell = ChallengeCsv.Cell(table.Rows, k, r);
                // The first gap ends the round's check, so a short column gives one fault. With a
                // count of 5 and three filled cells, the fault stands at row 3 and says the table
                // holds 3.
                if (string.IsNullOrEmpty(cell))
                {
                    faults.Add(new(name, k, r, $"missing: round {r} has {counts[r]} answers, the table {AnswerRows(table.Rows, r)}"));
                    break;
                }
                if (!ChallengeCsv.TryInt(cell, out int id) || id < 0 || id >= ChallengeRules.CountryCount)
                    faults.Add(new(name, k, r, $"\"{LogText.Quote(cell)}\" is not a country id 0 to {ChallengeRules.CountryCount - 1}"));
                else if (seen.TryGetValue(id, out int first))
                    faults.Add(new(name, k, r, $"country {id} is already the answer in row {first}"));
                else seen[id] = k;
            }
        }
    }

    private static void CheckRanks(ChallengeRankTable table, int[] counts, List<ChallengeTableFault> faults)
    {
        const string name = ChallengeRankTable.Name;
        for (int r = ChallengeRules.FirstRankingRound; r <= ChallengeRules.Rounds; r++)
        {
            for (int k = 0; k < counts[r]; k++)
            {
                var cell = ChallengeCsv.Cell(table.Rows, k, r);
                if (string.IsNullOrEmpty(cell))
                {
                    faults.Add(new(name, k, r, $"missing: round {r} ranks {counts[r]} answers, the table {AnswerRows(table.Rows, r)}"));
                    break;
                }
                // Only the top value must be above 0; a lower rank may hold 0 or share its value
                // with another.
                if (!ChallengeCsv.TryInt(cell, out int value))
                    faults.Add(new(name, k, r, $"\"{LogText.Quote(cell)}\" is not an integer"));
                // The rank bar divides by the top value.
                else if (k == ChallengeRankTable.TopRow && value <= 0)
                    faults.Add(new(name, k, r, $"the top value {value} is not positive"));
            }
        }
    }

    private static void CheckTargets(ChallengeTargetTable table, List<ChallengeTableFault> faults)
    {
        const string name = ChallengeTargetTable.Name;
        for (int s = 1; s <= ChallengeRules.Stages; s++)
        {
            // Stage s is row s, so row 0 is not checked. Passing HasCells is what allows the
            // direct indexing below.
            if (!HasCells(table.Rows, s, ChallengeRules.Rounds, name, faults)) continue;
            for (int r = 1; r <= ChallengeRules.Rounds; r++)
            {
                var cell = table.Rows[s][r];
                if (!ChallengeCsv.TryInt(cell, out int target) || target <= 0)
                    faults.Add(new(name, s, r, $"\"{LogText.Quote(cell)}\" is not a target score above 0"));
            }
        }
    }

    private static void CheckCountries(ChallengeCountryTable table, List<ChallengeTableFault> faults)
    {
        const string name = ChallengeCountryTable.Name;
        if (table.Rows.Count != ChallengeRules.CountryCount)
            faults.Add(new(name, -1, -1, $"{table.Rows.Count} rows where {ChallengeRules.CountryCount} are needed"));
        // With a wrong row count the rows present are still checked, but none past the last valid
        // country id.
        int rows = Math.Min(table.Rows.Count, ChallengeRules.CountryCount);
        for (int id = 0; id < rows; id++)
        {
            var row = table.Rows[id];
            // A row needs 22 fields, 9 before the sort columns and 13 languages. A shorter one
            // skips the cell checks here, as direct indexing could run past its end; the sort
            // cells it does have are still checked below.
            if (row.Length < ChallengeCountryTable.FieldCount)
            {
                faults.Add(new(name, id, row.Length, $"missing: the row has {row.Length} fields, {ChallengeCountryTable.FieldCount} are needed"));
                continue;
            }
            foreach (int c in new[] { ChallengeCountryTable.NameKeyColumn, ChallengeCountryTable.CodeColumn })
                if (row[c].Length == 0) faults.Add(new(name, id, c, "empty"));
            if (!ChallengeCsv.TryInt(row[ChallengeCountryTable.ZoomColumn], out int zoom) || zoom is < 0 or > 4)
                faults.Add(new(name, id, ChallengeCountryTable.ZoomColumn, $"\"{LogText.Quote(row[ChallengeCountryTable.ZoomColumn])}\" is not a zoom level 0 to 4"));
            foreach (int c in new[] { ChallengeCountryTable.CameraXColumn, ChallengeCountryTable.CameraYColumn })
                if (!ChallengeCsv.TryDecimal(row[c], out _)) faults.Add(new(name, id, c, $"\"{LogText.Quote(row[c])}\" is not a decimal number"));
        }
        // The name list places every card by its sort position: each language column must hold 0..196 once each.
        for (int language = 0; language < ChallengeRules.LanguageCount; language++)
        {
            int column = ChallengeCountryTable.FirstSortColumn + language;
            // holder[p] is the row that claimed position p, or -1 while it is free. The first
            // claim stands: if rows 3 and 40 both hold 5, row 40 is reported.
            var holder = new int[ChallengeRules.CountryCount];
            Array.Fill(holder, -1);
            for (int id = 0; id < rows; id++)
            {
                var cell = ChallengeCsv.Cell(table.Rows, id, column);
                if (cell is null) continue;
                if (!ChallengeCsv.TryInt(cell, out int p) || p < 0 || p >= ChallengeRules.CountryCount)
                    faults.Add(new(name, id, column, $"\"{LogText.Quote(cell)}\" is not a sort position 0 to {ChallengeRules.CountryCount - 1}"));
                else if (holder[p] >= 0)
                    faults.Add(new(name, id, column, $"sort position {p} is also row {holder[p]}'s"));
                else holder[p] = id;
            }
            int gaps = holder.Count(h => h < 0);
            // Gaps are reported only with the full number of rows, since missing rows would leave
            // gaps in each language column and repeat the row count fault.
            if (gaps > 0 && rows == ChallengeRules.CountryCount)
                faults.Add(new(name, -1, -1, $"column {column} leaves sort position {Array.IndexOf(holder, -1)} empty ({gaps} in all)"));
        }
    }

    /// <summary>
    /// Adds at most one fault and returns false if the row is absent or ends before lastColumn,
    /// which is itself needed: 25 asks for 26 cells. Extra cells are accepted.
    /// </summary>
    private static bool HasCells(IReadOnlyList<string[]> rows, int row, int lastColumn, string name, List<ChallengeTableFault> faults)
    {
        if (row >= rows.Count)
        {
            faults.Add(new(name, row, -1, $"missing: the table has {rows.Count} rows"));
            return false;
        }
        if (rows[row].Length <= lastColumn)
        {
            faults.Add(new(name, row, rows[row].Length, $"missing: the row has {rows[row].Length} cells, {lastColumn + 1} are needed"));
            return false;
        }
        return true;
    }

    private static string AnswerRows(IReadOnlyList<string[]> rows, int column)
    {
        // Counts the unbroken run of filled cells from the top; a blank at row 3 gives 3 even if
        // row 4 is filled.
        int n = 0;
        while (n < rows.Count && column < rows[n].Length && rows[n][column].Length > 0) n++;
        return $"holds {n}";
    }
}
