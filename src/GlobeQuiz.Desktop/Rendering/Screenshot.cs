using GlobeQuiz.Engine.Diagnostics;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>Writes the frame being drawn to a PNG at a chosen path (the built-in screenshot only takes a file name).</summary>
public static class Screenshot
{
    public static bool Save(string path, Logger log)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Cannot write the screenshot '{path}': {ex.Message}");
            return false;
        }
        // What is batched so far is not on the screen yet.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) log.Error($"Cannot write the screenshot '{path}'.");
        return ok;
    }
}
