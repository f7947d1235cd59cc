/*
 * Parses the few parts of a font file that text layout needs into an object that does not change
 * afterwards. Read locates the tables, checks the glyph locations, takes the vertical metrics, and
 * joins the character map with the advance widths. The numbers in the file are big-endian. The
 * helpers mostly slice without testing bounds: a slice past the end throws
 * ArgumentOutOfRangeException, which Read turns into InvalidDataException, so they should be
 * called from inside its try block.
 */
using System.Buffers.Binary;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// What the text renderer needs to know of a TrueType face before loading it: which characters it maps and its
/// vertical metrics, so faces of one chain share a baseline and an em size.
/// </summary>
public sealed class TrueTypeInfo
{
    /// <summary>
    /// Codepoint to advance in font units. A character the face does not map has no entry.
    /// </summary>
    private readonly Dictionary<int, int> _advances;

    private TrueTypeInfo(Dictionary<int, int> advances, int unitsPerEm, int ascender, int descender, int lineGap)
    {
        _advances = advances;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
    }

    public IEnumerable<int> Codepoints => _advances.Keys;

    /// <summary>
    /// Never 0, because Read refuses such a face, so callers can divide by it.
    /// </summary>
    public int UnitsPerEm { get; }

    public int Ascender { get; }

    /// <summary>Negative: below the baseline.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>
    /// Differs from testing Advance for 0: a mapped character, such as a combining mark, can have
    /// no width.
    /// </summary>
    public bool Has(int codepoint) => _advances.ContainsKey(codepoint);

    /// <summary>The advance width of a mapped character in font units, or 0.</summary>
    public int Advance(int codepoint) => _advances.GetValueOrDefault(codepoint);

    /// <summary>Reads a face; throws <see cref="InvalidDataException"/> when the file is not a usable TrueType face.</summary>
    public static TrueTypeInfo Read(byte[] data)
    {
        try
        {
            var tables = Tables(data);
            if (!tables.TryGetValue("cmap", out var cmapTable) || !tables.TryGetValue("head", out var headTable) ||
                !tables.TryGetValue("hhea", out var hheaTable) || !tables.TryGetValue("hmtx", out var hmtxTable))
                throw new InvalidDataException("a cmap, head, hhea or hmtx table is missing");
            int cmap = cmapTable.Offset, head = headTable.Offset, hhea = hheaTable.Offset, hmtx = hmtxTable.Offset;
            var span = data.AsSpan();
            CheckGlyphLocations(span, tables, head);
            // The fixed distances here and below are the field positions in the standard head and
            // hhea tables.
            int upem = BinaryPrimitives.ReadUInt16BigEndian(span[(head + 18)..]);
            short ascender = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 4)..]);
            short descender = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 6)..]);
            short lineGap = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 8)..]);
            int metrics = BinaryPrimitives.ReadUInt16BigEndian(span[(hhea + 34)..]);
            // With no metrics, metrics - 1 below would be -1 and the read would land before the
            // hmtx table.
            if (upem == 0 || metrics == 0) throw new InvalidDataException("unitsPerEm or the metric count is 0");
            var advances = new Dictionary<int, int>();
            // Each hmtx entry is 4 bytes, starting with the advance. Glyphs past the last entry
            // share its advance: with 3 metrics, glyph 7 reads entry 2, at byte 8.
            foreach (var (cp, glyph) in ReadCmap(span, cmap))
                advances[cp] = BinaryPrimitives.ReadUInt16BigEndian(span[(hmtx + Math.Min(glyph, metrics - 1) * 4)..]);
            return new TrueTypeInfo(advances, upem, ascender, descender, lineGap);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException("the file is cut short");
        }
    }

    // The rasteriser follows the glyph location table into the glyph data without a bound: every entry must be in
    // order and inside the glyph data.
    private static void CheckGlyphLocations(ReadOnlySpan<byte> data, Dictionary<string, (int Offset, int Length)> tables, int head)
    {
        // Faces with CFF outlines have neither table, so there is nothing to check.
        if (!tables.TryGetValue("loca", out var loca) || !tables.TryGetValue("glyf", out var glyf)) return;
        if (!tables.TryGetValue("maxp", out var maxp)) throw new InvalidDataException("the maxp table is missing");
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(data[(maxp.Offset + 4)..]);
        bool longOffsets = BinaryPrimitives.ReadInt16BigEndian(data[(head + 50)..]) != 0;
        int entry = longOffsets ? 4 : 2;
        // There is one entry more than there are glyphs, since each glyph ends where the next
        // begins. 100 glyphs with 2-byte entries need 202 bytes.
        if ((long)(glyphs + 1) * entry > loca.Length) throw new InvalidDataException("the glyph location table is cut short");
        long previous = 0;
        for (int i = 0; i <= glyphs; i++)
        {
            var at = data[(loca.Offset + i * entry)..];
            // Short entries store half the offset, so a stored 100 means byte 200.
            long offset = longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(at) : BinaryPrimitives.ReadUInt16BigEndian(at) * 2L;
            // An offset equal to the previous one is allowed and means an empty glyph, such as a
            // space. One equal to the table length marks the end of the last glyph.
            if (offset < previous || offset > glyf.Length)
                throw new InvalidDataException($"glyph {i} lies outside the glyph data");
            previous = offset;
        }
    }

    /// <summary>
    /// Reads the table directory. Offsets count from the start of the file, and if a tag occurs
    /// twice the later record wins.
    /// </summary>
    private static Dictionary<string, (int Offset, int Length)> Tables(byte[] data)
    {
        var span = data.AsSpan();
        uint version = BinaryPrimitives.ReadUInt32BigEndian(span);
        // Accepts TrueType outlines and the 'OTTO' tag of CFF faces. A font collection starts with
        // another tag and is refused.
        if (version is not (0x00010000 or 0x4F54544F)) throw new InvalidDataException("not a single TrueType face");
        int count = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            // A 12-byte header, then 16-byte records holding tag, checksum, offset and length; the
            // third record starts at byte 44.
            int at = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, at, 4);
            // Held as long so the sum below cannot wrap. Once it is known to be within
            // data.Length, both values fit an int.
            long offset = BinaryPrimitives.ReadUInt32BigEndian(span[(at + 8)..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(span[(at + 12)..]);
            // The native rasteriser trusts these blindly: a table past the end would be read out of bounds.
            if (offset + length > data.Length) throw new InvalidDataException($"the '{tag}' table runs past the end of the file");
            tables[tag] = ((int)offset, (int)length);
        }
        return tables;
    }

    /// <summary>Codepoint to glyph id, for every mapped character.</summary>
    private static Dictionary<int, int> ReadCmap(ReadOnlySpan<byte> data, int cmap)
    {
        // Shared by all accepted subtables. They add with TryAdd, so the first one to map a
        // character decides its glyph.
        var set = new Dictionary<int, int>();
        int count = BinaryPrimitives.ReadUInt16BigEndian(data[(cmap + 2)..]);
        for (int i = 0; i < count; i++)
        {
            int at = cmap + 4 + i * 8;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(data[at..]);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(data[(at + 2)..]);
            // Keeps the Unicode subtables: platform 0, or Windows with encoding 1 (the basic
            // plane) or 10 (all of Unicode). Codes in the others need not be Unicode.
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10)) continue;
            int sub = cmap + checked((int)BinaryPrimitives.ReadUInt32BigEndian(data[(at + 4)..]));
            // The subtable's first field is its format; formats other than 4 and 12 add nothing.
            switch (BinaryPrimitives.ReadUInt16BigEndian(data[sub..]))
            {
                case 4:
                    ReadFormat4(data, sub, set);
                    break;
                case 12:
                    ReadFormat12(data, sub, set);
                    break;
            }
        }
        return set;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> data, int at, Dictionary<int, int> set)
    {
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(data[(at + 6)..]);
        // Four parallel arrays of segX2 bytes each, with 2 bytes of padding after the first. For
        // at = 0 and segX2 = 8 they start at 14, 24, 32 and 40.
        int ends = at + 14, starts = ends + segX2 + 2, deltas = starts + segX2, offsets = deltas + segX2;
        for (int i = 0; i < segX2 / 2; i++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(data[(ends + i * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(data[(starts + i * 2)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(data[(deltas + i * 2)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(data[(offsets + i * 2)..]);
            // 0xFFFF closes the segment list and is not a character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph ids wrap at 65536, hence the mask. Character 65 with delta -29 gives glyph
                // 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own position in the offsets array, not from
                    // the start of the subtable.
                    int g = BinaryPrimitives.ReadUInt16BigEndian(data[(offsets + i * 2 + rangeOffset + (c - start) * 2)..]);
                    // A stored 0 means no glyph and must stay 0, so delta is added only to other
                    // values.
                    glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                }
                // Glyph 0 is the missing-glyph shape. Leaving it out keeps Has false for that
                // character.
                if (glyph != 0) set.TryAdd(c, glyph);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> data, int at, Dictionary<int, int> set)
    {
        uint groups = BinaryPrimitives.ReadUInt32BigEndian(data[(at + 12)..]);
        // A group count larger than the data holds ends in a slice past the end, which Read
        // reports.
        for (int i = 0; i < groups; i++)
        {
            int g = at + 16 + i * 12;
            uint start = BinaryPrimitives.ReadUInt32BigEndian(data[g..]);
            uint end = BinaryPrimitives.ReadUInt32BigEndian(data[(g + 4)..]);
            uint first = BinaryPrimitives.ReadUInt32BigEndian(data[(g + 8)..]);
            // Skips the whole group. The upper limit also bounds the loop below and keeps c from
            // wrapping past the largest uint.
            if (end > 0x10FFFF || end < start) continue;
            // Glyph ids run in step with the characters: a group from 0x1F600 with first glyph 500
            // gives 0x1F602 glyph 502.
            for (uint c = start; c <= end; c++)
                if (first + (c - start) != 0) set.TryAdd((int)c, (int)(first + (c - start)));
        }
    }
}
