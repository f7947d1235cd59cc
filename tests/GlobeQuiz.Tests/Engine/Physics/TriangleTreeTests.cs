/*
 * Checks TriangleBvh.Raycast against a plain loop over the triangles. The test merges three meshes
 * of different radii into one, builds the tree from it and sends 900 rays through both searches.
 * Hit or miss must agree, and the two distances must lie within 1e-4. The triangle index is
 * checked just for its range, because BruteForce returns none.
 */
using System.Numerics;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Tests.Engine.Physics;

public class TriangleTreeTests
{
    [Fact]
    public void Tree_finds_the_same_nearest_triangle_as_testing_every_one()
    {
        // A globe of patches at several radii, so rays cross many overlapping triangles.
        var meshes = new[]
        {
            TestMeshes.Sphere(5f, 30),
            TestMeshes.Patch(-30f, 40f, 0f, 90f, radius: 5.2f, rows: 23, columns: 31),
            TestMeshes.Patch(10f, 12f, 40f, 41f, radius: 5.4f, rows: 1, columns: 1),
        };
        var positions = meshes.SelectMany(m => m.Positions).ToArray();
        var indices = new List<int>();
        // Each mesh counts its vertices from zero, so its indices are shifted by the vertices
        // already merged. The sphere has 31 × 61 = 1891, so index 0 of the second mesh becomes
        // 1891.
        int offset = 0;
        foreach (var m in meshes)
        {
            indices.AddRange(m.Indices.Select(i => i + offset));
            offset += m.VertexCount;
        }
        var mesh = new MeshData(positions, new Vector3[positions.Length], indices.ToArray());
        var tree = new TriangleBvh(mesh.Positions, mesh.Indices);

        int rays = 0, hits = 0;
        for (int i = 0; i < 30; i++)
            for (int j = 0; j < 30; j++)
            {
                // Origins on a shell around the mesh, aimed at points scattered through it.
                float a = i * 0.61f, b = j * 0.37f;
                var origin = new Vector3(MathF.Cos(a) * MathF.Cos(b), MathF.Sin(b), MathF.Sin(a) * MathF.Cos(b)) * 9f;
                var target = new Vector3(MathF.Sin(i * 1.3f), MathF.Cos(j * 0.9f), MathF.Sin(i + j)) * 4.5f;
                var dir = Vector3.Normalize(target - origin);
                bool got = tree.Raycast(origin, dir, float.PositiveInfinity, out float t, out int tri, out _);
                bool want = BruteForce(mesh, origin, dir, out float bt);
                rays++;
                Assert.Equal(want, got);
                if (!want) continue;
                hits++;
                Assert.True(MathF.Abs(bt - t) < 1e-4f, $"tree {t}, every triangle {bt}");
                Assert.InRange(tri, 0, mesh.TriangleCount - 1);
            }
        // Misses agree without comparing a distance, so more than 450 of the 900 rays must hit.
        Assert.True(hits > rays / 2, $"{hits} of {rays} rays hit");
    }

    /// <summary>
    /// Solves each triangle for u and v, the weights of its second and third corners. A hit is
    /// inside when neither is negative and their sum is at most 1. Both faces count, and best stays
    /// infinite on a miss.
    /// </summary>
    private static bool BruteForce(MeshData mesh, Vector3 o, Vector3 d, out float best)
    {
        best = float.PositiveInfinity;
        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (int k = 0; k < idx.Length; k += 3)
        {
            Vector3 a = p[idx[k]], e1 = p[idx[k + 1]] - a, e2 = p[idx[k + 2]] - a;
            var pv = Vector3.Cross(d, e2);
            float det = Vector3.Dot(e1, pv);
            // The ray is parallel to the triangle's plane, or the triangle has no area; dividing
            // would give infinity or NaN.
            if (det == 0f) continue;
            var s = o - a;
            float u = Vector3.Dot(s, pv) / det;
            if (u < 0f || u > 1f) continue;
            var q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(d, q) / det;
            if (v < 0f || u + v > 1f) continue;
            float t = Vector3.Dot(e2, q) / det;
            if (t >= 0f && t < best) best = t;
        }
        return best < float.PositiveInfinity;
    }
}
