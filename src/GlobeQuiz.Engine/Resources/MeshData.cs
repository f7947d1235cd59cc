using System.Numerics;

namespace GlobeQuiz.Engine.Resources;

/// <summary>
/// A triangle mesh kept on the CPU, so drawing and picking read the same data (picking runs headless).
/// Triangles are index triples; the bounding sphere is worked out once, here.
/// </summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, int[] indices, float[]? alphas = null)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(indices);
        if (normals.Length != positions.Length)
            throw new ArgumentException($"{normals.Length} normals for {positions.Length} positions.", nameof(normals));
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"{indices.Length} indices is not a whole number of triangles.", nameof(indices));
        foreach (int i in indices)
        {
            if ((uint)i >= (uint)positions.Length)
                throw new ArgumentException($"Index {i} is outside the {positions.Length} vertices.", nameof(indices));
        }
        if (alphas is not null && alphas.Length != positions.Length)
            throw new ArgumentException($"{alphas.Length} alphas for {positions.Length} positions.", nameof(alphas));
        Positions = positions;
        Normals = normals;
        Alphas = alphas;
        Indices = indices;
        (BoundingCenter, BoundingRadius) = BoundingSphere(positions);
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public int[] Indices { get; }

    /// <summary>Opacity per vertex, blended across each triangle (soft edges), or null for an even surface.</summary>
    public float[]? Alphas { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Centre of a sphere that holds every vertex (the box centre; not the tightest sphere).</summary>
    public Vector3 BoundingCenter { get; }

    public float BoundingRadius { get; }

    private static (Vector3 Center, float Radius) BoundingSphere(Vector3[] positions)
    {
        if (positions.Length == 0) return (Vector3.Zero, 0f);
        Vector3 lo = positions[0], hi = positions[0];
        foreach (var p in positions)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        var center = (lo + hi) * 0.5f;
        float radiusSquared = 0f;
        foreach (var p in positions) radiusSquared = MathF.Max(radiusSquared, Vector3.DistanceSquared(center, p));
        return (center, MathF.Sqrt(radiusSquared));
    }
}
