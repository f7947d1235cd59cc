using System.Text;

namespace GlobeQuiz.Engine.Diagnostics;

/// <summary>
/// Text from files as a message may show it: control characters escaped, so a damaged file cannot drive the terminal,
/// and long runs cut, so one bad line cannot flood it.
/// </summary>
public static class LogText
{
    /// <summary>How much of a file's text a message quotes.</summary>
    public const int QuoteLength = 80;

    /// <summary>The most faults of one file a message lists; the rest are counted.</summary>
    public const int MaxFaults = 20;

    /// <summary>
    /// A file's faults in one message: the count, then each on a line of its own (up to <see cref="MaxFaults"/>).
    /// </summary>
    public static string Faults(IReadOnlyList<string> faults)
    {
        var sb = new StringBuilder(faults.Count == 1 ? "1 fault:" : $"{faults.Count} faults:");
        foreach (var fault in faults.Take(MaxFaults)) sb.Append("\n  ").Append(fault);
        if (faults.Count > MaxFaults) sb.Append($"\n  and {faults.Count - MaxFaults} more");
        return sb.ToString();
    }

    /// <summary>The text escaped and cut to <paramref name="max"/> characters (an ellipsis marks the cut).</summary>
    public static string Quote(string? text, int max = QuoteLength)
    {
        if (text is null) return "";
        bool cut = text.Length > max;
        var escaped = Escape(cut ? text[..max] : text, keepLineEnds: false);
        return cut ? escaped + "…" : escaped;
    }

    /// <summary>Every control character as <c>\n</c>, <c>\t</c>, <c>\r</c> or <c>\xNN</c>; line ends kept when asked.</summary>
    public static string Escape(string text, bool keepLineEnds)
    {
        int first = -1;
        for (int i = 0; i < text.Length; i++)
            if (NeedsEscape(text[i], keepLineEnds))
            {
                first = i;
                break;
            }
        if (first < 0) return text;
        var sb = new StringBuilder(text.Length + 16).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!NeedsEscape(c, keepLineEnds)) sb.Append(c);
            else sb.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => c < 0x100 ? $"\\x{(int)c:X2}" : $"\\u{(int)c:X4}",
            });
        }
        return sb.ToString();
    }

    // C0 and C1 controls and DEL, and the marks that reorder a terminal line.
    private static bool NeedsEscape(char c, bool keepLineEnds) =>
        (char.IsControl(c) && !(keepLineEnds && c == '\n')) || c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069';
}
