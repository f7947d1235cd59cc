using System.Collections;
using System.Globalization;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Globe;

/// <summary>
/// The country table, validated, with its columns by name; read once per world (<see cref="Of"/>). A line is split at
/// every comma, nothing is trimmed, and a line ends at LF, CR or CRLF; a line end at the very end adds no row.
/// </summary>
public sealed class CountryTable : IReadOnlyList<CountryRow>
{
    public const string Path = "data/countries.csv";
    public const int RowCount = 197;
    public const int FieldCount = 22;

    public const int NameKeyColumn = 0;
    public const int PlainNameColumn = 1;
    public const int ResourceNameColumn = 2;
    public const int SizeColumn = 4;
    public const int ZoomLevelColumn = 5;
    public const int RegionColumn = 6;
    public const int CameraXColumn = 7;
    public const int CameraYColumn = 8;
    public const int FirstSortColumn = 9;
    public const int LanguageColumns = 13;

    private static readonly int[] IntegerColumns = [4, 5, 6, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21];
    private static readonly int[] DecimalColumns = [CameraXColumn, CameraYColumn];

    private readonly CountryRow[] _rows;

    private CountryTable(List<string[]> fields)
    {
        Fields = fields;
        _rows = new CountryRow[fields.Count];
        for (int i = 0; i < _rows.Length; i++) _rows[i] = new CountryRow(i, fields[i]);
    }

    /// <summary>The rows as text, for the readers that keep the table as string arrays.</summary>
    public List<string[]> Fields { get; }

    public int Count => _rows.Length;

    public CountryRow this[int id] => _rows[id];

    public IEnumerator<CountryRow> GetEnumerator() => ((IEnumerable<CountryRow>)_rows).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Parses and validates a table; throws <see cref="FormatException"/> naming the row and column of a fault.</summary>
    public static CountryTable FromText(string text)
    {
        var rows = Parse(text);
        Validate(rows);
        return new CountryTable(rows);
    }

    /// <summary>
    /// The world's table, read and checked on first use; null when it is missing or malformed (then
    /// <see cref="LoadErrorOf"/> says why, and it is not read again).
    /// </summary>
    public static CountryTable? Of(World world) => Loaded(world).Table;

    public static string? LoadErrorOf(World world) => Loaded(world).Error;

    private static CountryTableLoad Loaded(World world)
    {
        if (world.TryGet<CountryTableLoad>() is { } loaded) return loaded;
        loaded = new CountryTableLoad();
        var text = world.Resources.LoadText(Path);
        if (text is null) loaded.Error = $"The country table '{Path}' could not be read;";
        else
        {
            try
            {
                loaded.Table = FromText(text);
            }
            catch (FormatException ex)
            {
                loaded.Error = ex.Message;
            }
        }
        world.Set(loaded);
        return loaded;
    }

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

    internal static int IntegerOf(string field) => int.Parse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    internal static float DecimalOf(string field) =>
        float.Parse(field, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);

    // Strict on purpose: the table is generated, so stray spaces or separators mean it was damaged.
    private static bool IsInteger(string field) =>
        int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    private static bool IsDecimal(string field) =>
        float.TryParse(field, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float value)
        && float.IsFinite(value);
}
