using System.Globalization;

namespace GlobeQuiz.Game.Globe;

/// <summary>
/// The country table as text rows, and the one check made when it is loaded. A line is split at every comma,
/// nothing is trimmed, and a line ends at LF, CR or CRLF; a line end at the very end adds no row.
/// </summary>
public static class CountryTable
{
    public const int RowCount = 197;
    public const int FieldCount = 22;

    private static readonly int[] IntegerColumns = [4, 5, 6, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21];
    private static readonly int[] DecimalColumns = [7, 8];

    public static List<string[]> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rows = new List<string[]>();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line) rows.Add(line.Split(','));
        return rows;
    }

    /// <summary>Throws <see cref="FormatException"/> naming the row and column (both from 0) of the first fault.</summary>
    public static void Validate(IReadOnlyList<string[]> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (rows.Count != RowCount)
            throw new FormatException($"Country table: {rows.Count} rows where {RowCount} are needed.");
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            if (row.Length < FieldCount)
                throw new FormatException(
                    $"Country table row {r}, column {row.Length}: missing (the row has {row.Length} fields, {FieldCount} are needed).");
            for (int c = 0; c < FieldCount; c++)
            {
                if (Array.IndexOf(IntegerColumns, c) >= 0 && !IsInteger(row[c]))
                    throw new FormatException($"Country table row {r}, column {c}: \"{row[c]}\" is not an integer.");
                if (Array.IndexOf(DecimalColumns, c) >= 0 && !IsDecimal(row[c]))
                    throw new FormatException($"Country table row {r}, column {c}: \"{row[c]}\" is not a decimal number.");
            }
        }
    }

    // Strict on purpose: the table is generated, so stray spaces or separators mean it was damaged.
    private static bool IsInteger(string field) =>
        int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    private static bool IsDecimal(string field) =>
        float.TryParse(field, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float value)
        && float.IsFinite(value);
}
