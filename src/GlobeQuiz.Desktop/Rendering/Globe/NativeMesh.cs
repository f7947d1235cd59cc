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

    // The library's vertex attribute locations, GL's component types, and its default-value kinds.
    private const uint PositionAttribute = 0, TexcoordAttribute = 1, NormalAttribute = 2, ColorAttribute = 3;
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    private const int DefaultVec3 = 2, DefaultVec4 = 3;

    // Room for every buffer id the library's unload goes through (it frees the list with the mesh).
    private const int BufferSlots = 16;

    /// <summary>
    /// Uploads a mesh of <see cref="AllocateSlots"/> with the positions and normals read in place: the driver keeps
    /// its own copy, so no other is made or kept. The buffers are laid out as the library's own upload lays them, less
    /// its texture coordinates: these meshes never read them, and the library would make the driver hold an empty
    /// buffer of 8 bytes a vertex for them.
    /// </summary>
    public static void Upload(ref Mesh mesh, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        if (positions.Length != mesh.VertexCount || (!normals.IsEmpty && normals.Length != mesh.VertexCount))
            throw new ArgumentException("The positions or normals do not match the mesh's vertices.", nameof(positions));
        int vertices = mesh.VertexCount;
        var ids = BeginUpload(ref mesh);
        fixed (Vector3* p = positions)
        fixed (Vector3* n = normals)
        {
            ids[Mesh.VboIdIndexVertices] = Rlgl.LoadVertexBuffer(p, vertices * sizeof(Vector3), true);
            PositionsFromBoundBuffer();
            // A missing attribute reads the current default, which the library sets as its own upload does.
            if (!normals.IsEmpty)
            {
                ids[Mesh.VboIdIndexNormals] = Rlgl.LoadVertexBuffer(n, vertices * sizeof(Vector3), true);
                Rlgl.SetVertexAttribute(NormalAttribute, 3, GlFloat, false, 0, 0);
                Rlgl.EnableVertexAttribute(NormalAttribute);
            }
            else Default(NormalAttribute, DefaultVec3, 3);
        }
        if (mesh.Colors is not null)
        {
            ids[Mesh.VboIdIndexColors] = Rlgl.LoadVertexBuffer(mesh.Colors, vertices * 4, true);
            Rlgl.SetVertexAttribute(ColorAttribute, 4, GlUnsignedByte, true, 0, 0);
            Rlgl.EnableVertexAttribute(ColorAttribute);
        }
        else Default(ColorAttribute, DefaultVec4, 4);
        EndUpload(mesh, ids);
    }

    /// <summary>
    /// Uploads a mesh of <see cref="AllocateSlots"/> that is drawn over the vertices of an uploaded one: its own index
    /// buffer, the other's position buffer (which the other lets go), no colours or normals.
    /// </summary>
    public static void UploadOver(ref Mesh mesh, in Mesh surface)
    {
        if (mesh.VertexCount != surface.VertexCount || surface.VboId is null)
            throw new ArgumentException("The mesh does not match an uploaded mesh's vertices.", nameof(surface));
        var ids = BeginUpload(ref mesh);
        Rlgl.EnableVertexBuffer(surface.VboId[Mesh.VboIdIndexVertices]);
        PositionsFromBoundBuffer();
        Default(NormalAttribute, DefaultVec3, 3);
        Default(ColorAttribute, DefaultVec4, 4);
        EndUpload(mesh, ids);
    }

    // A new vertex array, bound, with room for the buffer ids.
    private static uint* BeginUpload(ref Mesh mesh)
    {
        if (mesh.VaoId != 0) throw new InvalidOperationException("The mesh is uploaded already.");
        var ids = (uint*)Raylib.MemAlloc(BufferSlots * sizeof(uint));
        new Span<uint>(ids, BufferSlots).Clear();
        mesh.VboId = ids;
        mesh.VaoId = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(mesh.VaoId);
        return ids;
    }

    // Positions read from the bound vertex buffer; no texture coordinates.
    private static void PositionsFromBoundBuffer()
    {
        Rlgl.SetVertexAttribute(PositionAttribute, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        Rlgl.DisableVertexAttribute(TexcoordAttribute);
    }

    // The mesh's own indices, then the vertex array is done.
    private static void EndUpload(in Mesh mesh, uint* ids)
    {
        ids[Mesh.VboIdIndexIndices] = Rlgl.LoadVertexBufferElement(mesh.Indices, mesh.TriangleCount * 3 * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    private static void Default(uint attribute, int kind, int count)
    {
        var ones = stackalloc float[4] { 1f, 1f, 1f, 1f };
        Rlgl.SetVertexAttributeDefault((int)attribute, ones, kind, count);
        Rlgl.DisableVertexAttribute(attribute);
    }

    /// <summary>
    /// After <see cref="Upload"/>: frees the colours and index slots, whose driver copies are rewritten from a caller's
    /// own runs from then on (<see cref="UpdateIndices(in Mesh, int, ReadOnlySpan{ushort})"/>,
    /// <see cref="UpdateColors(in Mesh, int, ReadOnlySpan{uint})"/>). A one-triangle stand-in stays for the indices,
    /// since a draw tells indexed meshes by them.
    /// </summary>
    public static void DropUploadedSlots(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Colors);
        mesh.Colors = null;
        Raylib.MemFree(mesh.Indices);
        mesh.Indices = (ushort*)Raylib.MemAlloc(3 * sizeof(ushort));
        new Span<ushort>(mesh.Indices, 3).Clear();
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

    /// <summary>Sends index slots [start, start + runs.Length) to the GPU from the caller's runs.</summary>
    public static void UpdateIndices(in Mesh mesh, int start, ReadOnlySpan<ushort> runs)
    {
        if (runs.IsEmpty) return;
        fixed (ushort* r = runs) Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexIndices, r, runs.Length * sizeof(ushort), start * sizeof(ushort));
    }

    /// <summary>Sends the colours of vertices [start, start + colors.Length) to the GPU from the caller's.</summary>
    public static void UpdateColors(in Mesh mesh, int start, ReadOnlySpan<uint> colors)
    {
        if (colors.IsEmpty) return;
        fixed (uint* c = colors) Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexColors, c, colors.Length * 4, start * 4);
    }

    /// <summary>Packs a colour the way the colour buffer holds it (r, g, b, a bytes in order).</summary>
    public static uint Pack(byte r, byte g, byte b, byte a) => (uint)(r | g << 8 | b << 16 | a << 24);
}
