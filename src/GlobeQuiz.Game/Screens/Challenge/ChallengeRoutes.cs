using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Game.Rounds.Challenge;

namespace GlobeQuiz.Game.Screens.Challenge;

/// <summary>Esc pauses the challenge and resumes it; a window that loses the focus pauses it (the gauge stops with the HUD).</summary>
public sealed class ChallengeRoutes : Component
{
    public const string PauseKey = "Escape";

    public GM_CL? _GM_CL;

    private bool _hadFocus = true;

    protected override void Update()
    {
        if (_GM_CL is null || World.TryGet<InputFrame>() is not { } input) return;
        if (_hadFocus && !input.HasFocus) _GM_CL.Pause();
        _hadFocus = input.HasFocus;
        if (!input.KeysPressed.Contains(PauseKey)) return;
        if (_GM_CL.Is_Paused) _GM_CL.Back_to_the_Game();
        else _GM_CL.Pause();
    }
}
