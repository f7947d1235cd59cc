/*
 * Checks the binary mesh format by writing small meshes to memory, reading them back and damaging
 * the bytes. Triangle builds the mesh, Bytes writes it and ReadBytes reads it under a fixed name
 * that error messages must repeat. The damage cases rely on the exact layout of the plain
 * triangle: a 16-byte header, 24 bytes per vertex, then the indices, 100 bytes in all. A change to
 * the layout or to Triangle therefore means working out the offsets again.
 */
using System.Numerics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Tests.Engine;

public class MeshFileTests
{
    /// <summary>
    /// The last index always points at the final vertex, so extra vertices push it up. With none it
    /// is 2; with 70000 it is 70002, which no longer fits in 16 bits.
    /// </summary>
    private static MeshData Triangle(int extraVertices = 0)
    {
        var positions = new List<Vector3> { new(5, 0, 0), new(0, 5, 0), new(0, 0, 5) };
        for (int i = 0; i < extraVertices; i++) positions.Add(new Vector3(i, -i, 0.5f));
        // Normalizing a zero vector would give NaN, hence the fixed normal for that case.
        var normals = positions.Select(p => p == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(p)).ToArray();
        int last = positions.Count - 1;
        return new MeshData(positions.ToArray(), normals, [0, 1, 2, 2, 1, last]);
    }

    private static byte[] Bytes(MeshData mesh)
    {
        using var stream = new MemoryStream();
        MeshFile.Write(stream, mesh);
        return stream.ToArray();
    }

    private static MeshData ReadBytes(byte[] bytes) => MeshFile.Read(new MemoryStream(bytes), "meshes/test.gqm");

    [Theory]
    [InlineData(0, 16, 2)]
    [InlineData(70000, 16, 4)]
    public void A_written_mesh_reads_back_the_same_with_16_bit_indices_while_they_fit(int extra, int header, int indexSize)
    {
        var mesh = Triangle(extra);
        var bytes = Bytes(mesh);
        // Each vertex takes 24 bytes, a position and a normal of three floats each. The plain
        // triangle gives 16 + 3 * 24 + 6 * 2 = 100 bytes.
        Assert.Equal(header + mesh.VertexCount * 24 + mesh.Indices.Length * indexSize, bytes.Length);
        Assert.Equal("GQM1"u8.ToArray(), bytes[..4]);
        var back = ReadBytes(bytes);
        Assert.Equal(mesh.Positions, back.Positions);
        Assert.Equal(mesh.Normals, back.Normals);
        Assert.Equal(mesh.Indices, back.Indices);
    }

    [Fact]
    public void The_bounding_sphere_holds_every_vertex()
    {
        var mesh = Triangle();
        // The centre is the middle of the bounding box, 0 to 5 on each axis; the mean of the
        // vertices would be about 1.67. Each vertex lies about 4.33 from it, and the small
        // allowance covers rounding.
        Assert.Equal(new Vector3(2.5f, 2.5f, 2.5f), mesh.BoundingCenter);
        foreach (var p in mesh.Positions) Assert.True(Vector3.Distance(p, mesh.BoundingCenter) <= mesh.BoundingRadius + 1e-5f);
    }

    /// <summary>
    /// Pairs a piece of the expected message with the damage that must cause it. Numbers are
    /// little-endian: setting byte 12 turns the index count from 6 to 5, byte 11 is the top byte of
    /// the count at offset 8, and the last index goes from 2 to 3, one past the final vertex. Bytes
    /// 18 and 19 turn the first coordinate into NaN.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damaged => new()
    {
        { "truncated", b => b[..^1] },
        { "truncated", b => b[..10] },
        { "truncated", _ => [] },
        { "not a GQM1", b => { b[0] = (byte)'X'; return b; } },
        { "not a GQM1", _ => "<svg xmlns=\"http://www.w3.org/2000/svg\"/>"u8.ToArray() },
        { "version 2", b => { b[4] = 2; return b; } },
        { "unknown flags", b => { b[6] = 2; return b; } },
        { "whole number of triangles", b => { b[12] = 5; return b; } },
        { "outside its 3 vertices", b => { b[^2] = 3; return b; } },
        { "bytes after", b => [.. b, 0] },
        { "claims", b => { b[11] = 0x7F; return b; } },
        { "not a finite number", b => { b[16 + 3] = 0x7F; b[16 + 2] = 0xC0; return b; } },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_foreign_file_is_refused_naming_it(string problem, Func<byte[], byte[]> damage)
    {
        // The bytes are written afresh for each case, so the damage functions may change the array
        // in place.
        var bytes = damage(Bytes(Triangle()));
        var e = Assert.Throws<InvalidDataException>(() => ReadBytes(bytes));
        Assert.Contains("meshes/test.gqm", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void A_truncated_stream_that_cannot_seek_is_refused_too()
    {
        var bytes = Bytes(Triangle())[..^4];
        var e = Assert.Throws<InvalidDataException>(() => MeshFile.Read(new ForwardOnlyStream(bytes), "land.gqm"));
        Assert.Contains("land.gqm", e.Message);
        Assert.Contains("truncated", e.Message);
    }

    /// <summary>
    /// Hands out at most 7 bytes per read, so a reader that takes one short read for the end of the
    /// data would fail. Asking for the length or position throws NotSupportedException, which the
    /// test would not accept in place of InvalidDataException.
    /// </summary>
    private sealed class ForwardOnlyStream(byte[] data) : Stream
    {
        private readonly MemoryStream _inner = new(data);

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => _inner.Read(buffer, offset, Math.Min(count, 7));
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
