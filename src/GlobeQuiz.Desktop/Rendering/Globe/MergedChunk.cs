using System.Numerics;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// Up to 65,535 vertices of merged meshes in one Raylib mesh with a colour per vertex, plus a second mesh over the
/// same vertex buffer, drawn lifted a hair off the surface, whose element buffer holds edges as index pairs: every member's whole
/// outline (to outline a highlighted one), then the borders between countries once each (by cluster), then the
/// borders of the clusters in view. Only the indices of clusters in view are drawn, so what faces away costs nothing.
/// </summary>
public sealed unsafe class MergedChunk : IDisposable
{
    /// <summary>How far border lines sit above the surface, as a share of the distance from the batch's origin (the line
    /// shader's matrix scales by it).</summary>
    public const float LineLift = 0.0008f;

    private readonly ushort[] _triangles;
    private readonly int _outlineCount;
    private readonly ushort[] _borders;
    private Mesh _mesh;
    private Mesh _lineMesh;

    public MergedChunk(MergedLevelData.Chunk data)
    {
        _triangles = data.Triangles;
        _borders = data.Borders;
        _outlineCount = data.Outlines.Length;
        _mesh = NativeMesh.AllocateSlots(data.Positions.Length, colors: true, _triangles.Length);
        NativeMesh.Colors(_mesh).Fill(uint.MaxValue);
        // A globe's surfaces face straight out from its centre: the shader takes their normals from their positions,
        // and no normal buffer is kept.
        NormalsFromPositions = Radial(data.Positions, data.Normals);
        NativeMesh.Upload(ref _mesh, data.Positions, NormalsFromPositions ? ReadOnlySpan<Vector3>.Empty : data.Normals);
        // The drawn runs and the members' colours are rewritten from scratch space: only the driver keeps a copy.
        NativeMesh.DropUploadedSlots(ref _mesh);

        HasLines = _outlineCount + _borders.Length > 0;
        if (!HasLines) return;
        // Over the surface's own positions: the line shader lifts them (LineLift).
        _lineMesh = NativeMesh.AllocateSlots(data.Positions.Length, colors: false, _outlineCount + 2 * _borders.Length);
        data.Outlines.CopyTo(NativeMesh.Indices(_lineMesh));
        NativeMesh.UploadOver(ref _lineMesh, _mesh);
        NativeMesh.DropUploadedSlots(ref _lineMesh);
    }

    public bool HasLines { get; }

    /// <summary>Whether every normal points along its vertex's position, so none is uploaded.</summary>
    public bool NormalsFromPositions { get; }

    private static bool Radial(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        if (normals.Length != positions.Length) return false;
        for (int i = 0; i < positions.Length; i++)
        {
            float length = positions[i].Length();
            if (length < 1e-6f || MathF.Abs(normals[i].Length() - 1f) > 1e-5f || Vector3.Dot(positions[i] / length, normals[i]) < 1f - 1e-6f)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Bytes of its vertices and indices in the software renderer's buffers (in the process's memory); the runs they
    /// are rewritten from are the level's, on the managed heap.
    /// </summary>
    public long Bytes => _mesh.VertexCount * (NormalsFromPositions ? 16L : 28L) + _triangles.Length * 2L
        + (HasLines ? (_outlineCount + 2L * _borders.Length) * 2L : 0);

    /// <summary>Where the borders in view start in the line mesh's element buffer.</summary>
    public int VisibleLineStart => _outlineCount + _borders.Length;

    public int VisibleIndices { get; private set; }

    public int VisibleLineIndices { get; private set; }

    public uint LineVertexArray => _lineMesh.VaoId;

    // Where drawn runs and colours are put together before they go to the driver; one for every chunk, as only the
    // drawing thread writes them.
    private static ushort[] s_triangleRuns = [], s_lineRuns = [];
    private static uint[] s_colors = [];

    private static T[] Room<T>(ref T[] scratch, int length)
    {
        if (scratch.Length < length) scratch = new T[length];
        return scratch;
    }

    /// <summary>Gives vertices [start, start + count) one packed colour on the GPU.</summary>
    public void WriteColors(int start, int count, uint packed)
    {
        var colors = Room(ref s_colors, count).AsSpan(0, count);
        colors.Fill(packed);
        NativeMesh.UpdateColors(_mesh, start, colors);
    }

    /// <summary>Rewrites the drawn index runs from the clusters in view.</summary>
    public void SetVisible(List<BatchMember.Cluster> clusters)
    {
        var tris = Room(ref s_triangleRuns, _triangles.Length).AsSpan();
        var lines = HasLines ? Room(ref s_lineRuns, _borders.Length).AsSpan() : Span<ushort>.Empty;
        int t = 0, l = 0;
        foreach (var c in clusters)
        {
            _triangles.AsSpan(c.IndexStart, c.IndexCount).CopyTo(tris[t..]);
            t += c.IndexCount;
            if (!HasLines || c.LineCount == 0) continue;
            _borders.AsSpan(c.LineStart, c.LineCount).CopyTo(lines[l..]);
            l += c.LineCount;
        }
        VisibleIndices = t;
        VisibleLineIndices = l;
        NativeMesh.UpdateIndices(_mesh, 0, tris[..t]);
        if (HasLines) NativeMesh.UpdateIndices(_lineMesh, VisibleLineStart, lines[..l]);
    }

    /// <summary>The triangles in view, as a mesh value whose triangle count covers just them.</summary>
    public Mesh VisibleMesh => _mesh with { TriangleCount = VisibleIndices / 3 };

    public void Dispose()
    {
        Raylib.UnloadMesh(_mesh);
        if (HasLines) Raylib.UnloadMesh(_lineMesh);
    }
}
