using System.Buffers.Binary;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Engine.Audio;

/// <summary>Teaches a resource store to load clips: the file must exist; a WAV header gives the length.</summary>
public static class AudioClipLoader
{
    public static void Register(ResourceStore store) => store.RegisterLoader((full, path) => new AudioClip(path, ReadLength(full)));

    /// <summary>The length of a PCM WAV file in seconds, or 0 for anything else.</summary>
    public static float ReadLength(string file)
    {
        using var stream = SafeFiles.OpenRegular(file, ResourceStore.MaxBinaryBytes);
        Span<byte> head = stackalloc byte[12];
        if (stream.Read(head) < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8)) return 0f;
        int byteRate = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (stream.Read(chunk) == 8)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.Read(fmt) < 16) return 0f;
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[8..]);
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
                return byteRate > 0 ? size / (float)byteRate : 0f;
            else stream.Seek(size + (size & 1), SeekOrigin.Current);
        }
        return 0f;
    }
}
