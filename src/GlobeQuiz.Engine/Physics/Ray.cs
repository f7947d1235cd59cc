using System.Numerics;

namespace GlobeQuiz.Engine.Physics;

/// <summary>A half line in world space; the direction is stored normalised (zero stays zero and hits nothing).</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        float length = direction.Length();
        Direction = length > 0f && float.IsFinite(length) ? direction / length : Vector3.Zero;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public bool IsValid => Direction != Vector3.Zero && float.IsFinite(Origin.X + Origin.Y + Origin.Z);

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin}, {Direction})";
}
