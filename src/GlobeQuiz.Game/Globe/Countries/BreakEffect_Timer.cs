using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>Removes a burst effect 3 s after it starts.</summary>
public sealed class BreakEffect_Timer : Component
{
    public const float Lifetime = 3f;

    protected override void Start() => Invoke(BreakEffect, Lifetime);

    public void BreakEffect() => Destroy(GameObject);
}
