/*
 * Walks a mesh's triangles in order and fills one piece at a time, numbering vertices from 0 as
 * they are first used. A mesh within the limit skips the walk and only has its indices rewritten.
 * Both paths swap each triangle's last two indices, so the winding comes out the same either way.
 */
using System.Numerics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// Cuts a mesh into pieces that fit 16-bit indices, each with its own vertices, and turns the winding round for the
/// mirrored view (see <see cref="RaylibFrame"/>). A mesh that fits already is one piece.
/// </summary>
public static class MeshSplitter
{
    public sealed record Piece(Vector3[] Positions, Vector3[] Normals, int[] Indices, float[]? Alphas = null);

    public static List<Piece> Split(MeshData mesh, int maxVertices = NativeMesh.MaxVertices)
    {
        var pieces = new List<Piece>();
        var src = mesh.Indices;
        if (mesh.VertexCount <= maxVertices)
        {
            // The piece shares the mesh's vertex arrays, so writing to them would change the mesh;
            // only the indices are a new array.
            pieces.Add(new Piece(mesh.Positions, mesh.Normals, Flipped(src), mesh.Alphas));
            return pieces;
        }
        var remap = new Dictionary<int, int>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        var alphas = mesh.Alphas is null ? null : new List<float>();
        for (int t = 0; t + 2 < src.Length; t += 3)
        {
            // A triangle brings at most three new vertices, so closing here keeps it whole: with a
            // limit of 65535, a piece closes once it holds 65533.
            if (positions.Count + 3 > maxVertices)
            {
                pieces.Add(new Piece(positions.ToArray(), normals.ToArray(), indices.ToArray(), alphas?.ToArray()));
                // Local numbers restart with the lists, so a vertex used on both sides of a cut is
                // copied into both pieces.
                remap.Clear();
                alphas?.Clear();
                positions.Clear();
                normals.Clear();
                indices.Clear();
            }
            // a, c, b: the flipped winding.
            foreach (int v in (ReadOnlySpan<int>)[src[t], src[t + 2], src[t + 1]])
            {
                if (!remap.TryGetValue(v, out int local))
                {
                    local = positions.Count;
                    remap[v] = local;
                    positions.Add(mesh.Positions[v]);
                    normals.Add(mesh.Normals[v]);
                    alphas?.Add(mesh.Alphas![v]);
                }
                indices.Add(local);
            }
        }
        if (indices.Count > 0) pieces.Add(new Piece(positions.ToArray(), normals.ToArray(), indices.ToArray(), alphas?.ToArray()));
        return pieces;
    }

    private static int[] Flipped(int[] indices)
    {
        // Written to a new array because the mesh's own indices must keep their winding: 0, 1, 2
        // becomes 0, 2, 1.
        var flipped = new int[indices.Length];
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            flipped[t] = indices[t];
            flipped[t + 1] = indices[t + 2];
            flipped[t + 2] = indices[t + 1];
        }
        return flipped;
    }
}
