using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Screens.Challenge;

/// <summary>Removes its object a while after the object starts.</summary>
public sealed class Timed_Destroy : Component
{
    public float After = 3f;

    protected override void Start() => Invoke(() => Destroy(GameObject), After);
}
