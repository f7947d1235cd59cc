using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>Polls the pointer's release every frame; nothing acts on it.</summary>
public sealed class MouseUp_Poll : Component
{
    private PointerRelease _release;

    protected override void Update() => _ = _release.Poll(World);
}
