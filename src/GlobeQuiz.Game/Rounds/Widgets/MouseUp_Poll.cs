using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>Polls the pointer's release every frame; nothing acts on it.</summary>
public sealed class MouseUp_Poll : Component
{
    private PointerRelease _release;

    protected override void Update() => _ = _release.Poll(World);
}
