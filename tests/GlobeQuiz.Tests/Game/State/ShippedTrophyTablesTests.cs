/*
 * Reads the trophy tables and string files from the asset folder and compares them with
 * TrophyTables.TrophyCounts and Languages.LocaleCodes. Table and Keys turn the files into rows and
 * key sets. The first test gathers its faults in a list and asserts only at the end, so one run
 * shows them all. The last one checks TrophyTables.Faults itself, on the intact tables and on a
 * damaged copy.
 */
using System.Globalization;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.State;

/// <summary>Walks the shipped trophy tables and texts and reports every fault at once.</summary>
public sealed class ShippedTrophyTablesTests
{
    private static List<string[]> Table(string path)
    {
        var rows = new List<string[]>();
        TrophyTables.Parse(File.ReadAllText(Path.Combine(TestWorld.AssetRoot, path)), rows);
        return rows;
    }

    private static HashSet<string> Keys(string locale)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(Path.Combine(TestWorld.AssetRoot, "strings", locale, "trophies.tsv")))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            int tab = line.IndexOf('\t');
            // A key counts only with a non-empty name before the tab and at least one character
            // after it, so a line holding "key" and a tab alone is later reported as having no
            // text.
            if (tab > 0 && line.Length > tab + 1) keys.Add(line[..tab]);
        }
        return keys;
    }

    [Fact]
    public void Categories_0_to_3_are_complete_in_every_table_and_every_language()
    {
        var faults = new List<string>();
        var tables = new[] { TrophyTables.NamePath, TrophyTables.FilePath, TrophyTables.ConditionPath, TrophyTables.StarsPath }
            .ToDictionary(p => p, Table);
        var texts = Languages.LocaleCodes.ToDictionary(c => c, Keys);

        for (int c = 0; c < TrophyTables.TrophyCounts.Count; c++)
        {
            int count = TrophyTables.TrophyCounts[c];
            foreach (var (path, rows) in tables)
            {
                // A row that is not there counts as 0 cells, so it becomes a fault instead of an
                // exception.
                int cells = c < rows.Count ? rows[c].Length : 0;
                if (cells != count) faults.Add($"{path} row {c}: {cells} cells, want {count}");
            }
            for (int t = 0; t < count; t++)
            {
                // Gives an empty string for a missing row or cell, so the loop goes on and reports
                // the gap in the later checks too.
                string Cell(string path) => tables[path].ElementAtOrDefault(c)?.ElementAtOrDefault(t) ?? "";
                var stars = Cell(TrophyTables.StarsPath);
                // NumberStyles.None accepts digits only, so "+3" or " 3" fails here although a
                // looser parse would read 3.
                if (!int.TryParse(stars, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n is < 1 or > 5)
                    faults.Add($"[{c}][{t}] stars '{stars}'");
                if (Cell(TrophyTables.FilePath).Length == 0) faults.Add($"[{c}][{t}] has no picture name");
                foreach (var key in new[] { TrophyTables.NameKeyPrefix + Cell(TrophyTables.NamePath), TrophyTables.ConditionKeyPrefix + Cell(TrophyTables.ConditionPath) })
                    foreach (var (locale, keys) in texts)
                        if (!keys.Contains(key)) faults.Add($"{locale}: no text for '{key}'");
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Every_locale_names_its_own_language()
    {
        var expected = new[] { "English", "日本語", "简体中文", "繁體中文", "Русский", "Español", "Français", "Deutsch", "Português", "Italiano", "ไทย", "Türkçe", "한국어" };
        var names = Languages.LocaleCodes.Select(code =>
            File.ReadAllText(Path.Combine(TestWorld.AssetRoot, "strings", code, "language.tsv")).TrimEnd('\n'));

        // Order counts, as names follow LocaleCodes. Only line feeds are trimmed, so an extra line
        // or a carriage return fails the comparison.
        Assert.Equal(expected.Select(n => "language.name\t" + n), names);
    }

    [Fact]
    public void The_shipped_tables_pass_the_load_check_and_a_damaged_one_names_every_fault_by_line()
    {
        foreach (var path in new[] { TrophyTables.NamePath, TrophyTables.FilePath, TrophyTables.ConditionPath, TrophyTables.StarsPath })
            Assert.Empty(TrophyTables.Faults(path, Table(path)));

        var stars = Table(TrophyTables.StarsPath);
        stars[0][3] = "+3";
        stars[1][0] = "9\u001b]0;x\u0007";
        // Keeps cells 0 to 4 of a row of seven, so cells 5 and 6 are each reported missing.
        stars[2] = stars[2][..5];
        stars.RemoveAt(3);
        Assert.Equal(
            [
                "line 1, cell 3: \"+3\" is not a star count of 1 to 5",
                "line 2, cell 0: \"9\\x1B]0;x\\x07\" is not a star count of 1 to 5",
                "line 3, cell 5: missing",
                "line 3, cell 6: missing",
                "line 4: missing (category 3 has 1 trophies)",
            ],
            TrophyTables.Faults(TrophyTables.StarsPath, stars));
    }
}
