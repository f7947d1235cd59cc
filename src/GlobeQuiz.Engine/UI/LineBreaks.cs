namespace GlobeQuiz.Engine.UI;

/// <summary>
/// Where a line may break, in two strengths. A phrase break is where a reader expects one: after a space, after the
/// hyphen of a compound ("Bosnia-Herzegovina"), where Japanese changes script ("コンゴ|民主共和国", "地球儀を|回し"), at
/// the words of country names in Chinese and Thai (<see cref="PhraseWords"/>). A character break is where the script
/// allows one inside a phrase, for a phrase too long for any line: between Chinese or Japanese characters, between Thai
/// syllables. Never inside a run of Latin letters or digits ("196"), never inside a short abbreviation ("о-ва", "St."),
/// never before a sentence mark, a closing bracket, a small kana or the long-vowel mark, never after an opening
/// bracket; a character break keeps at least two characters on each side, and a phrase of one Chinese, Japanese or
/// Thai character stays with its neighbour, so no line is ever one character alone. Korean and the other scripts
/// break at spaces and hyphens only. The renderer and the layouts that predict its lines share these rules.
/// </summary>
public static class LineBreaks
{
    private const string NoBreakBefore =
        "、。，．：；！？）」』】〕〉》～…,.!?:;)]}%ー・ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ-‐";
    private const string NoBreakAfter = "（「『【〔〈《([{";
    private const string Hyphens = "-‐";
    private const string PhraseEnds = "、。，！？・）」』";

    /// <summary>How a line may break before a character.</summary>
    public enum Strength : byte
    {
        None,
        Character,
        Phrase,
    }

    /// <summary>
    /// Whether a line may end after <paramref name="previous"/> and start with <paramref name="next"/> (neither a
    /// space), judged by the two characters alone: the character breaks of Chinese and Japanese and breaks after hyphens.
    /// </summary>
    public static bool CanBreakBefore(int previous, int next)
    {
        if (next <= 0xFFFF && NoBreakBefore.Contains((char)next)) return false;
        if (previous <= 0xFFFF && NoBreakAfter.Contains((char)previous)) return false;
        if (previous <= 0xFFFF && Hyphens.Contains((char)previous)) return true;
        return IsIdeographic(previous) || IsIdeographic(next);
    }

    /// <summary>
    /// The break before each character of <paramref name="text"/> (its code points): <paramref name="before"/>[i] says
    /// whether a line may start at i. A space never starts a line; the break after it is the space's phrase break.
    /// </summary>
    public static void Classify(ReadOnlySpan<int> text, Span<Strength> before)
    {
        before.Clear();
        for (int i = 1; i < text.Length; i++) before[i] = Pair(text, i);
        PhraseWords.Mark(text, before);
        KeepCharacterBreaksInside(text, before);
        JoinLoneCharacters(text, before);
    }

    /// <summary>The text cut at its phrase breaks into pieces that stay on one line, a space staying with the piece before it.</summary>
    public static List<string> Pieces(string text)
    {
        var codepoints = CodePoints(text);
        var before = new Strength[codepoints.Length];
        Classify(codepoints, before);
        var pieces = new List<string>();
        var piece = new System.Text.StringBuilder();
        for (int i = 0; i < codepoints.Length; i++)
        {
            if (before[i] == Strength.Phrase && piece.Length > 0)
            {
                pieces.Add(piece.ToString());
                piece.Clear();
            }
            piece.Append(char.ConvertFromUtf32(codepoints[i]));
        }
        if (piece.Length > 0) pieces.Add(piece.ToString());
        return pieces;
    }

    public static int[] CodePoints(string text)
    {
        var list = new List<int>(text.Length);
        for (int i = 0; i < text.Length; i++)
            list.Add(char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i]);
        return list.ToArray();
    }

    // The break between text[i - 1] and text[i], from the characters around it.
    private static Strength Pair(ReadOnlySpan<int> text, int i)
    {
        int previous = text[i - 1], next = text[i];
        if (next == ' ') return Strength.None;
        if (previous == ' ') return BindsToNext(text, i - 1) ? Strength.None : Strength.Phrase;
        if (next <= 0xFFFF && NoBreakBefore.Contains((char)next)) return Strength.None;
        if (previous <= 0xFFFF && NoBreakAfter.Contains((char)previous)) return Strength.None;
        if (previous <= 0xFFFF && Hyphens.Contains((char)previous))
            return HyphenBreak(text, i - 1) ? Strength.Phrase : Strength.None;
        if (previous <= 0xFFFF && PhraseEnds.Contains((char)previous)) return Strength.Phrase;
        if (next <= 0xFFFF && NoBreakAfter.Contains((char)next)) return Strength.Phrase;
        if (IsThai(previous) && IsThai(next)) return ThaiSyllableBreak(text, i) ? Strength.Character : Strength.None;
        if (!IsIdeographic(previous) && !IsIdeographic(next)) return Strength.None;
        var (a, b) = (ScriptOf(previous), ScriptOf(next));
        // Hiragana ends a Japanese phrase (a particle, a verb's ending): it holds to what comes before it.
        if (b == Script.Hiragana) return Strength.Character;
        return a != b ? Strength.Phrase : Strength.Character;
    }

    // A one-letter word ("и", "y", "e") or a short abbreviation ("St.") never ends a line: it goes with the word after it.
    private static bool BindsToNext(ReadOnlySpan<int> text, int space)
    {
        int letters = LettersBefore(text, space);
        if (letters == 1) return true;
        return space >= 2 && text[space - 1] == '.' && LettersBefore(text, space - 1) is >= 1 and <= 3;
    }

    // After the hyphen of a compound ("Guinea-|Bissau", "Antigua-|et-|Barbuda"), never inside a short abbreviation
    // ("о-ва", "п-ов") or where one letter would stand alone.
    private static bool HyphenBreak(ReadOnlySpan<int> text, int hyphen)
    {
        int start = hyphen, end = hyphen + 1;
        while (start > 0 && text[start - 1] != ' ') start--;
        while (end < text.Length && text[end] != ' ') end++;
        int letters = 0;
        for (int k = start; k < end; k++) if (IsLetter(text[k])) letters++;
        return letters > 4 && LettersBefore(text, hyphen) >= 2 && LettersAfter(text, hyphen + 1) >= 2;
    }

    private static int LettersBefore(ReadOnlySpan<int> text, int end)
    {
        int n = 0;
        for (int k = end - 1; k >= 0 && IsLetter(text[k]); k--) n++;
        return n;
    }

    private static int LettersAfter(ReadOnlySpan<int> text, int start)
    {
        int n = 0;
        for (int k = start; k < text.Length && IsLetter(text[k]); k++) n++;
        return n;
    }

    private static bool IsLetter(int cp) => cp <= 0xFFFF && char.IsLetter((char)cp) || cp is >= 0x0E31 and <= 0x0E4E;

    // A character break inside a phrase keeps two characters on each side of it.
    private static void KeepCharacterBreaksInside(ReadOnlySpan<int> text, Span<Strength> before)
    {
        for (int i = 1; i < text.Length; i++)
        {
            if (before[i] != Strength.Character) continue;
            if (BaseCharacters(text, before, i, -1) < 2 || BaseCharacters(text, before, i, +1) < 2) before[i] = Strength.None;
        }
    }

    // Characters that take room (marks do not) from a break to the phrase's edge, in one direction.
    private static int BaseCharacters(ReadOnlySpan<int> text, ReadOnlySpan<Strength> before, int at, int direction)
    {
        int n = 0;
        if (direction < 0)
        {
            for (int k = at - 1; k >= 0; k--)
            {
                if (text[k] != ' ' && !IsMark(text[k])) n++;
                if (before[k] == Strength.Phrase || n >= 2) break;
            }
        }
        else
        {
            for (int k = at; k < text.Length; k++)
            {
                if (k > at && before[k] == Strength.Phrase) break;
                if (text[k] != ' ' && !IsMark(text[k])) n++;
                if (n >= 2) break;
            }
        }
        return n;
    }

    // A phrase of one Chinese, Japanese or Thai character ("和", "国") joins the phrase after it, or the one before it at
    // the end of the text.
    private static void JoinLoneCharacters(ReadOnlySpan<int> text, Span<Strength> before)
    {
        int start = 0;
        for (int i = 1; i <= text.Length; i++)
        {
            if (i < text.Length && before[i] != Strength.Phrase) continue;
            if (IsLone(text[start..i]))
            {
                if (i < text.Length) before[i] = Strength.None;
                else if (start > 0) before[start] = Strength.None;
            }
            start = i;
        }
    }

    private static bool IsLone(ReadOnlySpan<int> phrase)
    {
        int n = 0;
        foreach (int cp in phrase)
        {
            if (cp == ' ' || IsMark(cp)) continue;
            if (!IsIdeographic(cp) && !IsThai(cp)) return false;
            n++;
        }
        return n == 1;
    }

    // Between two Thai letters: not before a vowel or tone mark that follows its consonant, not after a vowel written
    // before its consonant, not before a consonant silenced by the mark after it.
    private static bool ThaiSyllableBreak(ReadOnlySpan<int> text, int i)
    {
        int previous = text[i - 1], next = text[i];
        if (IsMark(next) || next is 0x0E30 or 0x0E32 or 0x0E33 or 0x0E45) return false;
        if (previous is >= 0x0E40 and <= 0x0E44) return false;
        if (i + 1 < text.Length && text[i + 1] == 0x0E4C) return false;
        if (i + 2 < text.Length && IsMark(text[i + 1]) && text[i + 2] == 0x0E4C) return false;
        return true;
    }

    private static bool IsMark(int cp) => cp is 0x0E31 or >= 0x0E34 and <= 0x0E3A or >= 0x0E47 and <= 0x0E4E;

    internal static bool IsThai(int cp) => cp is >= 0x0E01 and <= 0x0E5B;

    internal static bool IsIdeographic(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    private enum Script
    {
        Other,
        Hiragana,
        Katakana,
        Han,
    }

    private static Script ScriptOf(int cp) => cp switch
    {
        >= 0x3040 and <= 0x309F => Script.Hiragana,
        >= 0x30A0 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF66 and <= 0xFF9F => Script.Katakana,
        >= 0x3400 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x2FFFF or 0x3005 => Script.Han,
        _ => Script.Other,
    };
}
