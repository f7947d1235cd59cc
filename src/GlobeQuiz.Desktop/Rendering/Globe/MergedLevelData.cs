using System.Numerics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// One level of detail of merged meshes, worked out on the CPU only: the members' meshes packed into chunks of at most
/// 65,535 vertices, their triangles and border edges grouped into clusters by the way they face. Border lines run only
/// where two outlined members meet (a coast shows by its colours), once for both; each member keeps its whole outline
/// apart, for its highlight. The game makes it when a scene is drawn; the mesh build (tools/meshes) makes the globe's
/// ahead and stores it in a <see cref="MergedMeshFile"/>.
/// </summary>
public sealed class MergedLevelData
{
    private readonly HashSet<(Vector3, Vector3)> _seenEdges = new();
    private readonly Dictionary<(Vector3, Vector3), int> _sharedEdges = new();
    private readonly float _borderTolerance;
    private readonly int _level;

    /// <summary>A member's mesh and whether it gets border lines (lit surfaces do).</summary>
    public readonly record struct Input(MeshData Mesh, bool Outlined);

    /// <summary>Vertices, triangles (16-bit), whole outlines, then borders by cluster, of one chunk.</summary>
    public sealed record Chunk(Vector3[] Positions, Vector3[] Normals, ushort[] Triangles, ushort[] Outlines, ushort[] Borders);

    /// <summary>A cluster: triangle-index and border-index runs in one chunk, bounded by a sphere in the anchor's frame.</summary>
    public readonly record struct Cluster(int Chunk, int IndexStart, int IndexCount, int LineStart, int LineCount, Vector3 Center, float Radius);

    public MergedLevelData(int level, List<Chunk> chunks, List<BatchMember.Piece>[] pieces, List<Cluster>[] clusters)
    {
        _level = level;
        Chunks = chunks;
        Pieces = pieces;
        Clusters = clusters;
        TriangleCount = chunks.Sum(c => c.Triangles.Length / 3);
    }

    private MergedLevelData(int level, float borderTolerance, int members)
    {
        _level = level;
        _borderTolerance = borderTolerance;
        Pieces = Enumerable.Range(0, members).Select(_ => new List<BatchMember.Piece>()).ToArray();
        Clusters = Enumerable.Range(0, members).Select(_ => new List<Cluster>()).ToArray();
    }

    public int Level => _level;

    public List<Chunk> Chunks { get; } = new();

    /// <summary>Pieces by member, in the members' order.</summary>
    public List<BatchMember.Piece>[] Pieces { get; }

    /// <summary>Clusters by member, in the members' order.</summary>
    public List<Cluster>[] Clusters { get; }

    public int TriangleCount { get; private set; }

    /// <summary>Packs the members at a level; a border tolerance above 0 thins the border lines (far views).</summary>
    public static MergedLevelData Build(IReadOnlyList<Input> members, int level, float borderTolerance = 0f)
    {
        var data = new MergedLevelData(level, borderTolerance, members.Count);
        data.Pack(members);
        return data;
    }

    private void Pack(IReadOnlyList<Input> members)
    {
        foreach (var member in members)
        {
            if (!member.Outlined) continue;
            var mesh = member.Mesh;
            var outline = MeshEdges.Outline(mesh);
            for (int e = 0; e + 1 < outline.Length; e += 2)
            {
                var key = EdgeKey(mesh.Positions[outline[e]], mesh.Positions[outline[e + 1]]);
                _sharedEdges[key] = _sharedEdges.GetValueOrDefault(key) + 1;
            }
        }
        var b = new Builder();
        for (int m = 0; m < members.Count; m++)
        {
            var mesh = members[m].Mesh;
            var pieces = MeshSplitter.Split(mesh);
            // The outline is known in the mesh's own numbering, which only a whole (unsplit) mesh keeps.
            var outline = pieces.Count == 1 && members[m].Outlined ? MeshEdges.Outline(mesh) : [];
            foreach (var piece in pieces)
            {
                if (b.Positions.Count + piece.Positions.Length > NativeMesh.MaxVertices) Flush(b);
                int vStart = b.Positions.Count, oStart = b.Outlines.Count;
                b.Positions.AddRange(piece.Positions);
                b.Normals.AddRange(piece.Normals);
                foreach (int i in outline) b.Outlines.Add((ushort)(vStart + i));
                AddClusters(m, piece, outline, vStart, b);
                Pieces[m].Add(new BatchMember.Piece(Chunks.Count, vStart, piece.Positions.Length, oStart, outline.Length));
            }
        }
        Flush(b);
        _seenEdges.Clear();
        _sharedEdges.Clear();
    }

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
        Chunks.Add(new Chunk(b.Positions.ToArray(), b.Normals.ToArray(), b.Triangles.ToArray(), b.Outlines.ToArray(), b.Borders.ToArray()));
        b.Positions.Clear();
        b.Normals.Clear();
        b.Triangles.Clear();
        b.Outlines.Clear();
        b.Borders.Clear();
    }

    // Writes a piece's triangles and new border pairs grouped by the way they face, one cluster per group.
    private void AddClusters(int member, MeshSplitter.Piece piece, int[] outline, int vStart, Builder b)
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
            Clusters[member].Add(new Cluster(Chunks.Count, iStart, b.Triangles.Count - iStart, lStart, b.Borders.Count - lStart, center, radius));
        }
    }

    // The same edge seen from either country: its two ends in a fixed order.
    private static (Vector3, Vector3) EdgeKey(Vector3 a, Vector3 b)
    {
        bool swap = a.X > b.X || (a.X == b.X && (a.Y > b.Y || (a.Y == b.Y && a.Z > b.Z)));
        return swap ? (b, a) : (a, b);
    }
}
