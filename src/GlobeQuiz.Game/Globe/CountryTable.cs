using System.Collections;
using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;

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

    /// <summary>Region ids: 1 Europe, 2 America, 3 Africa, 4 Asia.</summary>
    public const int MaxRegion = 4;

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

    /// <summary>Parses and validates a table; throws <see cref="FormatException"/> naming every fault's line and column.</summary>
    public static CountryTable FromText(string text)
    {
        var rows = Parse(text);
        Validate(rows);
        return new CountryTable(rows);
    }

    /// <summary>
    /// The world's table, read and checked on first use; null when it is missing or malformed (then
    /// <see cref="LoadErrorOf"/> says why, to follow "...: ", and it is not read again).
    /// </summary>
    public static CountryTable? Of(World world) => Loaded(world).Table;

    public static string? LoadErrorOf(World world) => Loaded(world).Error;

    private static CountryTableLoad Loaded(World world)
    {
        if (world.TryGet<CountryTableLoad>() is { } loaded) return loaded;
        loaded = new CountryTableLoad();
        var text = world.Resources.LoadText(Path);
        if (text is null) loaded.Error = $"the country table '{Path}' could not be read";
        else
        {
            try
            {
                loaded.Table = FromText(text);
            }
            catch (FormatException ex)
            {
                loaded.Error = $"the country table '{Path}' is damaged, {ex.Message}";
            }
        }
        world.Set(loaded);
        return loaded;
    }

    /// <summary>The rows of a table's text; a byte-order mark before the first line is not part of it.</summary>
    public static List<string[]> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rows = new List<string[]>();
        using var reader = new StringReader(text.StartsWith('\uFEFF') ? text[1..] : text);
        while (reader.ReadLine() is { } line) rows.Add(line.Split(','));
        return rows;
    }

    /// <summary>Throws <see cref="FormatException"/> naming every fault (up to a screenful) by line and column.</summary>
    public static void Validate(IReadOnlyList<string[]> rows)
    {
        var faults = Faults(rows);
        if (faults.Count > 0) throw new FormatException(LogText.Faults(faults));
    }

    /// <summary>Every fault of the rows, each as "line L, column C: what" (lines from 1, columns from 0).</summary>
    public static IReadOnlyList<string> Faults(IReadOnlyList<string[]> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var faults = new List<string>();
        if (rows.Count != RowCount) faults.Add($"{rows.Count} lines where {RowCount} are needed");
        bool sortable = rows.Count == RowCount;
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            string At(int c) => $"line {r + 1}, column {c}";
            if (row.Length < FieldCount)
            {
                faults.Add($"{At(row.Length)}: missing (the line has {row.Length} fields, {FieldCount} are needed)");
                sortable = false;
                continue;
            }
            foreach (int c in IntegerColumns)
                if (!IsInteger(row[c]))
                {
                    faults.Add($"{At(c)}: \"{LogText.Quote(row[c])}\" is not a whole number of digits");
                    if (c >= FirstSortColumn) sortable = false;
                }
            foreach (int c in DecimalColumns)
                if (!IsDecimal(row[c])) faults.Add($"{At(c)}: \"{LogText.Quote(row[c])}\" is not a decimal number");
            if (IsInteger(row[ZoomLevelColumn]) && IntegerOf(row[ZoomLevelColumn]) is var zoom and > MaxZoomLevel)
                faults.Add($"{At(ZoomLevelColumn)}: zoom level {zoom} is outside 0..{MaxZoomLevel}");
            // The last row is on no 196-country globe, so it may belong to no region.
            int lowestRegion = r == RowCount - 1 ? 0 : 1;
            if (IsInteger(row[RegionColumn]) && IntegerOf(row[RegionColumn]) is var region && (region < lowestRegion || region > MaxRegion))
                faults.Add($"{At(RegionColumn)}: region {region} is outside {lowestRegion}..{MaxRegion}");
        }
        if (sortable)
            for (int language = 0; language < LanguageColumns; language++) Validate_Sort_Column(rows, language, faults);
        return faults;
    }

    /// <summary>A language column holds every position 0..196 once, row 196 at the language's skipped position.</summary>
    private static void Validate_Sort_Column(IReadOnlyList<string[]> rows, int language, List<string> faults)
    {
        int c = FirstSortColumn + language;
        var rowOf = new int[RowCount];
        Array.Fill(rowOf, -1);
        for (int r = 0; r < RowCount; r++)
        {
            int p = IntegerOf(rows[r][c]);
            if (p >= RowCount)
                faults.Add($"line {r + 1}, column {c}: sort position {p} is outside 0..{RowCount - 1}");
            else if (rowOf[p] >= 0)
                faults.Add($"line {r + 1}, column {c}: sort position {p} is also line {rowOf[p] + 1}'s");
            else rowOf[p] = r;
        }
        int last = RowCount - 1, skipped = Skipped_Positions[language];
        if (IntegerOf(rows[last][c]) != skipped)
            faults.Add($"line {last + 1}, column {c}: sort position {rows[last][c]} where the language's skipped position {skipped} is needed");
    }

    internal static int IntegerOf(string field) => int.Parse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    internal static float DecimalOf(string field) =>
        float.Parse(field, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);

    // Strict on purpose: the table is generated, so a sign, a space or a separator where none belongs means damage.
    private static bool IsInteger(string field) =>
        field.Length > 0 && field.All(char.IsAsciiDigit) && int.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    // Digits with at most one point, and a minus only in front.
    private static bool IsDecimal(string field)
    {
        var digits = field.StartsWith('-') ? field[1..] : field;
        return digits.Length > 0 && digits.Count(ch => ch == '.') <= 1 && digits.All(ch => char.IsAsciiDigit(ch) || ch == '.')
            && digits[0] != '.' && digits[^1] != '.'
            && float.TryParse(field, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float value)
            && float.IsFinite(value);
    }
}
