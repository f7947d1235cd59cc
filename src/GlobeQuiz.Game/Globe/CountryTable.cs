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

    /// <summary>The highest zoom level (column 5 holds 0 up to it).</summary>
    public const int MaxZoomLevel = 4;

    /// <summary>Each language's sort position of row 196, which the 196-country lists leave out.</summary>
    public static readonly int[] Skipped_Positions = [171, 97, 68, 88, 164, 177, 179, 170, 179, 178, 54, 176, 22];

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
            int zoom = IntegerOf(row[ZoomLevelColumn]);
            if (zoom is < 0 or > MaxZoomLevel)
                throw new FormatException($"Country table row {r}, column {ZoomLevelColumn}: zoom level {zoom} is outside 0..{MaxZoomLevel}.");
        }
        for (int language = 0; language < LanguageColumns; language++) Validate_Sort_Column(rows, language);
    }

    /// <summary>A language column holds every position 0..196 once, row 196 at the language's skipped position.</summary>
    private static void Validate_Sort_Column(IReadOnlyList<string[]> rows, int language)
    {
        int c = FirstSortColumn + language;
        var rowOf = new int[RowCount];
        Array.Fill(rowOf, -1);
        for (int r = 0; r < RowCount; r++)
        {
            int p = IntegerOf(rows[r][c]);
            if (p < 0 || p >= RowCount)
                throw new FormatException($"Country table row {r}, column {c}: sort position {p} is outside 0..{RowCount - 1}.");
            if (rowOf[p] >= 0)
                throw new FormatException($"Country table row {r}, column {c}: sort position {p} is also row {rowOf[p]}'s.");
            rowOf[p] = r;
        }
        int last = RowCount - 1, skipped = Skipped_Positions[language];
        if (IntegerOf(rows[last][c]) != skipped)
            throw new FormatException($"Country table row {last}, column {c}: sort position {rows[last][c]} where the language's skipped position {skipped} is needed.");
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
