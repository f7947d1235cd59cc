using System.Numerics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// One level of detail of a merged batch: the members' meshes packed into chunks of at most 65,535 vertices, their
/// triangles and border edges grouped into clusters by the way they face. Border lines run only where two members
/// meet (a coast shows by its colours), once for both; each member keeps its whole outline apart, for its highlight.
/// </summary>
public sealed class MergedLevel : IDisposable
{
    private readonly List<MergedChunk> _chunks = new();
    private readonly List<BatchMember.Cluster>[] _visible;
    private readonly HashSet<(Vector3, Vector3)> _seenEdges = new();
    private readonly Dictionary<(Vector3, Vector3), int> _sharedEdges = new();
    private readonly float _borderTolerance;

    public MergedLevel(IReadOnlyList<BatchMember> members, int level, Func<BatchMember, MeshData> meshOf, float borderTolerance = 0f)
    {
        Level = level;
        _borderTolerance = borderTolerance;
        foreach (var member in members)
        {
            if (!member.Outlined) continue;
            var mesh = meshOf(member);
            var outline = MeshEdges.Outline(mesh);
            for (int e = 0; e + 1 < outline.Length; e += 2)
            {
                var key = EdgeKey(mesh.Positions[outline[e]], mesh.Positions[outline[e + 1]]);
                _sharedEdges[key] = _sharedEdges.GetValueOrDefault(key) + 1;
            }
        }
        var b = new Builder();
        foreach (var member in members)
        {
            var mesh = meshOf(member);
            var pieces = MeshSplitter.Split(mesh);
            // The outline is known in the mesh's own numbering, which only a whole (unsplit) mesh keeps.
            var outline = pieces.Count == 1 && member.Outlined ? MeshEdges.Outline(mesh) : [];
            foreach (var piece in pieces)
            {
                if (b.Positions.Count + piece.Positions.Length > NativeMesh.MaxVertices) Flush(b);
                int vStart = b.Positions.Count, oStart = b.Outlines.Count;
                b.Positions.AddRange(piece.Positions);
                b.Normals.AddRange(piece.Normals);
                foreach (int i in outline) b.Outlines.Add((ushort)(vStart + i));
                AddClusters(member, piece, outline, vStart, b);
                member.Pieces[level].Add(new BatchMember.Piece(_chunks.Count, vStart, piece.Positions.Length, oStart, outline.Length));
            }
        }
        Flush(b);
        _seenEdges.Clear();
        _sharedEdges.Clear();
        _visible = _chunks.Select(_ => new List<BatchMember.Cluster>()).ToArray();
    }

    public int Level { get; }

    public IReadOnlyList<MergedChunk> Chunks => _chunks;

    public int TriangleCount { get; private set; }

    private sealed class Builder
    {
        public List<Vector3> Positions { get; } = new();

        public List<Vector3> Normals { get; } = new();

        public List<ushort> Triangles { get; } = new();

        public List<ushort> Outlines { get; } = new();

        public List<ushort> Borders { get; } = new();
    }

    private void Flush(Builder b)
    {
        if (b.Positions.Count == 0) return;
        TriangleCount += b.Triangles.Count / 3;
        _chunks.Add(new MergedChunk(b.Positions, b.Normals, b.Triangles, b.Outlines, b.Borders));
        b.Positions.Clear();
        b.Normals.Clear();
        b.Triangles.Clear();
        b.Outlines.Clear();
        b.Borders.Clear();
    }

    // Writes a piece's triangles and new border pairs grouped by the way they face, one cluster per group.
    private void AddClusters(BatchMember member, MeshSplitter.Piece piece, int[] outline, int vStart, Builder b)
    {
        var p = piece.Positions;
        var idx = piece.Indices;
        var tris = Enumerable.Range(0, idx.Length / 3)
            .Select(t => (Key: ClusterKey.Of(p[idx[3 * t]] + p[idx[3 * t + 1]] + p[idx[3 * t + 2]]), T: t))
            .ToLookup(e => e.Key, e => e.T);
        // Edges two members share, the first time they come; far views thin them.
        var fresh = new List<(int A, int B)>();
        for (int e = 0; e + 1 < outline.Length; e += 2)
        {
            var key = EdgeKey(p[outline[e]], p[outline[e + 1]]);
            if (_sharedEdges.GetValueOrDefault(key) >= 2 && _seenEdges.Add(key)) fresh.Add((outline[e], outline[e + 1]));
        }
        var borders = new List<int>(fresh.Count * 2);
        if (_borderTolerance > 0f) borders = BorderSimplifier.Simplify(fresh, p, _borderTolerance);
        else foreach (var (a, c) in fresh) borders.AddRange([a, c]);
        var pairs = Enumerable.Range(0, borders.Count / 2)
            .Select(e => (Key: ClusterKey.Of(p[borders[2 * e]] + p[borders[2 * e + 1]]), E: e))
            .ToLookup(e => e.Key, e => e.E);
        foreach (int key in tris.Select(g => g.Key).Union(pairs.Select(g => g.Key)).Order())
        {
            int iStart = b.Triangles.Count, lStart = b.Borders.Count;
            Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
            void Take(int v, List<ushort> into)
            {
                into.Add((ushort)(vStart + v));
                lo = Vector3.Min(lo, p[v]);
                hi = Vector3.Max(hi, p[v]);
            }
            foreach (int t in tris[key])
                for (int k = 0; k < 3; k++) Take(idx[3 * t + k], b.Triangles);
            foreach (int e in pairs[key])
            {
                Take(borders[2 * e], b.Borders);
                Take(borders[2 * e + 1], b.Borders);
            }
            var center = (lo + hi) * 0.5f;
            float radius = 0f;
            for (int i = iStart; i < b.Triangles.Count; i++) radius = MathF.Max(radius, Vector3.Distance(center, p[b.Triangles[i] - vStart]));
            for (int i = lStart; i < b.Borders.Count; i++) radius = MathF.Max(radius, Vector3.Distance(center, p[b.Borders[i] - vStart]));
            // Border lines are lifted a little off the surface.
            radius += (center.Length() + radius) * MergedChunk.LineLift;
            member.Clusters[Level].Add(new BatchMember.Cluster(_chunks.Count, iStart, b.Triangles.Count - iStart, lStart, b.Borders.Count - lStart, center, radius));
        }
    }

    // The same edge seen from either country: its two ends in a fixed order.
    private static (Vector3, Vector3) EdgeKey(Vector3 a, Vector3 b)
    {
        bool swap = a.X > b.X || (a.X == b.X && (a.Y > b.Y || (a.Y == b.Y && a.Z > b.Z)));
        return swap ? (b, a) : (a, b);
    }

    /// <summary>Culls clusters against the view; rewrites the drawn runs when the set changed (or when asked to).</summary>
    public int Cull(IReadOnlyList<BatchMember> members, ViewState view, Matrix4x4 model, float grow, bool force)
    {
        var origin = model.Translation;
        bool changed = force;
        int visible = 0;
        foreach (var m in members)
        {
            bool drawn = m.Renderer.IsDrawn, any = false;
            foreach (var c in m.Clusters[Level])
            {
                bool show = drawn;
                if (show)
                {
                    var center = Vector3.Transform(c.Center, model);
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
        if (changed)
        {
            foreach (var list in _visible) list.Clear();
            foreach (var m in members)
                foreach (var c in m.Clusters[Level])
                    if (c.Visible) _visible[c.Chunk].Add(c);
            for (int i = 0; i < _chunks.Count; i++) _chunks[i].SetVisible(_visible[i]);
        }
        return visible;
    }

    public void Dispose()
    {
        foreach (var c in _chunks) c.Dispose();
        _chunks.Clear();
    }
}
