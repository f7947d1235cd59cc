using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Cards;

/// <summary>
/// A country name laid out in a fixed box before anything is drawn, as large as it fits: on one line at
/// <see cref="Size"/>, shrinking; from <see cref="TwoLineSize"/> down also on two lines broken at phrases (spaces,
/// hyphens of compounds, the words of Chinese, Japanese and Thai names); never below <see cref="MinSize"/>. Only a
/// name that fits no two lines of phrases at any size breaks inside a phrase where its script allows, never leaving
/// one character alone; the last resort is three lines at the smallest size. The breaks are written into the text, so
/// the renderer never picks its own.
/// </summary>
public sealed record NameFit(float Width, float Size, float TwoLineSize, float MinSize)
{
    public void Apply(UIText label, string text)
    {
        var (lines, size) = Layout(text);
        label.Wrap = false;
        label.FontSize = size;
        label.Text = string.Join('\n', lines);
    }

    public (List<string> Lines, float Size) Layout(string text)
    {
        var codepoints = LineBreaks.CodePoints(text);
        var before = new LineBreaks.Strength[codepoints.Length];
        LineBreaks.Classify(codepoints, before);
        foreach (bool phrasesOnly in new[] { true, false })
            for (float size = Size; size >= MinSize; size--)
                if (Lines_At(codepoints, before, size, phrasesOnly, size <= TwoLineSize ? 2 : 1) is { } lines) return (lines, size);
        return (Lines_At(codepoints, before, MinSize, false, 3) ?? [text], MinSize);
    }

    /// <summary>The name's lines at a size, or null when they need more lines or one runs past the box.</summary>
    private List<string>? Lines_At(int[] codepoints, LineBreaks.Strength[] before, float size, bool phrasesOnly, int maxLines)
    {
        var advances = new float[codepoints.Length];
        for (int i = 0; i < codepoints.Length; i++) advances[i] = codepoints[i] <= 0xFFFF ? NameWidths.Ems((char)codepoints[i]) * size : size;
        var ranges = new List<(int Start, int End)>();
        LineWrap.Wrap(codepoints, advances, before, Width, ranges, phrasesOnly);
        if (ranges.Count > maxLines) return null;
        var lines = new List<string>();
        foreach (var (start, end) in ranges)
        {
            if (LineWrap.Width(codepoints, advances, start, end) > Width) return null;
            var line = new System.Text.StringBuilder();
            for (int i = start; i < end; i++) line.Append(char.ConvertFromUtf32(codepoints[i]));
            lines.Add(line.ToString().TrimEnd());
        }
        return lines;
    }
}
