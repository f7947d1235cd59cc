using System.Globalization;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Desktop.Platform;

/// <summary>
/// The window library saves an F12 picture as screenshotNNN.png (and a Ctrl+F12 recording as screenrecNNN.gif) in
/// the folder it started in, counting from 000 at every start, so it would write over a picture of an earlier run.
/// Each such file is renamed to a name of its own, from the time it was written: once when the window opens (files
/// from before), and after every frame in which F12 was pressed.
/// </summary>
public sealed class CaptureNames(string folder, Logger log)
{
    private static readonly (string Kind, string Extension)[] LibraryNames = [("screenshot", ".png"), ("screenrec", ".gif")];

    public string Folder => folder;

    /// <summary>Call after the frame's end: the library has written its picture by then.</summary>
    public void AfterFrame(bool f12Pressed)
    {
        if (f12Pressed) Rename();
    }

    /// <summary>Gives every file under one of the library's names a name of its own.</summary>
    public void Rename()
    {
        string[] files;
        try
        {
            files = Directory.GetFiles(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Pictures taken with F12 in '{folder}' could not be looked for: {ex.Message}");
            return;
        }
        foreach (var file in files)
            if (LibraryName(Path.GetFileName(file)) is var (kind, extension)) RenameOne(file, kind, extension);
    }

    // The library's names: the kind, three digits, the extension (screenshot007.png, screenrec001.gif).
    private static (string Kind, string Extension)? LibraryName(string name)
    {
        foreach (var (kind, extension) in LibraryNames)
        {
            if (name.Length != kind.Length + 3 + extension.Length || !name.StartsWith(kind, StringComparison.Ordinal)
                || !name.EndsWith(extension, StringComparison.Ordinal)) continue;
            if (char.IsAsciiDigit(name[kind.Length]) && char.IsAsciiDigit(name[kind.Length + 1]) && char.IsAsciiDigit(name[kind.Length + 2]))
                return (kind, extension);
        }
        return null;
    }

    private void RenameOne(string file, string kind, string extension)
    {
        var stem = Path.Combine(folder, kind + "-" + File.GetLastWriteTime(file).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        if (SafeFiles.MoveToFreeName(file, stem, extension) is null)
            log.Warning($"The picture '{file}' keeps its name, so the next F12 of that number writes over it.");
    }
}
