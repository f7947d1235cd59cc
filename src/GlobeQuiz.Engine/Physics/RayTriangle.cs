using System.Numerics;

namespace GlobeQuiz.Engine.Physics;

/// <summary>The ray–triangle test that every mesh pick uses (Möller–Trumbore), both faces counting.</summary>
internal static class RayTriangle
{
    /// <summary>Where o + t·d meets the triangle v0, v0 + e1, v0 + e2, for 0 ≤ t &lt; <paramref name="maxT"/>.</summary>
    public static bool Hit(Vector3 origin, Vector3 direction, Vector3 v0, Vector3 e1, Vector3 e2, float maxT, out float t)
    {
        t = 0f;
        var p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        if (det == 0f || !float.IsFinite(det)) return false;
        float invDet = 1f / det;
        var s = origin - v0;
        float u = Vector3.Dot(s, p) * invDet;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(direction, q) * invDet;
        if (v < 0f || u + v > 1f) return false;
        t = Vector3.Dot(e2, q) * invDet;
        return t >= 0f && t < maxT;
    }
}
