namespace GlobeQuiz.Engine.UI;

/// <summary>
/// Fills lines greedily to a width: a line that would overflow ends at its last phrase break, else (unless only phrase
/// breaks are allowed) at its last character break, else it runs on until its first break. Spaces at a line's end take
/// no room.
/// </summary>
public static class LineWrap
{
    /// <summary>
    /// Adds the lines of <paramref name="text"/> (code points with their advances and breaks, see
    /// <see cref="LineBreaks.Classify"/>) to <paramref name="lines"/> as (start, end) index ranges.
    /// </summary>
    public static void Wrap(ReadOnlySpan<int> text, ReadOnlySpan<float> advances, ReadOnlySpan<LineBreaks.Strength> before,
        float maxWidth, List<(int Start, int End)> lines, bool phrasesOnly = false)
    {
        int lineStart = 0;
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            float advance = advances[i];
            // A cut may leave the new line still too long for this glyph: cut again while a break is left.
            while (maxWidth > 0f && text[i] != ' ' && advance > 0f && width + advance > maxWidth
                   && LastBreak(before, lineStart, i, phrasesOnly) is var cut and > 0)
            {
                lines.Add((lineStart, cut));
                width = 0f;
                for (int k = cut; k < i; k++) width += advances[k];
                lineStart = cut;
            }
            width += advance;
        }
        lines.Add((lineStart, text.Length));
    }

    // The last break after the line's start and at or before i: a phrase break if there is one.
    private static int LastBreak(ReadOnlySpan<LineBreaks.Strength> before, int lineStart, int i, bool phrasesOnly)
    {
        int character = -1;
        for (int k = i; k > lineStart; k--)
        {
            if (before[k] == LineBreaks.Strength.Phrase) return k;
            if (character < 0 && before[k] == LineBreaks.Strength.Character && !phrasesOnly) character = k;
        }
        return character;
    }

    /// <summary>The width of a line less the spaces at its end.</summary>
    public static float Width(ReadOnlySpan<int> text, ReadOnlySpan<float> advances, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        float width = 0f;
        for (int k = start; k < end; k++) width += advances[k];
        return width;
    }
}
