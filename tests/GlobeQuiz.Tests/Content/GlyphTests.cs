/*
 * Compares the characters of the string tables with the character maps of the fonts each locale
 * uses. ReadChains gives the font files per locale, Entries and Drawable turn the string files
 * into code points, and CharacterMap decodes a font's cmap table into the set of code points it
 * can draw. One test checks the chains and the font files themselves, another walks the shipped
 * texts, and a third covers characters that are put together at run time.
 */
using System.Buffers.Binary;
using System.Text;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Content;

/// <summary>
/// Every character of every shipped text has a glyph in the fonts its locale draws with (fonts/fonts.tsv chains them):
/// a missing glyph draws as nothing at all, so this is the only place it shows. The font files' own character maps are
/// read here, independently of the renderer.
/// </summary>
public class GlyphTests
{
    private static readonly string Assets = TestWorld.AssetRoot;

    private static readonly string[] Locales =
        ["en", "ja", "zh-Hans", "zh-Hant", "ru", "es", "fr", "de", "pt", "it", "th", "tr", "ko"];

    [Fact]
    public void Every_locale_has_a_chain_of_single_face_fonts()
    {
        var chains = ReadChains();
        var problems = new List<string>();
        // Joins the fixed list with the folders under strings/, so a new language folder without a
        // line in fonts.tsv fails here too.
        foreach (var locale in Locales.Concat(Directory.GetDirectories(Path.Combine(Assets, "strings")).Select(Path.GetFileName)).Distinct())
            if (!chains.ContainsKey(locale!)) problems.Add($"{locale}: no font chain");
        foreach (var file in chains.Values.SelectMany(c => c).Distinct())
        {
            var path = Path.Combine(Assets, "fonts", file);
            // A single TrueType face starts with the version number 0x00010000. A font collection
            // or a font with CFF outlines starts with another tag and is refused, since
            // CharacterMap reads its table directory from the first bytes of the file.
            if (!File.Exists(path)) problems.Add($"{file}: missing");
            else if (BinaryPrimitives.ReadUInt32BigEndian(File.ReadAllBytes(path)) != 0x00010000)
                problems.Add($"{file}: not a single-face TrueType file");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_character_of_every_shipped_text_has_a_glyph_in_its_locale_fonts()
    {
        var chains = ReadChains();
        var maps = new Dictionary<string, HashSet<int>>();
        // Parses a font on first use and keeps the result, because locales can share font files.
        HashSet<int> Map(string file) => maps.TryGetValue(file, out var m) ? m
            : maps[file] = CharacterMap(File.ReadAllBytes(Path.Combine(Assets, "fonts", file)));

        var missing = new List<string>();
        int checkedTexts = 0;
        foreach (var dir in Directory.GetDirectories(Path.Combine(Assets, "strings")).Order(StringComparer.Ordinal))
        {
            var locale = Path.GetFileName(dir);
            // A locale without a chain is skipped here because the chain test above already
            // reports it.
            if (!chains.TryGetValue(locale, out var chain)) continue;
            var faces = chain.Select(Map).ToArray();
            foreach (var file in Directory.GetFiles(dir, "*.tsv").Order(StringComparer.Ordinal))
            {
                foreach (var (line, key, text) in Entries(file))
                {
                    checkedTexts++;
                    // One face of the chain having the character is enough; the faces need not
                    // cover the text one by one.
                    foreach (var cp in Drawable(text))
                        if (!faces.Any(f => f.Contains(cp)))
                            missing.Add($"{locale}/{Path.GetFileName(file)}:{line} {key}: U+{cp:X4} '{char.ConvertFromUtf32(cp)}'");
                }
            }
        }
        // Without this check a wrong folder or an empty one would let the test pass with nothing
        // compared.
        Assert.True(checkedTexts > 0, "no texts were found under strings/");
        // The count covers all missing characters, while the list stops at 200 to keep the message
        // readable.
        Assert.True(missing.Count == 0,
            $"{missing.Count} characters have no glyph (run the font tool in tools/fonts):\n" + string.Join("\n", missing.Take(200)));
    }

    /// <summary>
    /// Scores and counters are formatted by code, so their digits and signs need not occur in a
    /// string table and the walk above could miss them.
    /// </summary>
    [Theory]
    [InlineData("en", "0123456789 EXP/:+-")]
    [InlineData("th", "0123456789 EXP/:+-")]
    [InlineData("ko", "0123456789 EXP/:+-")]
    public void Numbers_built_at_run_time_have_glyphs(string locale, string text)
    {
        var faces = ReadChains()[locale].Select(f => CharacterMap(File.ReadAllBytes(Path.Combine(Assets, "fonts", f)))).ToArray();
        Assert.All(Drawable(text), cp => Assert.Contains(faces, f => f.Contains(cp)));
    }

    /// <summary>
    /// Each line holds a locale, a tab and the font file names separated by spaces. Blank lines and
    /// lines starting with # are skipped, a line without exactly two cells fails the test, and a
    /// locale listed twice keeps its last line.
    /// </summary>
    private static Dictionary<string, string[]> ReadChains()
    {
        var chains = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var line in File.ReadAllLines(Path.Combine(Assets, "fonts", "fonts.tsv")))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            var cells = line.Split('\t');
            Assert.True(cells.Length == 2, $"fonts.tsv: malformed line '{line}'");
            chains[cells[0]] = cells[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        }
        return chains;
    }

    /// <summary>
    /// Yields the entries with line numbers counted from 1 over the whole file, so skipped comments
    /// and blank lines do not shift the numbers in a failure message.
    /// </summary>
    private static IEnumerable<(int Line, string Key, string Text)> Entries(string file)
    {
        var lines = File.ReadAllText(file, Encoding.UTF8).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            int tab = line.IndexOf('\t');
            if (line.Length == 0 || line[0] == '#' || tab < 0) continue;
            yield return (i + 1, line[..tab], Unescape(line[(tab + 1)..]));
        }
    }

    /// <summary>
    /// Escaped backslashes are parked as U+0001 first, so their second half is not taken for the
    /// start of another escape. Two backslashes followed by n become one backslash and an n, not a
    /// line break.
    /// </summary>
    private static string Unescape(string text) =>
        text.Replace("\\\\", "\u0001").Replace("\\n", "\n").Replace("\\t", "\t").Replace("\u0001", "\\");

    /// <summary>
    /// Joins a surrogate pair into one code point, moving the index past its second half; a high
    /// surrogate without its partner throws. Control characters such as line breaks and tabs are
    /// left out because they need no glyph.
    /// </summary>
    private static IEnumerable<int> Drawable(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.IsHighSurrogate(text[i]) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            if (cp >= 0x20 && cp != 0x7F) yield return cp;
        }
    }

    /// <summary>The characters a TrueType face maps to a glyph (cmap formats 4 and 12, Unicode subtables).</summary>
    private static HashSet<int> CharacterMap(byte[] font)
    {
        int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
        int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(at));
        // The checked cast makes an offset too large for an int throw instead of turning negative.
        int U32(int at) => checked((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at)));

        int cmap = -1;
        // The table directory has its entry count at byte 4 and entries of 16 bytes from byte 12:
        // a four-letter tag first, the table's offset in the file 8 bytes in.
        for (int i = 0, n = U16(4); i < n; i++)
            if (Encoding.ASCII.GetString(font, 12 + i * 16, 4) == "cmap") cmap = U32(12 + i * 16 + 8);
        Assert.True(cmap >= 0, "a font has no cmap table");

        var set = new HashSet<int>();
        for (int i = 0, n = U16(cmap + 2); i < n; i++)
        {
            int rec = cmap + 4 + i * 8, platform = U16(rec), encoding = U16(rec + 2), sub = cmap + U32(rec + 4);
            // Keeps the Unicode platform and the Windows encodings 1 (basic plane) and 10 (full
            // range). Other subtables use other character codes, which would put wrong entries in
            // the set.
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10)) continue;
            if (U16(sub) == 4)
            {
                // Format 4 stores four parallel arrays with one 16-bit entry per segment. The
                // count is stored doubled, hence the division, and two padding bytes sit between
                // the end codes and the start codes.
                int segs = U16(sub + 6) / 2, ends = sub + 14, starts = ends + segs * 2 + 2, deltas = starts + segs * 2, ranges = deltas + segs * 2;
                for (int s = 0; s < segs; s++)
                {
                    int start = U16(starts + s * 2), end = U16(ends + s * 2), delta = S16(deltas + s * 2), range = U16(ranges + s * 2);
                    // 0xFFFF ends the segment list and is no character. Testing for it in the loop
                    // keeps the closing segment out of the set.
                    for (int c = start; c <= end && c != 0xFFFF; c++)
                    {
                        // With a range offset of 0 the glyph is the character plus the delta,
                        // modulo 65536: character 65 with delta -29 gives glyph 36. Otherwise the
                        // offset counts from its own place in the ranges array to a glyph entry,
                        // where 0 means no glyph whatever the delta.
                        int g = range == 0 ? c : U16(ranges + s * 2 + range + (c - start) * 2);
                        if (g != 0 && ((g + delta) & 0xFFFF) != 0) set.Add(c);
                    }
                }
            }
            else if (U16(sub) == 12)
            {
                for (int g = 0, groups = U32(sub + 12); g < groups; g++)
                {
                    // A format 12 group is 12 bytes: first character, last character and the glyph
                    // of the first, with later glyphs following in order. Glyph 0 is the
                    // missing-glyph picture and does not count.
                    int at = sub + 16 + g * 12, start = U32(at), end = U32(at + 4), first = U32(at + 8);
                    for (int c = start; c <= end; c++)
                        if (first + (c - start) != 0) set.Add(c);
                }
            }
        }
        return set;
    }
}
