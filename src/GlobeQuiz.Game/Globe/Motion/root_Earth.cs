using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>Marks the globe's turning pivot and offers two fixed turns to the scene's controls.</summary>
public sealed class root_Earth : Component
{
    public const float StepDegrees = 10f;
    public const float StepSeconds = 0.25f;

    public void Rotate_Plus() => Transform.LocalRotateBy(new Vector3(0f, StepDegrees, 0f), StepSeconds);

    public void Rotate_Minus() => Transform.LocalRotateBy(new Vector3(0f, -StepDegrees, 0f), StepSeconds);
}
