/*
 * Turns one text command into placed glyphs in three passes. Layout resolves each character to a
 * face and an advance in _glyphs, and Wrap and EndLine cut those into the index ranges of _lines.
 * Rasterise then adds the characters the atlases still lack, and DrawGlyph draws one textured quad
 * per visible glyph. Measure, for callers, runs the layout pass alone. The lists and arrays are
 * fields reused by every call, so a layout lasts only until the next Draw or Measure, and calls
 * must not overlap.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// Lays out and draws a text command: the locale's faces at the nearest atlas size, one glyph at a time on whole
/// pixels, baselines shared across faces, lines broken at '\n' and wrapped to the rectangle's width.
/// </summary>
public sealed class TextRenderer
{
    /// <summary>
    /// Negative, so neither value can be taken for an index into the locale's faces. Layout drops
    /// Missing glyphs, so only BuiltIn ever reaches DrawGlyph.
    /// </summary>
    private const int Missing = -1;
    private const int BuiltIn = -2;

    private readonly FontLibrary _fonts;
    private readonly Logger _log;
    /// <summary>
    /// What was already logged: (locale, codepoint) for a character without a font, (file, -1) for
    /// a face that failed to rasterise. No codepoint is -1, so the two kinds cannot collide.
    /// </summary>
    private readonly HashSet<(string, int)> _reported = new();
    private readonly List<Glyph> _glyphs = new();
    /// <summary>
    /// Half-open ranges into _glyphs. Width leaves out trailing spaces, though the range keeps
    /// them.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> _lines = new();
    private readonly List<int> _missing = new();
    private readonly List<(int Start, int End)> _ranges = new();
    /// <summary>
    /// These three grow together in Wrap, so testing the length of one is enough.
    /// </summary>
    private int[] _codepoints = new int[64];
    private float[] _advances = new float[64];
    private LineBreaks.Strength[] _breaks = new LineBreaks.Strength[64];

    public TextRenderer(FontLibrary fonts, Logger log)
    {
        _fonts = fonts;
        _log = log;
    }

    /// <summary>
    /// Advance is in pixels at the drawn size, not in font units.
    /// </summary>
    private readonly record struct Glyph(int Codepoint, int Face, float Advance);

    public void Draw(in UiDrawCommand command)
    {
        if (string.IsNullOrEmpty(command.Text) || command.Color.A <= 0) return;
        var font = _fonts.For(command.LocaleCode);
        float em = command.FontSize > 0 ? command.FontSize : 16f;
        var (atlasEm, scale) = SizeFor(em);
        float drawEm = atlasEm * scale;

        Layout(font, command.Text, atlasEm, drawEm, command.Wrap ? command.Rect.Width : 0f);
        // Must come between Layout, which fills _glyphs, and the drawing loop, since DrawGlyph
        // skips a glyph its atlas does not hold.
        Rasterise(font, atlasEm);

        var primary = font.Primary;
        // Descender is negative, so subtracting it adds. Ascender 1000, descender -300, no gap and
        // 1000 units per em give 26 pixels at a drawn em of 20.
        float lineHeight = primary is null ? drawEm * 1.3f
            : (primary.Ascender - primary.Descender + primary.LineGap) * drawEm / primary.UnitsPerEm;
        // Half of the line gap goes above the text; the other half is left below it.
        float ascent = primary is null ? drawEm : (primary.Ascender + primary.LineGap / 2f) * drawEm / primary.UnitsPerEm;
        var rect = command.Rect;
        float blockHeight = _lines.Count * lineHeight;
        float top = command.Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => rect.Y,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => rect.Bottom - blockHeight,
            _ => rect.Y + (rect.Height - blockHeight) / 2f,
        };
        var color = Colors.ToRaylib(command.Color);
        for (int l = 0; l < _lines.Count; l++)
        {
            var (start, end, width) = _lines[l];
            float x = command.Align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => rect.X,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => rect.Right - width,
                _ => rect.X + (rect.Width - width) / 2f,
            };
            // Rounded from the exact position of each line, so errors do not add up: a line height
            // of 26.4 puts baselines at 0, 26, 53 and 79.
            float baseline = MathF.Round(top + l * lineHeight + ascent);
            for (int i = start; i < end; i++)
            {
                var g = _glyphs[i];
                // Only the drawn position is rounded. The pen x keeps its fraction, so the line
                // ends where its measured width says, and a space moves the pen without drawing.
                if (g.Codepoint != ' ') DrawGlyph(font, g, atlasEm, scale, drawEm, MathF.Round(x), baseline, color);
                x += g.Advance;
            }
        }
    }

    /// <summary>The widest line and the height of a text's block, laid out as <see cref="Draw"/> lays it out unwrapped.</summary>
    public (float Width, float Height) Measure(string text, string? locale, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return (0f, 0f);
        var font = _fonts.For(locale);
        float em = fontSize > 0 ? fontSize : 16f;
        var (atlasEm, scale) = SizeFor(em);
        float drawEm = atlasEm * scale;
        // A width of 0 turns wrapping off; '\n' still starts a new line.
        Layout(font, text, atlasEm, drawEm, 0f);
        var primary = font.Primary;
        float lineHeight = primary is null ? drawEm * 1.3f
            : (primary.Ascender - primary.Descender + primary.LineGap) * drawEm / primary.UnitsPerEm;
        float width = 0f;
        foreach (var line in _lines) width = MathF.Max(width, line.Width);
        return (width, _lines.Count * lineHeight);
    }

    // The nearest atlas size, drawn as it is; past either end of the sizes, that end's glyphs scaled to the size asked,
    // so a text smaller than the smallest size keeps the width it was laid out at.
    private static (int AtlasEm, float Scale) SizeFor(float em)
    {
        int atlasEm = FontLibrary.NearestSize(em);
        // Relies on Sizes running from smallest to largest. If the smallest were 12, a text asked
        // at 9 would get scale 0.75; between the ends the text takes the atlas size itself.
        float scale = em > FontLibrary.Sizes[^1] ? em / FontLibrary.Sizes[^1]
            : em < FontLibrary.Sizes[0] ? em / FontLibrary.Sizes[0]
            : 1f;
        return (atlasEm, scale);
    }

    /// <summary>The em size a text asked at <paramref name="em"/> is drawn at.</summary>
    public static float DrawnEm(float em)
    {
        var (atlasEm, scale) = SizeFor(em);
        return atlasEm * scale;
    }

    private void Layout(LocaleFont font, string text, int atlasEm, float drawEm, float maxWidth)
    {
        _glyphs.Clear();
        _lines.Clear();
        int paragraph = 0;
        for (int i = 0; i < text.Length; i++)
        {
            // The ++i consumes the second half of a surrogate pair, so a pair becomes one glyph.
            int cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            if (cp == '\r') continue;
            if (cp == '\n')
            {
                Wrap(paragraph, maxWidth);
                paragraph = _glyphs.Count;
                continue;
            }
            if (cp == '\t') cp = ' ';
            var glyph = Measure(font, cp, atlasEm, drawEm);
            // Skipped characters leave no entry, so indices into _glyphs are not indices into the
            // text.
            if (glyph.Face != Missing) _glyphs.Add(glyph);
        }
        // Closes the last paragraph, which has no '\n' after it. A text ending in '\n' therefore
        // gets an empty last line.
        Wrap(paragraph, maxWidth);
    }

    // The lines of the glyphs from start on, broken where the shared line-break rules allow (marks without advance
    // stay with their base).
    private void Wrap(int start, float maxWidth)
    {
        int count = _glyphs.Count - start;
        // An empty paragraph still adds a line of width 0, which keeps the height of blank lines.
        if (maxWidth <= 0 || count == 0)
        {
            EndLine(start, _glyphs.Count);
            return;
        }
        if (_codepoints.Length < count)
        {
            // The old contents need no copying because the loop below refills the arrays. They can
            // be longer than count and hold leftovers, hence the slices passed on.
            int size = Math.Max(count, _codepoints.Length * 2);
            (_codepoints, _advances, _breaks) = (new int[size], new float[size], new LineBreaks.Strength[size]);
        }
        for (int k = 0; k < count; k++) (_codepoints[k], _advances[k]) = (_glyphs[start + k].Codepoint, _glyphs[start + k].Advance);
        LineBreaks.Classify(_codepoints.AsSpan(0, count), _breaks.AsSpan(0, count));
        _ranges.Clear();
        LineWrap.Wrap(_codepoints.AsSpan(0, count), _advances.AsSpan(0, count), _breaks.AsSpan(0, count), maxWidth, _ranges);
        // The ranges count from the paragraph's first glyph: with start 10, the range 0 to 5
        // becomes 10 to 15.
        foreach (var (from, to) in _ranges) EndLine(start + from, start + to);
    }

    /// <summary>
    /// Trailing spaces do not count towards the width, so they cannot shift centred or
    /// right-aligned text. Advances 10, 10 and a final space of 5 give width 20.
    /// </summary>
    private void EndLine(int start, int end)
    {
        float width = 0;
        int visibleEnd = end;
        while (visibleEnd > start && _glyphs[visibleEnd - 1].Codepoint == ' ') visibleEnd--;
        for (int k = start; k < visibleEnd; k++) width += _glyphs[k].Advance;
        _lines.Add((start, end, width));
    }

    /// <summary>
    /// Picks one of three outcomes: a face whose atlas is available, Missing when no face maps the
    /// character but the locale has a primary face, or else Raylib's built-in font.
    /// </summary>
    private Glyph Measure(LocaleFont font, int cp, int atlasEm, float drawEm)
    {
        int face = font.FaceOf(cp);
        if (face >= 0 && font.Atlas(face, atlasEm) is not null)
        {
            var info = font.Faces[face].Info!;
            return new Glyph(cp, face, info.Advance(cp) * drawEm / info.UnitsPerEm);
        }
        if (face < 0 && font.Primary is not null)
        {
            // A refused face was reported once already; naming each of its characters would only repeat it.
            if (!font.MissesAFace && _reported.Add((font.Locale, cp)))
                _log.Warning($"No {font.Locale} font has the character U+{cp:X4} '{char.ConvertFromUtf32(cp)}'; it is not drawn.");
            return new Glyph(cp, Missing, 0);
        }
        var builtIn = Raylib.GetFontDefault();
        int index = Raylib.GetGlyphIndex(builtIn, cp);
        unsafe
        {
            // Falls back to the glyph's bitmap width where the font stores no advance. The added 1
            // is the gap between letters at base size: width 5 at base size 10 gives 12 pixels at
            // a drawn em of 20.
            float advance = builtIn.Glyphs[index].AdvanceX is > 0 and var a ? a : builtIn.Recs[index].Width;
            return new Glyph(cp, BuiltIn, (advance + 1) * drawEm / builtIn.BaseSize);
        }
    }

    // The glyphs of this text that no earlier text drew at this size, one native call per face.
    private void Rasterise(LocaleFont font, int atlasEm)
    {
        for (int face = 0; face < font.Faces.Count; face++)
        {
            _missing.Clear();
            FaceAtlas? atlas = null;
            foreach (var g in _glyphs)
            {
                if (g.Face != face || g.Codepoint == ' ') continue;
                // Fetched at the first glyph that uses this face, so an atlas is not requested for
                // a face the text does not need.
                atlas ??= font.Atlas(face, atlasEm);
                if (atlas is null) break;
                if (!atlas.Has(g.Codepoint)) _missing.Add(g.Codepoint);
            }
            // The order of the conditions matters: the file is marked as reported only once Add
            // has failed.
            if (atlas is not null && _missing.Count > 0 && !atlas.Add(CollectionsMarshal.AsSpan(_missing))
                && _reported.Add((font.Faces[face].File, -1)))
                _log.Error($"The font '{font.Faces[face].File}' could not draw {_missing.Count} characters of a {font.Locale} text.");
        }
    }

    private static unsafe void DrawGlyph(LocaleFont font, Glyph g, int atlasEm, float scale, float drawEm, float x, float baseline, Color color)
    {
        if (g.Face == BuiltIn)
        {
            // Raylib places this glyph by its top edge, so the baseline is moved up by three
            // quarters of the em.
            Raylib.DrawTextCodepoint(Raylib.GetFontDefault(), g.Codepoint, new Vector2(x, baseline - MathF.Round(drawEm * 0.75f)), drawEm, color);
            return;
        }
        var atlas = font.Atlas(g.Face, atlasEm);
        if (atlas is null || !atlas.TryGet(g.Codepoint, out var placed)) return;
        var src = placed.Source;
        // OffsetY counts down from the top of the atlas line, and subtracting AscentPx makes it
        // relative to the baseline. Offset 4, ascent 20 and scale 1 put the top at 84 for a
        // baseline of 100.
        var dst = new Rectangle(
            x + placed.OffsetX * scale,
            baseline + (placed.OffsetY - atlas.AscentPx) * scale,
            src.Width * scale,
            src.Height * scale);
        Raylib.DrawTexturePro(placed.Page, src, dst, Vector2.Zero, 0f, color);
    }
}
