using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>Counts a finished game on its way to the title, and stores the count at once.</summary>
internal static class GameCount
{
    public static void CountOne(World world, string owner)
    {
        Load_Save.GAME_COUNT = SavedRanges.Grown(Load_Save.GAME_COUNT, 1);
        world.Save.SetInt(SaveKeys.GameCount, Load_Save.GAME_COUNT);
        world.Log.Info($"{owner}: game {Load_Save.GAME_COUNT} finished.");
    }
}
