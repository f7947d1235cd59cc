using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;

namespace GlobeQuiz.Tests.Engine.Tweens;

/// <summary>A component with an opacity, standing in for a UI text or image.</summary>
public sealed class FadeProbe : Component, IFadeTarget
{
    public float Alpha { get; set; } = 1f;
}
