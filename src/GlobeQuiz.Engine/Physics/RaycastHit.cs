using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Physics;

/// <summary>Where a ray met a collider: world point and normal, distance along the ray, and the mesh triangle (−1 for a sphere).</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance, int TriangleIndex)
{
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;
}
