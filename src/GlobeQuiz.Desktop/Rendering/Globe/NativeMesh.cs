using System.Numerics;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// Builds Raylib meshes from plain arrays. Buffers come from Raylib's allocator so <see cref="Raylib.UnloadMesh"/>
/// frees them; indices are 16-bit, so a mesh holds at most <see cref="MaxVertices"/> vertices.
/// </summary>
public static unsafe class NativeMesh
{
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>
    /// A mesh with room for <paramref name="indexCapacity"/> indices (rounded up to whole triangles); colours are
    /// allocated when asked for, normals when given. Nothing is uploaded yet.
    /// </summary>
    public static Mesh Allocate(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, bool colors, int indexCapacity)
    {
        var mesh = AllocateSlots(positions.Length, colors, indexCapacity);
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(positions.Length * 3 * sizeof(float)));
        positions.CopyTo(new Span<Vector3>(mesh.Vertices, positions.Length));
        if (!normals.IsEmpty)
        {
            mesh.Normals = (float*)Raylib.MemAlloc((uint)(positions.Length * 3 * sizeof(float)));
            normals.CopyTo(new Span<Vector3>(mesh.Normals, positions.Length));
        }
        return mesh;
    }

    /// <summary>
    /// A mesh of <paramref name="vertexCount"/> vertices with only its colours (when asked for) and index slots
    /// allocated: its positions and normals go to the driver from where they lie (<see cref="Upload"/>).
    /// </summary>
    public static Mesh AllocateSlots(int vertexCount, bool colors, int indexCapacity)
    {
        if (vertexCount > MaxVertices) throw new ArgumentException($"{vertexCount} vertices do not fit 16-bit indices.", nameof(vertexCount));
        var mesh = new Mesh { VertexCount = vertexCount, TriangleCount = (indexCapacity + 2) / 3 };
        if (colors) mesh.Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(Math.Max(1, mesh.TriangleCount * 3) * sizeof(ushort)));
        new Span<ushort>(mesh.Indices, mesh.TriangleCount * 3).Clear();
        return mesh;
    }

    /// <summary>
    /// Uploads a mesh of <see cref="AllocateSlots"/> with the positions and normals read in place: the driver keeps
    /// its own copy, so no other is made or kept.
    /// </summary>
    public static void Upload(ref Mesh mesh, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        if (positions.Length != mesh.VertexCount || (!normals.IsEmpty && normals.Length != mesh.VertexCount))
            throw new ArgumentException("The positions or normals do not match the mesh's vertices.", nameof(positions));
        fixed (Vector3* p = positions)
        fixed (Vector3* n = normals)
        {
            mesh.Vertices = (float*)p;
            mesh.Normals = normals.IsEmpty ? null : (float*)n;
            Raylib.UploadMesh(ref mesh, true);
            mesh.Vertices = null;
            mesh.Normals = null;
        }
    }

    /// <summary>
    /// After the upload: frees the positions and normals, which only the driver's copy needs from then on. Indices and
    /// colours stay, for the runs and looks rewritten later (and a draw tells indexed meshes by their indices).
    /// </summary>
    public static void DropUploadedPositions(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        mesh.Vertices = null;
        mesh.Normals = null;
    }

    public static Span<ushort> Indices(in Mesh mesh) => new(mesh.Indices, mesh.TriangleCount * 3);

    public static Span<uint> Colors(in Mesh mesh) => mesh.Colors is null ? Span<uint>.Empty : new(mesh.Colors, mesh.VertexCount);

    /// <summary>Sends index slots [start, start + count) to the GPU.</summary>
    public static void UpdateIndices(in Mesh mesh, int start, int count)
    {
        if (count <= 0) return;
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexIndices, mesh.Indices + start, count * sizeof(ushort), start * sizeof(ushort));
    }

    /// <summary>Sends the colours of vertices [start, start + count) to the GPU.</summary>
    public static void UpdateColors(in Mesh mesh, int start, int count)
    {
        if (count <= 0 || mesh.Colors is null) return;
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexColors, mesh.Colors + start * 4, count * 4, start * 4);
    }

    /// <summary>Packs a colour the way the colour buffer holds it (r, g, b, a bytes in order).</summary>
    public static uint Pack(byte r, byte g, byte b, byte a) => (uint)(r | g << 8 | b << 16 | a << 24);
}
