namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// Where a wrapped line may break besides a space: between Chinese or Japanese characters, which have no spaces, but
/// never inside a run of Latin letters or digits ("196"), never before a sentence mark or closing bracket ("。") and
/// never after an opening bracket. Korean and the other scripts break at spaces only.
/// </summary>
public static class LineBreaks
{
    // Sentence marks and closing brackets only: kana and the long-vowel mark may start a line, as in loose Japanese
    // setting, so names keep breaking where the cards' own estimate of their lines expects.
    private const string NoBreakBefore = "、。，．：；！？）」』】〕〉》～…,.!?:;)]}%";
    private const string NoBreakAfter = "（「『【〔〈《([{";

    public static bool CanBreakBefore(int previous, int next)
    {
        if (next <= 0xFFFF && NoBreakBefore.Contains((char)next)) return false;
        if (previous <= 0xFFFF && NoBreakAfter.Contains((char)previous)) return false;
        return IsIdeographic(previous) || IsIdeographic(next);
    }

    private static bool IsIdeographic(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;
}
