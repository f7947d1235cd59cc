using System.Numerics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// One renderer inside a merged batch. At each level of detail it has pieces (where its vertices and its whole outline
/// sit in a chunk, for its colour and its highlight) and clusters: runs of its triangles and border edges that face
/// about the same way, each with a bounding sphere, culled one by one so a country that wraps round the globe is drawn
/// only where it faces the eye.
/// </summary>
public sealed class BatchMember
{
    public BatchMember(MeshRenderer renderer, MeshData mesh)
    {
        Renderer = renderer;
        Mesh = mesh;
        Highlight = renderer.GameObject.GetComponent<HighlightEffect>();
        Outlined = WantsOutline(renderer);
    }

    /// <summary>Lit surfaces (countries, land) get border lines; unlit marks (the equator) do not.</summary>
    public static bool WantsOutline(MeshRenderer renderer) => renderer.DrawnMaterial?.Lit ?? true;

    public MeshRenderer Renderer { get; }

    public MeshData Mesh { get; }

    public HighlightEffect? Highlight { get; }

    public bool Outlined { get; }

    /// <summary>Pieces and clusters by level of detail (0 the mesh as it is).</summary>
    public List<Piece>[] Pieces { get; } = [new(), new()];

    public List<Cluster>[] Clusters { get; } = [new(), new()];

    /// <summary>Some cluster of it is drawn this frame.</summary>
    public bool Visible { get; set; }

    /// <summary>The packed colour last written for it, so unchanged members are not sent again.</summary>
    public uint WrittenColor { get; set; }

    public bool ColorWritten { get; set; }

    /// <summary>A part of the member's mesh in one chunk: its vertices and its whole outline.</summary>
    public readonly record struct Piece(int Chunk, int VertexStart, int VertexCount, int OutlineStart, int OutlineCount);

    /// <summary>Triangle-index and border-index runs in one chunk, bounded by a sphere in the anchor's frame.</summary>
    public sealed record Cluster(int Chunk, int IndexStart, int IndexCount, int LineStart, int LineCount, Vector3 Center, float Radius)
    {
        public bool Visible { get; set; }
    }
}
