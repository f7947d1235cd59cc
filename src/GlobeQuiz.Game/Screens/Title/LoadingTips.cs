using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI.Loading;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>Scene changes through the loading screen, each with a random tip in the display language.</summary>
public static class LoadingTips
{
    public const int Count = 12;
    public const string KeyPrefix = "tips.";

    public static string Key(int n) => KeyPrefix + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The key of a random tip.</summary>
    public static string Pick(World world) => Key(world.Random.Range(1, Count + 1));

    /// <summary>The change behind the cover, whose tip follows a change of the display language while it shows.</summary>
    public static LoadingScreen Load(World world, string sceneName)
    {
        var screen = LoadingScreen.Load(world, sceneName);
        if (screen.TipText is { } tip && tip.Text.Length == 0) Localize_Util.Bind_Localized_String(tip, Pick(world));
        return screen;
    }
}
