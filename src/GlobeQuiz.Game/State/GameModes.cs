using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State;

/// <summary>
/// The game's modes by name, and the one place outside the mode switch that asks which one runs: a component that
/// was given both round managers takes the running mode's side here.
/// </summary>
public static class GameModes
{
    public const int None = 0;
    public const int WorldTour = 1;
    public const int Random = 2;
    public const int Study = 99;

    /// <summary>The area of the study and review mode, which has none of the five.</summary>
    public const int ReviewArea = 100;

    /// <summary>The mode the player chose last (the hub's value).</summary>
    public static int Current => Load_Save.Playing_GameMode;

    public static bool IsRound(int mode) => mode is WorldTour or Random;

    /// <summary>The side of the running mode; null in any other mode.</summary>
    public static T? Pick<T>(T? worldTour, T? random) where T : class => Current switch
    {
        WorldTour => worldTour,
        Random => random,
        _ => null,
    };

    /// <summary>
    /// The side of the running mode, or null: quietly in another mode, with a warning when a round mode's side was
    /// never set (a scene that lacks a reference must not crash the round).
    /// </summary>
    public static T? Require<T>(World world, T? worldTour, T? random, string owner, string what) where T : class
    {
        if (!IsRound(Current)) return null;
        var side = Pick(worldTour, random);
        if (side is null)
            world.Log.Warning($"{owner}: no round manager is set for mode {Current}; '{what}' does nothing.");
        return side;
    }
}
