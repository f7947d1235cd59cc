using System.Numerics;
using System.Runtime.CompilerServices;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// A lighter copy of a mesh for views where detail is smaller than a pixel: vertices are snapped to the centre of a
/// grid cell (pushed back to their distance from the origin) and triangles that collapse or turn over are dropped.
/// The grid is the same for every mesh, so two countries that share a border snap it to the same points and stay
/// closed. Small meshes are kept whole: they cost little and must not vanish.
/// </summary>
public static class MeshLod
{
    /// <summary>Grid cell in world units: about a pixel at the whole-world view.</summary>
    public const float Cell = 0.02f;

    public const int KeepBelowTriangles = 64;

    private static readonly ConditionalWeakTable<MeshData, MeshData> Cache = new();

    public static MeshData Coarse(MeshData mesh) => Cache.GetValue(mesh, Snap);

    private static MeshData Snap(MeshData mesh)
    {
        if (mesh.TriangleCount < KeepBelowTriangles) return mesh;
        var index = new Dictionary<(int, int, int), int>();
        var remap = new int[mesh.VertexCount];
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            var p = mesh.Positions[v];
            var key = ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Y / Cell), (int)MathF.Floor(p.Z / Cell));
            if (!index.TryGetValue(key, out int at))
            {
                at = positions.Count;
                index[key] = at;
                var center = new Vector3(key.Item1 + 0.5f, key.Item2 + 0.5f, key.Item3 + 0.5f) * Cell;
                float length = center.Length();
                positions.Add(length > 1e-6f ? center / length * p.Length() : center);
                normals.Add(mesh.Normals[v]);
            }
            remap[v] = at;
        }
        var indices = new List<int>(mesh.Indices.Length);
        var src = mesh.Indices;
        for (int t = 0; t + 2 < src.Length; t += 3)
        {
            int a = remap[src[t]], b = remap[src[t + 1]], c = remap[src[t + 2]];
            if (a == b || b == c || a == c) continue;
            var before = Vector3.Cross(mesh.Positions[src[t + 1]] - mesh.Positions[src[t]], mesh.Positions[src[t + 2]] - mesh.Positions[src[t]]);
            var after = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (Vector3.Dot(before, after) <= 0f) continue;
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }
        // Nothing worth the swap, or a shape that would all but vanish: keep the original.
        if (indices.Count / 3 > mesh.TriangleCount * 0.9f || indices.Count / 3 < mesh.TriangleCount / 20) return mesh;
        return new MeshData(positions.ToArray(), normals.ToArray(), indices.ToArray());
    }
}
