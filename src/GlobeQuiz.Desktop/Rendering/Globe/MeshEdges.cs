using System.Numerics;
using System.Runtime.CompilerServices;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// The outline of a mesh: edges that belong to one triangle only. Vertices at the same place count as one, so a seam
/// (the sphere's meridian, a ring unwrapped at 180°) is no outline.
/// </summary>
public static class MeshEdges
{
    private static readonly ConditionalWeakTable<MeshData, int[]> Cache = new();

    /// <summary>Vertex index pairs of the outline edges.</summary>
    public static int[] Outline(MeshData mesh) => Cache.GetValue(mesh, Compute);

    private static int[] Compute(MeshData mesh)
    {
        var canonical = new int[mesh.VertexCount];
        var byPlace = new Dictionary<(int, int, int), int>();
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            var key = Quantise(mesh.Positions[v]);
            if (!byPlace.TryGetValue(key, out int first))
            {
                first = v;
                byPlace[key] = v;
            }
            canonical[v] = first;
        }

        var uses = new Dictionary<(int, int), (int Count, int A, int B)>();
        var idx = mesh.Indices;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            for (int e = 0; e < 3; e++)
            {
                int a = idx[t + e], b = idx[t + (e + 1) % 3];
                int ca = canonical[a], cb = canonical[b];
                if (ca == cb) continue;
                var key = ca < cb ? (ca, cb) : (cb, ca);
                uses[key] = uses.TryGetValue(key, out var u) ? (u.Count + 1, u.A, u.B) : (1, a, b);
            }
        }
        var pairs = new List<int>();
        foreach (var u in uses.Values)
        {
            if (u.Count != 1) continue;
            pairs.Add(u.A);
            pairs.Add(u.B);
        }
        return pairs.ToArray();
    }

    private static (int, int, int) Quantise(Vector3 p) =>
        ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
}
