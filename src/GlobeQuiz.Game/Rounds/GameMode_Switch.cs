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
        Component? manager = Load_Save.Playing_GameMode switch
        {
            1 => GetComponent<GameManager>(),
            2 => GetComponent<GM_RM>(),
            99 => GetComponent<GM_PR2>(),
            _ => null,
        };
        if (manager is null)
        {
            World.Log.Warning($"No round manager for mode {Load_Save.Playing_GameMode}; the globe stays empty.");
            return;
        }
        manager.Enabled = true;
    }
}
