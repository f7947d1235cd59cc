/*
 * Saves packed levels of detail to a binary stream and rebuilds them from it. Write and the
 * readers share one layout that only their matching order of calls spells out, so a field added or
 * moved in one must change in the other, along with Version. Both public readers go through
 * Reading, which checks the head and turns an early end of the stream into an InvalidDataException
 * carrying the file's name; the smaller helpers report through Fault in the same form. Within a
 * level the chunks come first, because pieces and clusters are checked against the lengths of the
 * chunks they point into.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// Merged meshes made ahead by the mesh build (tools/meshes): the members by resource path with a hash of the mesh
/// each was made from, then the levels of detail as <see cref="MergedLevelData"/> (little-endian: magic GQMB, version,
/// members, levels of chunks, pieces and clusters). Every count and index is checked on reading, so a damaged file is
/// refused with its name, never handed to the driver.
/// </summary>
public sealed class MergedMeshFile
{
    /// <summary>
    /// Reading accepts this number alone, so raising it makes files already written unreadable
    /// until they are built again.
    /// </summary>
    public const int Version = 1;
    private static readonly byte[] Magic = "GQMB"u8.ToArray();
    /// <summary>
    /// 16,777,216: bounds a count before it sizes a list or a read. Doubled to bytes for 16-bit
    /// indices it gives 33,554,432, still well inside an int.
    /// </summary>
    private const int MaxCount = 1 << 24;

    /// <summary>
    /// Both lists are kept as given, not copied. Each level needs pieces and clusters for every
    /// member, in the order of the members, since Write looks them up by the member's index.
    /// </summary>
    public MergedMeshFile(IReadOnlyList<(string Path, byte[] Hash)> members, IReadOnlyList<MergedLevelData> levels)
    {
        Members = members;
        Levels = levels;
    }

    public IReadOnlyList<(string Path, byte[] Hash)> Members { get; }

    public IReadOnlyList<MergedLevelData> Levels { get; }

    /// <summary>A hash of a mesh's geometry (positions, normals, indices), to tell a file made from other meshes.</summary>
    public static byte[] HashOf(MeshData mesh)
    {
        // The arrays go in as raw bytes in a fixed order, so renumbering the vertices changes the
        // hash even when the shape stays the same.
        var sha = new Sha256();
        sha.AppendData(MemoryMarshal.AsBytes(mesh.Positions.AsSpan()));
        sha.AppendData(MemoryMarshal.AsBytes(mesh.Normals.AsSpan()));
        sha.AppendData(MemoryMarshal.AsBytes(mesh.Indices.AsSpan()));
        return sha.GetHashAndReset();
    }

    /// <summary>
    /// Leaves the stream open for its caller. A level's TriangleCount is not written, because the
    /// constructor used on reading sums it from the chunks again.
    /// </summary>
    public void Write(Stream stream)
    {
        using var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        w.Write(Magic);
        w.Write(Version);
        w.Write(Members.Count);
        foreach (var (path, hash) in Members)
        {
            w.Write(path);
            // No length precedes the hash: ReadMembers takes exactly 32 bytes, so a hash of
            // another size would shift everything after it.
            w.Write(hash);
        }
        w.Write(Levels.Count);
        foreach (var level in Levels)
        {
            w.Write(level.Level);
            w.Write(level.Chunks.Count);
            foreach (var c in level.Chunks)
            {
                w.Write(c.Positions.Length);
                w.Write(MemoryMarshal.AsBytes(c.Positions.AsSpan()));
                // The normals have no count of their own; the reader takes as many as there are
                // positions, so the two arrays must be equally long.
                w.Write(MemoryMarshal.AsBytes(c.Normals.AsSpan()));
                foreach (var run in new[] { c.Triangles, c.Outlines, c.Borders })
                {
                    w.Write(run.Length);
                    w.Write(MemoryMarshal.AsBytes(run.AsSpan()));
                }
            }
            // The member count is not repeated here; ReadLevel gets it from the head of the file.
            for (int m = 0; m < Members.Count; m++)
            {
                w.Write(level.Pieces[m].Count);
                foreach (var p in level.Pieces[m])
                    foreach (int v in (ReadOnlySpan<int>)[p.Chunk, p.VertexStart, p.VertexCount, p.OutlineStart, p.OutlineCount]) w.Write(v);
                w.Write(level.Clusters[m].Count);
                foreach (var c in level.Clusters[m])
                {
                    foreach (int v in (ReadOnlySpan<int>)[c.Chunk, c.IndexStart, c.IndexCount, c.LineStart, c.LineCount]) w.Write(v);
                    w.Write(c.Center.X);
                    w.Write(c.Center.Y);
                    w.Write(c.Center.Z);
                    w.Write(c.Radius);
                }
            }
        }
    }

    /// <exception cref="InvalidDataException">The file is not a merged mesh file of this version, or is damaged.</exception>
    public static MergedMeshFile Read(Stream stream, string nameForErrors) => Reading(stream, nameForErrors, r =>
    {
        var members = ReadMembers(r, nameForErrors);
        int levelCount = Count(r, nameForErrors);
        if (levelCount is < 1 or > 2) throw Fault(nameForErrors, $"has {levelCount} levels");
        var levels = new List<MergedLevelData>();
        for (int l = 0; l < levelCount; l++) levels.Add(ReadLevel(r, members.Count, nameForErrors));
        // MergedLevel uses a level's number as an index into each member's lists, so number and
        // place must agree: a single level must be 0, a pair 0 and then 1.
        if (levels[0].Level != 0 || (levelCount == 2 && levels[1].Level != 1)) throw Fault(nameForErrors, "has its levels out of order");
        return new MergedMeshFile(members, levels);
    });

    /// <summary>Only the members at the file's head (paths and hashes), to tell which globe it covers without its levels.</summary>
    /// <exception cref="InvalidDataException">The file is not a merged mesh file of this version, or its head is damaged.</exception>
    public static IReadOnlyList<(string Path, byte[] Hash)> ReadMembers(Stream stream, string nameForErrors) =>
        Reading(stream, nameForErrors, r => ReadMembers(r, nameForErrors));

    /// <summary>
    /// Wraps either reader with the same head check and error handling, and leaves the stream open
    /// for the caller.
    /// </summary>
    private static T Reading<T>(Stream stream, string name, Func<BinaryReader, T> read)
    {
        try
        {
            using var r = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            // ReadBytes returns fewer bytes at the end of a stream instead of throwing, so a
            // stream of 3 bytes is reported here as the wrong kind of file, not as truncated.
            if (!r.ReadBytes(4).AsSpan().SequenceEqual(Magic)) throw Fault(name, "is not a merged mesh file");
            int version = r.ReadInt32();
            if (version != Version) throw Fault(name, $"has version {version}; only {Version} is known");
            return read(r);
        }
        catch (EndOfStreamException)
        {
            throw Fault(name, "is truncated");
        }
        catch (FormatException)
        {
            // A member path whose length prefix is not a number.
            throw Fault(name, "has a damaged member path");
        }
    }

    private static List<(string Path, byte[] Hash)> ReadMembers(BinaryReader r, string name)
    {
        int memberCount = Count(r, name);
        var members = new List<(string, byte[])>(memberCount);
        // C# evaluates these left to right, which matches the written order of path, then hash.
        for (int m = 0; m < memberCount; m++) members.Add((r.ReadString(), Exactly(r, 32, name)));
        return members;
    }

    private static MergedLevelData ReadLevel(BinaryReader r, int memberCount, string name)
    {
        int level = r.ReadInt32();
        int chunkCount = Count(r, name);
        var chunks = new List<MergedLevelData.Chunk>(chunkCount);
        for (int i = 0; i < chunkCount; i++)
        {
            int vertices = Count(r, name);
            // Indices are 16-bit, so a chunk cannot address more vertices. The limit also keeps
            // the byte count in Vectors small.
            if (vertices > NativeMesh.MaxVertices) throw Fault(name, $"has a chunk of {vertices} vertices");
            var positions = Vectors(r, vertices, name);
            var normals = Vectors(r, vertices, name);
            var triangles = Indices(r, vertices, name);
            var outlines = Indices(r, vertices, name);
            var borders = Indices(r, vertices, name);
            // Triangles are drawn from three indices and lines from two: a run of 7 triangle
            // indices leaves 1 over and is refused.
            if (triangles.Length % 3 != 0 || outlines.Length % 2 != 0 || borders.Length % 2 != 0) throw Fault(name, "has a run that is not whole triangles or edges");
            chunks.Add(new MergedLevelData.Chunk(positions, normals, triangles, outlines, borders));
        }
        var pieces = new List<BatchMember.Piece>[memberCount];
        var clusters = new List<MergedLevelData.Cluster>[memberCount];
        for (int m = 0; m < memberCount; m++)
        {
            int pieceCount = Count(r, name);
            pieces[m] = new List<BatchMember.Piece>(pieceCount);
            for (int i = 0; i < pieceCount; i++)
            {
                var p = new BatchMember.Piece(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
                // As a uint, a chunk of -1 becomes 4,294,967,295, so one comparison rejects both
                // ends. It must stay first, because the checks after it index chunks with the
                // value.
                if ((uint)p.Chunk >= (uint)chunks.Count || !Within(p.VertexStart, p.VertexCount, chunks[p.Chunk].Positions.Length)
                    || !Within(p.OutlineStart, p.OutlineCount, chunks[p.Chunk].Outlines.Length))
                    throw Fault(name, $"has a piece outside its chunk (member {m})");
                pieces[m].Add(p);
            }
            int clusterCount = Count(r, name);
            clusters[m] = new List<MergedLevelData.Cluster>(clusterCount);
            for (int i = 0; i < clusterCount; i++)
            {
                var c = new MergedLevelData.Cluster(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(),
                    new Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle()), r.ReadSingle());
                // The same order matters here: the chunk number is proved before it is used to
                // look up the runs.
                if ((uint)c.Chunk >= (uint)chunks.Count || !Within(c.IndexStart, c.IndexCount, chunks[c.Chunk].Triangles.Length)
                    || !Within(c.LineStart, c.LineCount, chunks[c.Chunk].Borders.Length) || !float.IsFinite(c.Radius))
                    throw Fault(name, $"has a cluster outside its chunk (member {m})");
                clusters[m].Add(c);
            }
        }
        return new MergedLevelData(level, chunks, pieces, clusters);
    }

    /// <summary>
    /// Adds as long because an int sum could wrap: 2,147,483,647 + 1 would turn negative and pass.
    /// An empty run starting right at the end is allowed, as with start 12, count 0, length 12.
    /// </summary>
    private static bool Within(int start, int count, int length) => start >= 0 && count >= 0 && (long)start + count <= length;

    private static int Count(BinaryReader r, string name)
    {
        int n = r.ReadInt32();
        if (n < 0 || n > MaxCount) throw Fault(name, $"claims a count of {n}");
        return n;
    }

    /// <summary>
    /// ReadBytes signals the end of the stream only by a shorter array, so the length is compared
    /// here.
    /// </summary>
    private static byte[] Exactly(BinaryReader r, int length, string name)
    {
        var bytes = r.ReadBytes(length);
        if (bytes.Length != length) throw Fault(name, "is truncated");
        return bytes;
    }

    private static Vector3[] Vectors(BinaryReader r, int count, string name)
    {
        // 12 bytes are three floats, the layout of a Vector3 in memory.
        var v = MemoryMarshal.Cast<byte, Vector3>(Exactly(r, count * 12, name)).ToArray();
        foreach (var x in v)
            if (!float.IsFinite(x.X) || !float.IsFinite(x.Y) || !float.IsFinite(x.Z)) throw Fault(name, "has a vertex that is not a finite number");
        return v;
    }

    /// <summary>
    /// With no vertices every index fails the check, so such a chunk can hold only empty runs.
    /// </summary>
    private static ushort[] Indices(BinaryReader r, int vertices, string name)
    {
        int n = Count(r, name);
        var run = MemoryMarshal.Cast<byte, ushort>(Exactly(r, n * 2, name)).ToArray();
        foreach (ushort i in run)
            if (i >= vertices) throw Fault(name, $"has index {i} outside its chunk's {vertices} vertices");
        return run;
    }

    private static InvalidDataException Fault(string name, string problem) => new($"Merged meshes '{name}' {problem}.");
}
