/*
 * Converts between a stream and a MeshData in the game's binary mesh layout. Read checks the
 * header, then the size, then each float and index, and builds the MeshData only when all of them
 * pass; bad content ends in an InvalidDataException naming the mesh. Write fills one buffer with
 * the same fields in the same order, so the two methods must change together. Neither closes the
 * stream. The layout has no room for Alphas, so a mesh that is read back has null there.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace GlobeQuiz.Engine.Resources;

/// <summary>
/// The game's mesh file (GQM1, little-endian): magic, version, flags, vertex and index counts, positions, normals,
/// then 16-bit indices, or 32-bit ones when flag bit 0 is set. Anything else is refused with the file's name.
/// </summary>
public static class MeshFile
{
    public const ushort Version = 1;
    private const ushort WideIndices = 1;
    /// <summary>
    /// 4 bytes of magic, 2 of version, 2 of flags and 4 for each of the two counts make 16.
    /// </summary>
    private const int HeaderSize = 16;
    // Far above any country; stops a corrupt count from asking for gigabytes.
    private const uint MaxVertices = 1 << 22;
    /// <summary>
    /// With both limits the body is at most 4,194,304 × 24 + 16,777,216 × 4 = 167,772,160 bytes, so
    /// the int casts of offsets in Read cannot overflow.
    /// </summary>
    private const uint MaxIndices = 1 << 24;
    private static readonly byte[] Magic = "GQM1"u8.ToArray();

    public static MeshData Read(Stream stream, string nameForErrors)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var header = new byte[HeaderSize];
        ReadBlock(stream, header, nameForErrors, "header");
        if (!header.AsSpan(0, 4).SequenceEqual(Magic))
            throw Fault(nameForErrors, "is not a GQM1 mesh file");
        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(4));
        if (version != Version) throw Fault(nameForErrors, $"has mesh format version {version}; only {Version} is known");
        ushort flags = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(6));
        if ((flags & ~WideIndices) != 0) throw Fault(nameForErrors, $"has unknown flags 0x{flags:X4}");
        uint vertexCount = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(8));
        uint indexCount = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(12));
        if (vertexCount > MaxVertices || indexCount > MaxIndices)
            throw Fault(nameForErrors, $"claims {vertexCount} vertices and {indexCount} indices");
        if (indexCount % 3 != 0) throw Fault(nameForErrors, $"has {indexCount} indices, not a whole number of triangles");
        bool wide = (flags & WideIndices) != 0;
        // A vertex takes 24 bytes, 12 of position and 12 of normal. Three vertices with three
        // narrow indices give 72 + 6 = 78.
        long bodySize = vertexCount * 24L + indexCount * (wide ? 4L : 2L);
        // Checked before the body is allocated. The mesh must end a seekable stream exactly; on
        // other streams only ReadBlock notices a short body, and bytes after it stay unread.
        if (stream.CanSeek)
        {
            long left = stream.Length - stream.Position;
            if (left < bodySize) throw Fault(nameForErrors, $"is truncated ({left} of {bodySize} bytes after the header)");
            if (left > bodySize) throw Fault(nameForErrors, $"has {left - bodySize} bytes after the mesh data");
        }

        var body = new byte[bodySize];
        ReadBlock(stream, body, nameForErrors, "mesh data");
        var positions = ReadVectors(body.AsSpan(0, (int)vertexCount * 12), nameForErrors, "position");
        var normals = ReadVectors(body.AsSpan((int)vertexCount * 12, (int)vertexCount * 12), nameForErrors, "normal");
        var indices = new int[indexCount];
        var data = body.AsSpan((int)vertexCount * 24);
        for (int i = 0; i < indices.Length; i++)
        {
            uint index = wide
                ? BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(i * 4))
                : BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(i * 2));
            // Compared while still unsigned, so a wide index above int.MaxValue is refused here
            // instead of turning negative in the cast.
            if (index >= vertexCount) throw Fault(nameForErrors, $"has index {index} at {i}, outside its {vertexCount} vertices");
            indices[i] = (int)index;
        }
        return new MeshData(positions, normals, indices);
    }

    public static void Write(Stream stream, MeshData mesh)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(mesh);
        // 65,535 vertices still use 16-bit indices, the highest being 65,534; 65,536 vertices
        // switch to 32-bit.
        bool wide = mesh.VertexCount > ushort.MaxValue;
        var buffer = new byte[HeaderSize + mesh.VertexCount * 24 + mesh.Indices.Length * (wide ? 4 : 2)];
        var span = buffer.AsSpan();
        Magic.CopyTo(span);
        BinaryPrimitives.WriteUInt16LittleEndian(span.Slice(4), Version);
        BinaryPrimitives.WriteUInt16LittleEndian(span.Slice(6), wide ? WideIndices : (ushort)0);
        BinaryPrimitives.WriteUInt32LittleEndian(span.Slice(8), (uint)mesh.VertexCount);
        BinaryPrimitives.WriteUInt32LittleEndian(span.Slice(12), (uint)mesh.Indices.Length);
        int at = HeaderSize;
        foreach (var vectors in new[] { mesh.Positions, mesh.Normals })
        {
            foreach (var v in vectors)
            {
                BinaryPrimitives.WriteSingleLittleEndian(span.Slice(at), v.X);
                BinaryPrimitives.WriteSingleLittleEndian(span.Slice(at + 4), v.Y);
                BinaryPrimitives.WriteSingleLittleEndian(span.Slice(at + 8), v.Z);
                at += 12;
            }
        }
        foreach (int index in mesh.Indices)
        {
            // The narrow cast loses nothing: MeshData's constructor checked each index against a
            // vertex count that is at most 65,535 here.
            if (wide) BinaryPrimitives.WriteUInt32LittleEndian(span.Slice(at), (uint)index);
            else BinaryPrimitives.WriteUInt16LittleEndian(span.Slice(at), (ushort)index);
            at += wide ? 4 : 2;
        }
        stream.Write(buffer);
    }

    private static Vector3[] ReadVectors(ReadOnlySpan<byte> data, string name, string what)
    {
        var vectors = new Vector3[data.Length / 12];
        for (int i = 0; i < vectors.Length; i++)
        {
            var v = new Vector3(
                BinaryPrimitives.ReadSingleLittleEndian(data.Slice(i * 12)),
                BinaryPrimitives.ReadSingleLittleEndian(data.Slice(i * 12 + 4)),
                BinaryPrimitives.ReadSingleLittleEndian(data.Slice(i * 12 + 8)));
            // A NaN or infinity in a position would spoil the bounding sphere that MeshData
            // computes.
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
                throw Fault(name, $"has a {what} that is not a finite number at vertex {i}");
            vectors[i] = v;
        }
        return vectors;
    }

    private static void ReadBlock(Stream stream, byte[] buffer, string name, string part)
    {
        // Keeps reading until the buffer is full, as one Read may return less. At the stream's end
        // it returns the short count, which goes into the error.
        int read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (read < buffer.Length) throw Fault(name, $"is truncated in its {part} ({read} of {buffer.Length} bytes)");
    }

    /// <summary>
    /// ResourceStore.Load catches this exception type, logs the message and gives null.
    /// </summary>
    private static InvalidDataException Fault(string name, string problem) => new($"Mesh '{name}' {problem}.");
}
