using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;

namespace GlobeQuiz.Game.State;

/// <summary>
/// Reads the four trophy tables: line c is the row of category c, cell t of it belongs to trophy t. Cells are split
/// at every comma with no quoting or trimming, so empty cells stay. Layout of the shipped tables (docs/trophies.md):
/// category 0 holds the 20 EXP bands in ascending order; category 1 the World Tour regions, cells 0..4 for a clear
/// with a continue (Europe, Africa, America, Asia, World) and 5..9 for a clear without one (Europe, America, Africa,
/// Asia, World); category 2 the Random stages 3, 6, 9, 12, 15, 18 and 20; category 3 one trophy.
/// </summary>
public static class TrophyTables
{
    public const string NamePath = "data/trophy_name.csv";
    public const string FilePath = "data/trophy_file.csv";
    public const string ConditionPath = "data/trophy_condition.csv";
    public const string StarsPath = "data/trophy_stars.csv";

    /// <summary>Prefixes the trophy screen puts before a name or condition cell to get its text key.</summary>
    public const string NameKeyPrefix = "trophy.name.";
    public const string ConditionKeyPrefix = "trophy.condition.";

    public const int Categories = 10;
    public const int TrophiesPerCategory = 50;
    public const int MinStars = 1;
    public const int MaxStars = 5;

    /// <summary>Trophies shown per category; categories 4 to 9 hold none.</summary>
    public static IReadOnlyList<int> TrophyCounts { get; } = [20, 10, 7, 1];

    /// <summary>The lowest EXP of each band of category 0; the last band is EXP 500,000 exactly.</summary>
    public static IReadOnlyList<int> ExpBandStarts { get; } =
    [
        1_000, 3_000, 5_000, 7_000, 10_000, 15_000, 20_000, 25_000, 30_000, 40_000,
        50_000, 60_000, 70_000, 80_000, 90_000, 100_000, 200_000, 300_000, 400_000, 500_000,
    ];

    /// <summary>Splits a table's text into rows and appends them; no text appends nothing.</summary>
    public static void Parse(string? text, List<string[]> rows)
    {
        if (text is null) return;
        using var reader = new StringReader(text.StartsWith('\uFEFF') ? text[1..] : text);
        // ReadLine ends a line at LF, CR or CRLF and gives no empty row after a final line end.
        while (reader.ReadLine() is { } line) rows.Add(line.Split(','));
    }

    /// <summary>
    /// What a freshly parsed table lacks for the trophies shown: a row per category, a cell per trophy, not empty, and in
    /// the star table a whole number of digits from 1 to 5. Each fault as "line L, cell T: what".
    /// </summary>
    public static IReadOnlyList<string> Faults(string path, IReadOnlyList<string[]> rows)
    {
        var faults = new List<string>();
        bool stars = path == StarsPath;
        for (int c = 0; c < TrophyCounts.Count; c++)
        {
            if (c >= rows.Count)
            {
                faults.Add($"line {c + 1}: missing (category {c} has {TrophyCounts[c]} trophies)");
                continue;
            }
            for (int t = 0; t < TrophyCounts[c]; t++)
            {
                var cell = t < rows[c].Length ? rows[c][t] : null;
                if (string.IsNullOrEmpty(cell)) faults.Add($"line {c + 1}, cell {t}: missing");
                else if (stars && !(cell.All(char.IsAsciiDigit) && int.TryParse(cell, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= MinStars and <= MaxStars))
                    faults.Add($"line {c + 1}, cell {t}: \"{LogText.Quote(cell)}\" is not a star count of {MinStars} to {MaxStars}");
            }
        }
        return faults;
    }

    /// <summary>Cell [category][trophy] of a table, or the empty text (with a logged error) when the row or cell is missing.</summary>
    public static string Cell(List<string[]> rows, int category, int trophy)
    {
        if (TryCell(rows, category, trophy, out var cell)) return cell;
        World.Current?.Log.Error($"A trophy table has no cell [{category}][{trophy}].");
        return string.Empty;
    }

    /// <summary>The star count of a trophy, 1 to 5; 0 (with a logged error) when the cell is missing or holds no such number.</summary>
    public static int Stars(int category, int trophy)
    {
        if (TryCell(Load_Save.csvData_TY_Str, category, trophy, out var cell) &&
            int.TryParse(cell, NumberStyles.None, CultureInfo.InvariantCulture, out int stars) &&
            stars is >= MinStars and <= MaxStars)
            return stars;
        World.Current?.Log.Error($"Trophy [{category}][{trophy}] has no valid star count ('{LogText.Quote(cell)}').");
        return 0;
    }

    private static bool TryCell(List<string[]> rows, int category, int trophy, out string cell)
    {
        bool found = category >= 0 && category < rows.Count && trophy >= 0 && trophy < rows[category].Length;
        cell = found ? rows[category][trophy] : string.Empty;
        return found;
    }
}
