using GlobeQuiz.Desktop.Rendering;
using GlobeQuiz.Engine.Resources;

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
        var chain = (_chains.TryGetValue(locale ?? "en", out var c) ? c : _chains["en"]).Select(Face).ToArray();
        float ems = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var face = chain.FirstOrDefault(f => f.Has(rune.Value)) ?? chain[0];
            ems += face.Advance(rune.Value) / (float)face.UnitsPerEm;
        }
        return ems;
    }

    private static float DrawnEm(float em)
    {
        int atlas = FontLibrary.NearestSize(em);
        return em > FontLibrary.Sizes[^1] ? em : atlas;
    }
}
