using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Services;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// Writes the frame being drawn to a PNG at a chosen path (the built-in screenshot only takes a file name), through the
/// game's one safe write.
/// </summary>
public static class Screenshot
{
    public static bool Save(string path, Logger log)
    {
        // What is batched so far is not on the screen yet.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte[]? png;
        try
        {
            png = Encode(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        if (png is null)
        {
            log.Error($"Cannot write the screenshot '{path}': the frame could not be encoded.");
            return false;
        }
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            SafeFiles.WriteReplacing(full, png);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Cannot write the screenshot '{path}': {ex.Message}");
            return false;
        }
    }

    private static unsafe byte[]? Encode(Image image)
    {
        int size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (data is null || size <= 0) return null;
        try
        {
            return new ReadOnlySpan<byte>(data, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }
}
