using System.Globalization;

namespace GlobeQuiz.Game.Screens.Trophies;

/// <summary>Small counts as text, made once, so re-binding cells while the grid scrolls allocates nothing.</summary>
internal static class TrophyDigits
{
    private static readonly string[] Small = Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int n) => n >= 0 && n < Small.Length ? Small[n] : n.ToString(CultureInfo.InvariantCulture);
}
