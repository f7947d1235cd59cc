using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>An empty drag handler of the answer list; it polls the pointer's release every frame and ignores it.</summary>
public sealed class Drag_Stub : Component
{
    private PointerRelease _release;

    public void OnDrag() { }

    protected override void Update() => _ = _release.Poll(World);
}
