using System.Numerics;
using System.Runtime.CompilerServices;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Engine.Physics;

/// <summary>
/// Ray picking against a mesh in the object's local frame, both faces counting. No mesh, no collider. The triangle
/// tree of a mesh is built on the first ray that reaches its bounding sphere and shared by every collider of that mesh.
/// </summary>
public sealed class MeshCollider : Collider
{
    private static readonly ConditionalWeakTable<MeshData, TriangleBvh> Trees = new();

    private MeshData? _mesh;

    public MeshData? SharedMesh
    {
        get => _mesh;
        set
        {
            if (ReferenceEquals(_mesh, value)) return;
            _mesh = value;
            // The world's index of colliders on a sphere files meshes, so it must hear of a new one.
            if (Registered) PhysicsScene.Of(World).Changed();
        }
    }

    public override bool HasShape => SharedMesh is { TriangleCount: > 0 };

    /// <summary>Builds the triangle tree now (a scene build can do it up front so the first tap does not pay).</summary>
    public static void Prepare(MeshData mesh) => TreeOf(mesh);

    internal override void GetLocalBounds(out Vector3 center, out float radius)
    {
        var mesh = SharedMesh;
        center = mesh?.BoundingCenter ?? Vector3.Zero;
        radius = mesh?.BoundingRadius ?? 0f;
    }

    internal override bool RaycastLocal(Vector3 origin, Vector3 direction, float maxT, out float t, out Vector3 normal, out int triangle)
    {
        t = 0f;
        normal = default;
        triangle = -1;
        var mesh = SharedMesh;
        if (mesh is null) return false;
        return TreeOf(mesh).Raycast(origin, direction, maxT, out t, out triangle, out normal);
    }

    private static TriangleBvh TreeOf(MeshData mesh) => Trees.GetValue(mesh, m => new TriangleBvh(m.Positions, m.Indices));
}
