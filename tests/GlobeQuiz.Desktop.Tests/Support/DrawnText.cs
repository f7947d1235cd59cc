using GlobeQuiz.Desktop.Rendering;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Desktop.Tests.Support;

/// <summary>
/// How wide a line of text comes out, from the advances of the fonts its locale draws with (as <c>fonts/fonts.tsv</c>
/// chains them) at the atlas size the text renderer picks: the width the window draws, without a window.
/// </summary>
internal sealed class DrawnText
{
    private readonly Dictionary<string, string[]> _chains;
    private readonly Dictionary<string, TrueTypeInfo> _faces = new();
    private readonly string _fonts;

    public DrawnText(string assetRoot)
    {
        _fonts = Path.Combine(assetRoot, "fonts");
        _chains = File.ReadLines(Path.Combine(_fonts, "fonts.tsv"))
            .Where(l => l.Length > 0 && l[0] != '#')
            .Select(l => l.Split('\t'))
            .ToDictionary(c => c[0], c => c[1].Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    private TrueTypeInfo Face(string file) => _faces.TryGetValue(file, out var f) ? f
        : _faces[file] = TrueTypeInfo.Read(File.ReadAllBytes(Path.Combine(_fonts, file)));

    /// <summary>The width of one line at an em size, as drawn at the atlas size nearest it.</summary>
    public float Width(string text, string? locale, float em) => Ems(text, locale) * DrawnEm(em);

    /// <summary>The width in ems at the exact size asked (no atlas rounding).</summary>
    public float Ems(string text, string? locale)
    {
        var chain = Chain(locale);
        float ems = 0f;
        foreach (var rune in text.EnumerateRunes()) ems += EmsOf(chain, rune.Value);
        return ems;
    }

    /// <summary>The widths of the lines a wrapped text is broken into at a width, as the text renderer breaks it.</summary>
    public List<float> Lines(string text, string? locale, float em, float maxWidth)
    {
        var chain = Chain(locale);
        float drawEm = DrawnEm(em);
        var widths = new List<float>();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            var codepoints = LineBreaks.CodePoints(paragraph.Replace('\t', ' '));
            var advances = codepoints.Select(cp => EmsOf(chain, cp) * drawEm).ToArray();
            var breaks = new LineBreaks.Strength[codepoints.Length];
            LineBreaks.Classify(codepoints, breaks);
            var ranges = new List<(int Start, int End)>();
            LineWrap.Wrap(codepoints, advances, breaks, maxWidth, ranges);
            foreach (var (start, end) in ranges) widths.Add(LineWrap.Width(codepoints, advances, start, end));
        }
        return widths;
    }

    /// <summary>The height of a block of lines: the distance between baselines for each line after the first, and the
    /// last line's letters (ascender to descender, without the gap below), from the locale's first face.</summary>
    public float BlockHeight(int lines, string? locale, float em)
    {
        var primary = Chain(locale)[0];
        float letters = primary.Ascender - primary.Descender;
        return ((lines - 1) * (letters + primary.LineGap) + letters) * DrawnEm(em) / primary.UnitsPerEm;
    }

    private TrueTypeInfo[] Chain(string? locale) =>
        (_chains.TryGetValue(locale ?? "en", out var c) ? c : _chains["en"]).Select(Face).ToArray();

    private static float EmsOf(TrueTypeInfo[] chain, int codepoint)
    {
        var face = chain.FirstOrDefault(f => f.Has(codepoint)) ?? chain[0];
        return face.Advance(codepoint) / (float)face.UnitsPerEm;
    }

    private static float DrawnEm(float em) => TextRenderer.DrawnEm(em);
}
