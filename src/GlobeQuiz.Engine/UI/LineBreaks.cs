namespace GlobeQuiz.Engine.UI;

/// <summary>
/// Where a line may break besides at a space: after a hyphen, and between Chinese or Japanese characters, which have no
/// spaces; never inside a run of Latin letters or digits ("196"), never before a sentence mark, a closing bracket, a
/// small kana or the long-vowel mark ("ー"), never after an opening bracket. Korean and the other scripts break at
/// spaces (and hyphens) only. The renderer and the layouts that predict its lines share these rules.
/// </summary>
public static class LineBreaks
{
    private const string NoBreakBefore =
        "、。，．：；！？）」』】〕〉》～…,.!?:;)]}%ー・ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ-‐";
    private const string NoBreakAfter = "（「『【〔〈《([{";
    private const string Hyphens = "-‐";

    /// <summary>Whether a line may end after <paramref name="previous"/> and start with <paramref name="next"/> (neither a space).</summary>
    public static bool CanBreakBefore(int previous, int next)
    {
        if (next <= 0xFFFF && NoBreakBefore.Contains((char)next)) return false;
        if (previous <= 0xFFFF && NoBreakAfter.Contains((char)previous)) return false;
        if (previous <= 0xFFFF && Hyphens.Contains((char)previous)) return true;
        return IsIdeographic(previous) || IsIdeographic(next);
    }

    /// <summary>
    /// The text cut into pieces that must stay on one line: each piece ends where a line may break, a space staying
    /// with the piece before it.
    /// </summary>
    public static List<string> Pieces(string text)
    {
        var pieces = new List<string>();
        int start = 0;
        for (int i = 1; i < text.Length; i++)
        {
            char previous = text[i - 1], next = text[i];
            if (next == ' ' || char.IsLowSurrogate(next)) continue;
            if (previous == ' ' || CanBreakBefore(previous, next))
            {
                pieces.Add(text[start..i]);
                start = i;
            }
        }
        if (start < text.Length) pieces.Add(text[start..]);
        return pieces;
    }

    private static bool IsIdeographic(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;
}
