using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>
/// Switches on the one round manager of the chosen mode on its own object: 1 World Tour, 2 Random, 99 study and
/// review. Any other mode leaves all of them off.
/// </summary>
public sealed class GameMode_Switch : Component
{
    protected override void Awake()
    {
        Component? manager = GameModes.Current switch
        {
            GameModes.WorldTour => GetComponent<GameManager>(),
            GameModes.Random => GetComponent<GM_RM>(),
            GameModes.Study => GetComponent<GM_PR2>(),
            _ => null,
        };
        if (manager is null)
        {
            World.Log.Warning($"No round manager for mode {GameModes.Current}; the globe stays empty.");
            return;
        }
        manager.Enabled = true;
    }
}
