using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>Picks the World Tour (mode 1) or Random (mode 2) side of a pair; every other mode has none.</summary>
public static class RoundByMode
{
    public const int WorldTour = 1;
    public const int Random = 2;

    public static bool IsRoundMode => Load_Save.Playing_GameMode is WorldTour or Random;

    /// <summary>The side of the current mode; null in any other mode.</summary>
    public static T? Pick<T>(T? worldTour, T? random) where T : class => Load_Save.Playing_GameMode switch
    {
        WorldTour => worldTour,
        Random => random,
        _ => null,
    };

    /// <summary>
    /// The side of the current mode, or null: quietly in another mode, with a warning when a round mode's side was
    /// never set (a scene that lacks a reference must not crash the round).
    /// </summary>
    public static T? Require<T>(World world, T? worldTour, T? random, string owner, string what) where T : class
    {
        if (!IsRoundMode) return null;
        var side = Pick(worldTour, random);
        if (side is null)
            world.Log.Warning($"{owner}: no round manager is set for mode {Load_Save.Playing_GameMode}; '{what}' does nothing.");
        return side;
    }
}
