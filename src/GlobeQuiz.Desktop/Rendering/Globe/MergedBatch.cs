using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// The opaque renderers that sit at one anchor object's origin (every country under the globe root, the land, the sea,
/// the equator), merged into a few big meshes with a colour per vertex. Each frame it culls members by their bounding
/// spheres (outside the view, or wholly on the globe's far side), rewrites the drawn index ranges when that set
/// changed, and rewrites a member's colours only when its look changed.
/// </summary>
public sealed class MergedBatch : IDisposable
{
    private readonly List<MergedChunk> _chunks = new();
    private readonly List<BatchMember.Cluster>[] _visibleClusters;
    private long _colorsSeen = -1;
    private bool _firstFrame = true;

    public MergedBatch(GameObject anchor, IReadOnlyList<BatchMember> members)
    {
        Anchor = anchor;
        Members = members;
        Build();
        _visibleClusters = new List<BatchMember.Cluster>[_chunks.Count];
        for (int i = 0; i < _chunks.Count; i++) _visibleClusters[i] = new List<BatchMember.Cluster>();
    }

    public GameObject Anchor { get; }

    public IReadOnlyList<BatchMember> Members { get; }

    public IReadOnlyList<MergedChunk> Chunks => _chunks;

    public Matrix4x4 Model { get; private set; } = Matrix4x4.Identity;

    /// <summary>Members drawn this frame.</summary>
    public int VisibleMembers { get; private set; }

    private void Build()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<ushort>();
        var lines = new List<ushort>();

        void Flush()
        {
            if (positions.Count == 0) return;
            _chunks.Add(new MergedChunk(positions, normals, triangles, lines));
            positions.Clear();
            normals.Clear();
            triangles.Clear();
            lines.Clear();
        }

        foreach (var member in Members)
        {
            var pieces = MeshSplitter.Split(member.Mesh);
            // The outline is known in the mesh's own numbering, which only a whole (unsplit) mesh keeps.
            var outline = pieces.Count == 1 && member.Outlined ? MeshEdges.Outline(member.Mesh) : [];
            foreach (var piece in pieces)
            {
                if (positions.Count + piece.Positions.Length > NativeMesh.MaxVertices) Flush();
                int vStart = positions.Count, lStart = lines.Count;
                positions.AddRange(piece.Positions);
                normals.AddRange(piece.Normals);
                AddClusters(member, piece, outline, vStart, triangles, lines);
                member.Pieces.Add(new BatchMember.Piece(_chunks.Count, vStart, piece.Positions.Length, lStart, outline.Length));
            }
        }
        Flush();
    }

    // Writes a piece's triangles and outline pairs grouped by the way they face, one cluster per group.
    private void AddClusters(BatchMember member, MeshSplitter.Piece piece, int[] outline, int vStart, List<ushort> triangles, List<ushort> lines)
    {
        var p = piece.Positions;
        var idx = piece.Indices;
        var tris = Enumerable.Range(0, idx.Length / 3)
            .Select(t => (Key: ClusterKey.Of(p[idx[3 * t]] + p[idx[3 * t + 1]] + p[idx[3 * t + 2]]), T: t))
            .ToLookup(e => e.Key, e => e.T);
        var pairs = Enumerable.Range(0, outline.Length / 2)
            .Select(e => (Key: ClusterKey.Of(p[outline[2 * e]] + p[outline[2 * e + 1]]), E: e))
            .ToLookup(e => e.Key, e => e.E);
        foreach (int key in tris.Select(g => g.Key).Union(pairs.Select(g => g.Key)).Order())
        {
            int iStart = triangles.Count, lStart = lines.Count;
            Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
            void Take(int v, List<ushort> into)
            {
                into.Add((ushort)(vStart + v));
                lo = Vector3.Min(lo, p[v]);
                hi = Vector3.Max(hi, p[v]);
            }
            foreach (int t in tris[key])
                for (int k = 0; k < 3; k++) Take(idx[3 * t + k], triangles);
            foreach (int e in pairs[key])
            {
                Take(outline[2 * e], lines);
                Take(outline[2 * e + 1], lines);
            }
            var center = (lo + hi) * 0.5f;
            float radius = 0f;
            for (int i = iStart; i < triangles.Count; i++) radius = MathF.Max(radius, Vector3.Distance(center, p[triangles[i] - vStart]));
            for (int i = lStart; i < lines.Count; i++) radius = MathF.Max(radius, Vector3.Distance(center, p[lines[i] - vStart]));
            // Border lines are lifted a little off the surface.
            radius = radius * (1f + MergedChunk.LineLift) + center.Length() * MergedChunk.LineLift;
            member.Clusters.Add(new BatchMember.Cluster(_chunks.Count, iStart, triangles.Count - iStart, lStart, lines.Count - lStart, center, radius));
        }
    }

    /// <summary>Culls, and refreshes index ranges and colours for this frame.</summary>
    public void Prepare(ViewState view)
    {
        Model = Anchor.Transform.LocalToWorld;
        var origin = Model.Translation;
        var scale = Anchor.Transform.LossyScale;
        float grow = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));

        bool changed = _firstFrame;
        int visible = 0;
        foreach (var m in Members)
        {
            bool drawn = m.Renderer.IsDrawn, any = false;
            foreach (var c in m.Clusters)
            {
                bool show = drawn;
                if (show)
                {
                    var center = Vector3.Transform(c.Center, Model);
                    float radius = c.Radius * grow;
                    show = view.SphereInView(center, radius) && !view.OnFarSide(origin, center, radius);
                }
                any |= show;
                if (show == c.Visible) continue;
                c.Visible = show;
                changed = true;
            }
            m.Visible = any;
            if (any) visible++;
        }
        VisibleMembers = visible;
        _firstFrame = false;
        if (changed)
        {
            foreach (var list in _visibleClusters) list.Clear();
            foreach (var m in Members)
                foreach (var c in m.Clusters)
                    if (c.Visible) _visibleClusters[c.Chunk].Add(c);
            for (int i = 0; i < _chunks.Count; i++) _chunks[i].SetVisible(_visibleClusters[i]);
        }
        RefreshColors(view.Time);
    }

    private void RefreshColors(float time)
    {
        long now = RenderVersion.Current;
        bool animating = false;
        foreach (var m in Members) animating |= HighlightLook.IsAnimating(m.Highlight);
        if (now == _colorsSeen && !animating) return;
        _colorsSeen = now;
        foreach (var m in Members)
        {
            uint packed = Pack(m, time);
            if (m.ColorWritten && packed == m.WrittenColor) continue;
            m.WrittenColor = packed;
            m.ColorWritten = true;
            foreach (var p in m.Pieces)
            {
                var chunk = _chunks[p.Chunk];
                chunk.Colors.Slice(p.VertexStart, p.VertexCount).Fill(packed);
                chunk.UploadColors(p.VertexStart, p.VertexCount);
            }
        }
    }

    private static uint Pack(BatchMember m, float time)
    {
        var material = m.Renderer.DrawnMaterial;
        var c = HighlightLook.Surface(material?.Color ?? ColorF.White, m.Highlight, time);
        // The alpha of a merged vertex carries the lit switch; merged meshes are opaque.
        return NativeMesh.Pack(Byte(c.R), Byte(c.G), Byte(c.B), material?.Lit ?? true ? (byte)255 : (byte)0);
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    public void Dispose()
    {
        foreach (var c in _chunks) c.Dispose();
        _chunks.Clear();
    }
}
