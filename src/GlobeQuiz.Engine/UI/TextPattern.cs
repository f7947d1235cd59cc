using System.Globalization;

namespace GlobeQuiz.Engine.UI;

/// <summary>
/// Puts a number into a text of the string tables at its "{0}". A plain replacement, not a format call: a translation
/// with a stray brace or another placeholder then shows as written instead of failing the screen that shows it.
/// </summary>
public static class TextPattern
{
    public const string Slot = "{0}";

    public static string Fill(string pattern, long number) =>
        pattern.Replace(Slot, number.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
