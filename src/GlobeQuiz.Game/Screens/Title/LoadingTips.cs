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

    public static string Pick(World world) => Localize_Util.Get_Localized_String(Key(world.Random.Range(1, Count + 1)));

    public static LoadingScreen Load(World world, string sceneName) => LoadingScreen.Load(world, sceneName, Pick(world));
}
