using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.UI.Loading;

namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>
/// Holds a timeline at its very start while the scene-change cover is still fading out, so the round's first banner
/// waits for the cover's tip line to go instead of being drawn under it; it lets the timeline run on once the cover is gone.
/// </summary>
public sealed class CoverWait : Component
{
    public PlayableDirector? _Director;

    private bool _holding;

    // Before the timelines take their step.
    public override int ExecutionOrder => -50;

    protected override void Update()
    {
        if (_Director is null) return;
        bool atStart = _Director.State == DirectorState.Playing && _Director.Time == 0;
        if (!atStart && !_holding) return;
        bool covered = LoadingScreen.Active(World) is not null;
        if (covered && atStart)
        {
            _Director.Pause();
            _holding = true;
        }
        else if (!covered && _holding)
        {
            _Director.Resume();
            _holding = false;
        }
    }
}
