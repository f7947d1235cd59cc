using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Engine.Resources;

/// <summary>The outcome of looking at a file as a picture: only PNG files, by their signature and header chunk.</summary>
internal sealed class ImageCheck
{
    public static readonly ImageCheck Yes = new();

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52];

    public static bool IsPng(string fullPath)
    {
        Span<byte> head = stackalloc byte[16];
        try
        {
            using var file = SafeFiles.OpenRegular(fullPath, ResourceStore.MaxBinaryBytes);
            return file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length && head.SequenceEqual(Signature);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
