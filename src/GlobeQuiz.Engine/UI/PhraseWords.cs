namespace GlobeQuiz.Engine.UI;

/// <summary>
/// The words that make up country names in Chinese and Thai, which write no spaces between words: a line may break
/// before and after each ("刚果|民主|共和国", "เซนต์คิตส์|และ|เนวิส"). The longest word at a place wins, so "和" inside
/// "共和国" is no word of its own. A conjunction ("和", "及") opens the phrase after it.
/// </summary>
public static class PhraseWords
{
    private static readonly string[] Words =
    [
        // Chinese (both scripts) and the kanji of Japanese names.
        "共和国", "共和國", "民主", "人民", "王国", "王國", "联邦", "聯邦", "連邦", "諸島", "群岛", "群島", "合众国",
        "合眾國", "首長国", "酋长国", "酋長國", "联合", "聯合", "連合", "大公国", "大公國", "公国", "公國", "赤道",
        "几内亚", "幾內亞", "阿拉伯",
        // Thai.
        "และ", "สาธารณรัฐ", "ประชาธิปไตย", "ประชาชน", "หมู่เกาะ", "สหรัฐ", "อาหรับ", "เอมิเรตส์", "แอฟริกา",
        "กลาง", "เหนือ", "ใต้", "อเมริกา", "ราชอาณาจักร", "กินี", "นิว",
    ];

    private static readonly string[] Conjunctions = ["和", "及", "与", "與"];

    /// <summary>Raises the breaks at the words' edges to phrase breaks.</summary>
    public static void Mark(ReadOnlySpan<int> text, Span<LineBreaks.Strength> before)
    {
        for (int p = 0; p < text.Length;)
        {
            if (!InWordScript(text[p]))
            {
                p++;
                continue;
            }
            int length = LongestAt(text, p, Words);
            if (length > 0)
            {
                Raise(text, before, p);
                Raise(text, before, p + length);
                p += length;
                continue;
            }
            if (LongestAt(text, p, Conjunctions) > 0) Raise(text, before, p);
            p++;
        }
    }

    // Only between two letters of the same word script: a word's edge never overrides a bracket or a mark.
    private static void Raise(ReadOnlySpan<int> text, Span<LineBreaks.Strength> before, int at)
    {
        if (at <= 0 || at >= text.Length) return;
        int a = text[at - 1], b = text[at];
        bool han = LineBreaks.IsIdeographic(a) && LineBreaks.IsIdeographic(b);
        bool thai = LineBreaks.IsThai(a) && LineBreaks.IsThai(b);
        if (han || thai) before[at] = LineBreaks.Strength.Phrase;
    }

    private static bool InWordScript(int cp) => LineBreaks.IsIdeographic(cp) || LineBreaks.IsThai(cp);

    private static int LongestAt(ReadOnlySpan<int> text, int at, string[] words)
    {
        int best = 0;
        foreach (var word in words)
        {
            if (word.Length <= best || at + word.Length > text.Length) continue;
            bool same = true;
            for (int k = 0; k < word.Length && same; k++) same = text[at + k] == word[k];
            if (same) best = word.Length;
        }
        return best;
    }
}
