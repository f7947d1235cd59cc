/*
 * Converts the saved values to bytes with Write and back with Read, working in memory only and
 * keeping no state between calls. Write sorts and escapes the keys, then seals the body with the
 * end line. Read works from the outside in: header version, end line, checksum, and only then the
 * entries through ParseEntry, so no value is parsed from a body whose hash differs. The two sides
 * mirror each other, so a new value type or escape needs a change in both.
 */
using System.Globalization;
using System.Text;
using GlobeQuiz.Engine.Diagnostics;

namespace GlobeQuiz.Engine.Services;

/// <summary>
/// The text form of the save file (described in docs/saves.md): a header line, one line per value
/// (<c>key TAB type TAB value</c>), and an end line with the entry count and a SHA-256 of everything above it, so a
/// truncated or altered file is never mistaken for good progress.
/// </summary>
internal static class SaveFileFormat
{
    public const string Tag = "globequiz-save";
    public const int Version = 1;
    /// <summary>
    /// The digit is spelled out apart from Version, so both must change together: Read compares the
    /// first line with Header, while LaterVersion compares the number with Version.
    /// </summary>
    public const string Header = Tag + "\t1";

    private const string EndTag = "end";
    /// <summary>
    /// Throws instead of putting in a replacement character, so a key with a lone surrogate fails
    /// in Write and malformed bytes fail in Read.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var sb = new StringBuilder(256 + values.Count * 64);
        sb.Append(Header).Append('\n');
        var keys = values.Keys.ToArray();
        // Dictionary order is not guaranteed; sorting makes equal contents give equal bytes. For b
        // = 5 and a = [1, 2] the lines are a, int[], 2, "1,2" and then b, int, 5, with tabs
        // between the fields.
        Array.Sort(keys, StringComparer.Ordinal);
        foreach (var key in keys)
        {
            AppendEscaped(sb, key);
            switch (values[key])
            {
                case int i:
                    sb.Append("\tint\t").Append(i.ToString(CultureInfo.InvariantCulture));
                    break;
                case int[] a:
                    sb.Append("\tint[]\t").Append(a.Length.ToString(CultureInfo.InvariantCulture)).Append('\t');
                    AppendJoined(sb, a);
                    break;
                case int[,] m:
                    // Rows are joined by semicolons and columns by commas: a 2 by 3 table becomes
                    // "2x3", a tab, then "1,2,3;4,5,6". The dimensions are written too because the
                    // text alone cannot tell 0x5 from 1x0.
                    int rows = m.GetLength(0), cols = m.GetLength(1);
                    sb.Append("\tint[,]\t").Append(rows.ToString(CultureInfo.InvariantCulture)).Append('x')
                        .Append(cols.ToString(CultureInfo.InvariantCulture)).Append('\t');
                    for (int r = 0; r < rows; r++)
                    {
                        if (r > 0) sb.Append(';');
                        for (int c = 0; c < cols; c++)
                        {
                            if (c > 0) sb.Append(',');
                            sb.Append(m[r, c].ToString(CultureInfo.InvariantCulture));
                        }
                    }
                    break;
                default:
                    throw new InvalidOperationException($"Cannot store a {values[key].GetType().Name} under '{key}'.");
            }
            sb.Append('\n');
        }

        // The hash covers the header and the entries with their line breaks, but not the end line,
        // so Read checks the entry count there separately.
        var body = StrictUtf8.GetBytes(sb.ToString());
        var end = StrictUtf8.GetBytes(
            $"{EndTag}\t{keys.Length.ToString(CultureInfo.InvariantCulture)}\t{Convert.ToHexStringLower(Sha256.HashData(body))}\n");
        var bytes = new byte[body.Length + end.Length];
        body.CopyTo(bytes, 0);
        end.CopyTo(bytes, body.Length);
        return bytes;
    }

    /// <summary>
    /// Reads a whole file; any fault (truncation, bad checksum, unknown type, bad number) throws
    /// <see cref="InvalidDataException"/>, a header of a later format <see cref="SaveFormatTooNewException"/>.
    /// </summary>
    public static Dictionary<string, object> Read(byte[] bytes)
    {
        if (bytes.Length == 0) throw new InvalidDataException("the file is empty");
        // Looked at first: a later format may end or check itself differently.
        if (LaterVersion(bytes) is int later) throw new SaveFormatTooNewException(later);
        if (bytes[^1] != (byte)'\n') throw new InvalidDataException("the file is cut short (no end line)");
        // Searches backwards from just before the final line break, so endStart is the first byte
        // of the last line, or 0 when there is no earlier break. The length test keeps a one-byte
        // file from starting the search at -1.
        int endStart = bytes.Length < 2 ? 0 : Array.LastIndexOf(bytes, (byte)'\n', bytes.Length - 2) + 1;
        string text, endLine;
        try
        {
            text = StrictUtf8.GetString(bytes, 0, endStart);
            endLine = StrictUtf8.GetString(bytes, endStart, bytes.Length - 1 - endStart);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("the file is not valid UTF-8");
        }

        var end = endLine.Split('\t');
        if (end.Length != 3 || end[0] != EndTag) throw new InvalidDataException("the file is cut short (no end line)");
        // Hashes the raw bytes rather than the decoded text, the same range Write hashed as its
        // body.
        var hash = Convert.ToHexStringLower(Sha256.HashData(bytes.AsSpan(0, endStart)));
        if (!string.Equals(end[2], hash, StringComparison.Ordinal)) throw new InvalidDataException("the checksum does not match");

        var lines = text.Split('\n');
        // The text above the end line ends with a line break, so the split leaves one empty last piece.
        if (lines.Length < 2 || lines[0] != Header)
            throw new InvalidDataException(lines[0].StartsWith(Tag + "\t", StringComparison.Ordinal)
                ? $"unsupported version ({lines[0][(Tag.Length + 1)..]})"
                : "the header line is missing");

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        // Index 0 is the header, so n + 1 is the line number an editor would show, used in the
        // error messages.
        for (int n = 1; n < lines.Length - 1; n++)
        {
            var (key, value) = ParseEntry(lines[n], n + 1);
            if (!values.TryAdd(key, value)) throw new InvalidDataException($"line {n + 1}: the key '{LogText.Quote(key)}' appears twice");
        }
        if (ParseInt(end[1], lines.Length) != values.Count) throw new InvalidDataException("the entry count does not match");
        return values;
    }

    /// <summary>The version of a header naming a format after this one, or null.</summary>
    private static int? LaterVersion(byte[] bytes)
    {
        var prefix = StrictUtf8.GetBytes(Tag + "\t");
        if (!bytes.AsSpan().StartsWith(prefix)) return null;
        var rest = bytes.AsSpan(prefix.Length);
        int end = rest.IndexOf((byte)'\n');
        // Ten digits are enough for the largest int, 2147483647; a longer number, or one that
        // overflows in TryParse, gives null.
        if (end < 0 || end > 10) return null;
        return int.TryParse(rest[..end], NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v > Version ? v : null;
    }

    private static (string Key, object Value) ParseEntry(string line, int lineNo)
    {
        // Splitting on raw tabs works because AppendEscaped never leaves one inside a key. An
        // empty array still has four fields, the last one empty.
        var f = line.Split('\t');
        if (f.Length < 3) throw new InvalidDataException($"line {lineNo}: too few fields");
        var key = Unescape(f[0], lineNo);
        switch (f[1])
        {
            case "int" when f.Length == 3:
                return (key, ParseInt(f[2], lineNo));
            case "int[]" when f.Length == 4:
                {
                    int length = ParseInt(f[2], lineNo);
                    var a = ParseInts(f[3], lineNo);
                    if (a.Length != length) throw new InvalidDataException($"line {lineNo}: {a.Length} values where {length} were stored");
                    return (key, a);
                }
            case "int[,]" when f.Length == 4:
                {
                    var dims = f[2].Split('x');
                    if (dims.Length != 2) throw new InvalidDataException($"line {lineNo}: bad dimensions '{f[2]}'");
                    int rows = ParseInt(dims[0], lineNo), cols = ParseInt(dims[1], lineNo);
                    // With zero rows no row text confirms cols, which goes from the file straight
                    // into the array creation below, so its range is checked here.
                    if (rows < 0 || cols < 0 || cols > Array.MaxLength) throw new InvalidDataException($"line {lineNo}: bad dimensions '{f[2]}'");
                    // Splitting an empty text gives one empty piece, which is right for 1x0 but
                    // would count as a row for 0x5, hence the separate case for zero rows.
                    var rowTexts = rows == 0 ? Array.Empty<string>() : f[3].Split(';');
                    if (rowTexts.Length != rows || (rows == 0 && f[3].Length != 0))
                        throw new InvalidDataException($"line {lineNo}: {rowTexts.Length} rows where {rows} were stored");
                    // Every row is read before the table is made: the claimed size alone is no reason to allocate it.
                    var parsed = new int[rows][];
                    for (int r = 0; r < rows; r++)
                    {
                        parsed[r] = ParseInts(rowTexts[r], lineNo);
                        if (parsed[r].Length != cols) throw new InvalidDataException($"line {lineNo}: row {r} has {parsed[r].Length} values where {cols} were stored");
                    }
                    var m = new int[rows, cols];
                    for (int r = 0; r < rows; r++)
                        for (int c = 0; c < cols; c++) m[r, c] = parsed[r][c];
                    return (key, m);
                }
            default:
                throw new InvalidDataException($"line {lineNo}: unknown type '{f[1]}' or wrong field count");
        }
    }

    private static int[] ParseInts(string text, int lineNo)
    {
        // Without this, the split would give one empty piece and ParseInt would reject an empty
        // array or a row of no columns.
        if (text.Length == 0) return Array.Empty<int>();
        var parts = text.Split(',');
        var a = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++) a[i] = ParseInt(parts[i], lineNo);
        return a;
    }

    /// <summary>
    /// Accepts a leading sign but no spaces or group separators; a number outside the int range
    /// fails like any other bad text.
    /// </summary>
    private static int ParseInt(string text, int lineNo) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
            ? v
            : throw new InvalidDataException($"line {lineNo}: '{text}' is not an integer");

    private static void AppendJoined(StringBuilder sb, int[] a)
    {
        for (int i = 0; i < a.Length; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(a[i].ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Tabs and line breaks would split an entry in the wrong place. The backslash is doubled so
    /// that a key holding a real backslash followed by t stays distinct from one holding a tab.
    /// </summary>
    private static void AppendEscaped(StringBuilder sb, string key)
    {
        foreach (char ch in key)
        {
            switch (ch)
            {
                case '\\': sb.Append(@"\\"); break;
                case '\t': sb.Append(@"\t"); break;
                case '\n': sb.Append(@"\n"); break;
                case '\r': sb.Append(@"\r"); break;
                default: sb.Append(ch); break;
            }
        }
    }

    private static string Unescape(string text, int lineNo)
    {
        if (!text.Contains('\\')) return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != '\\')
            {
                sb.Append(text[i]);
                continue;
            }
            // Steps onto the character after the backslash, so an escape is consumed as a pair: in
            // a\\tb the second backslash completes the first, and the t is then copied as a plain
            // letter.
            if (++i == text.Length) throw new InvalidDataException($"line {lineNo}: the key ends in a lone backslash");
            sb.Append(text[i] switch
            {
                '\\' => '\\',
                't' => '\t',
                'n' => '\n',
                'r' => '\r',
                _ => throw new InvalidDataException($"line {lineNo}: unknown escape '\\{text[i]}' in a key"),
            });
        }
        return sb.ToString();
    }
}
