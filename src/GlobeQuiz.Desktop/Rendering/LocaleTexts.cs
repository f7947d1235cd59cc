using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>The characters a locale's string tables use: what its font atlases must hold.</summary>
public static class LocaleTexts
{
    /// <summary>
    /// Every drawable codepoint of the texts under <c>strings/&lt;locale&gt;/*.tsv</c>, plus printable ASCII for numbers
    /// and names built at run time.
    /// </summary>
    public static SortedSet<int> Codepoints(ResourceStore resources, string locale)
    {
        var set = new SortedSet<int>();
        for (int c = 0x20; c < 0x7F; c++) set.Add(c);
        foreach (var text in StringTables.ReadLocale(resources, locale).Values) AddDrawable(set, text);
        return set;
    }

    /// <summary>Adds the drawable codepoints of a text (line breaks and tabs are layout, not glyphs).</summary>
    private static void AddDrawable(SortedSet<int> set, string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            if (cp >= 0x20 && cp != 0x7F) set.Add(cp);
        }
    }
}
