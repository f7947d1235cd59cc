using System.Numerics;

namespace GlobeQuiz.Engine.Physics;

/// <summary>
/// A sphere in the object's local frame (an ellipsoid under a non-uniform scale). Hit from outside on its near side and
/// from inside on its far side, so a ray never passes through it.
/// </summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public override bool HasShape => Radius > 0f && float.IsFinite(Radius);

    internal override void GetLocalBounds(out Vector3 center, out float radius)
    {
        center = Center;
        radius = Radius;
    }

    internal override bool RaycastLocal(Vector3 origin, Vector3 direction, float maxT, out float t, out Vector3 normal, out int triangle)
    {
        triangle = -1;
        normal = default;
        t = 0f;
        var oc = origin - Center;
        float a = Vector3.Dot(direction, direction);
        float b = Vector3.Dot(oc, direction);
        float c = Vector3.Dot(oc, oc) - Radius * Radius;
        float disc = b * b - a * c;
        if (a <= 0f || disc < 0f) return false;
        float root = MathF.Sqrt(disc);
        float t0 = (-b - root) / a;
        float t1 = (-b + root) / a;
        t = t0 >= 0f ? t0 : t1;
        if (t < 0f || t >= maxT) return false;
        normal = origin + direction * t - Center;
        return true;
    }
}
