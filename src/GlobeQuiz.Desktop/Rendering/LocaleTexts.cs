using System.Text;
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
        foreach (var path in resources.List("strings/" + locale, "*.tsv"))
        {
            if (path.Split('/').Length != 3 || resources.Resolve(path) is not { } full) continue;
            string text;
            try
            {
                text = File.ReadAllText(full, Encoding.UTF8);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            foreach (var raw in text.Split('\n'))
            {
                var line = raw.TrimEnd('\r');
                int tab = line.IndexOf('\t');
                if (line.Length == 0 || line[0] == '#' || tab < 0) continue;
                AddDrawable(set, line.AsSpan(tab + 1));
            }
        }
        return set;
    }

    /// <summary>Adds the drawable codepoints of a text; escapes (\n, \t, \\) are layout or a backslash, never glyphs of their own.</summary>
    private static void AddDrawable(SortedSet<int> set, ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length && text[i + 1] is 'n' or 't' or '\\')
            {
                if (text[i + 1] == '\\') set.Add('\\');
                i++;
                continue;
            }
            int cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            if (cp >= 0x20 && cp != 0x7F) set.Add(cp);
        }
    }
}
