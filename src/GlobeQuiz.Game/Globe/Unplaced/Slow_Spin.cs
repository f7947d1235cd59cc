using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Globe.Unplaced;

/// <summary>Turns a decoration about the world's vertical axis, half a degree a second.</summary>
public sealed class Slow_Spin : Component
{
    public const float DegreesPerSecond = 0.5f;

    protected override void Update() => Transform.RotateAround(Vector3.UnitY, DegreesPerSecond * World.Time.DeltaTime);
}
