using System.Globalization;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>
/// The line reader of the challenge tables: every line a row, split at every comma, nothing trimmed, empty cells
/// kept; a line end at the very end adds no row.
/// </summary>
public static class ChallengeCsv
{
    public static List<string[]> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rows = new List<string[]>();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line) rows.Add(line.Split(','));
        return rows;
    }

    /// <summary>Strict: the tables are generated and hold no negative whole numbers, so a space or a sign means damage.</summary>
    public static bool TryInt(string? cell, out int value)
    {
        value = 0;
        return cell is { Length: > 0 } && cell.All(char.IsAsciiDigit) && int.TryParse(cell, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    public static bool TryDecimal(string? cell, out float value) =>
        float.TryParse(cell, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value);

    public static string? Cell(IReadOnlyList<string[]> rows, int row, int column) =>
        row >= 0 && row < rows.Count && column >= 0 && column < rows[row].Length ? rows[row][column] : null;

    public static int Int(IReadOnlyList<string[]> rows, int row, int column) =>
        TryInt(Cell(rows, row, column), out int value) ? value : 0;
}
