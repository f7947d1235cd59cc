using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Physics;

/// <summary>Ray casts against the colliders of a world.</summary>
public static class Physics
{
    /// <summary>
    /// The nearest hit within <paramref name="maxDistance"/> over every enabled collider on an active object. Each
    /// collider is culled by its bounding sphere, then the ray is moved into its local frame, so mesh vertices are
    /// never transformed.
    /// </summary>
    public static bool Raycast(World world, Ray ray, float maxDistance, out RaycastHit hit) =>
        PhysicsScene.Of(world).Raycast(ray, maxDistance, out hit);

    public static bool Raycast(World world, Ray ray, out RaycastHit hit) =>
        Raycast(world, ray, float.PositiveInfinity, out hit);
}
