/*
 * Puts unusable things at the path where a kept atlas is looked for, and checks that reading gives
 * null promptly and that writing either round-trips or fails cleanly. Path, reader and writer all
 * come from one LabelAtlasFile over a temporary folder. xUnit builds a new instance for each case,
 * so folder and captured log start empty every time.
 */
using System.Runtime.InteropServices;
using GlobeQuiz.Desktop.Rendering.Labels;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>The kept label atlas against what may stand at its name: read without waiting, painted again, never a crash.</summary>
public sealed class LabelAtlasFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("globequiz-atlasfile-").FullName;
    private readonly Logger _log = new() { Capture = true, Output = null };
    private readonly LabelAtlasFile _file;
    private readonly TextAtlas _atlas = new("labels/en.png", 64, 32, "en", [new(new UiRect(0, 0, 64, 32), "Peru")]);

    public LabelAtlasFileTests()
    {
        var resources = new ResourceStore(ResourceStore.FindRoot(AppContext.BaseDirectory)!, _log);
        _file = new LabelAtlasFile(Path.Combine(_folder, "cache"), resources, _log);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Returns 0 on success; .NET has no call of its own for making a named pipe.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int Mkfifo(string path, int mode);

    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    [InlineData("huge")]
    [InlineData("folder")]
    public async Task What_is_no_kept_atlas_is_painted_again_without_waiting(string kind)
    {
        // On other systems the case passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var path = _file.PathOf(_atlas);
        Directory.CreateDirectory(_file.Folder);
        switch (kind)
        {
            // Opening a pipe to read normally blocks until a writer comes, and none does here. The
            // mode is octal 666, read and write for all, before the umask.
            case "fifo": Assert.Equal(0, Mkfifo(path, 0x1B6)); break;
            // Reading to the end would never finish.
            case "zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // Claims 1 GiB for a 64 by 32 atlas, so the length alone shows it is wrong.
            case "huge": using (var fs = File.Create(path)) fs.SetLength(1L << 30); break;
            default: Directory.CreateDirectory(Path.Combine(path, "x")); break;
        }
        // Runs on another thread, so a read that blocks fails with a timeout after ten seconds
        // instead of hanging the test run.
        Assert.Null(await Task.Run(() => _file.Read(_atlas)).WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Contains(_log.Entries, e => e.Message.Contains("painted again"));
    }

    [Fact]
    public void A_painted_atlas_goes_in_through_the_safe_write_and_a_failed_one_leaves_nothing_behind()
    {
        using var pixels = new NativePixels(LabelAtlasPainter.WithMipmapsLength(_atlas.Width, _atlas.Height));
        pixels.Span.Clear();
        // One byte that is not zero, so a buffer that merely came back cleared would not pass as
        // equal.
        pixels.Span[5] = 200;
        _file.Write(_atlas, pixels);
        using (var read = _file.Read(_atlas))
        {
            Assert.NotNull(read);
            Assert.Equal(pixels.Span.ToArray(), read.Span.ToArray());
        }

        // A folder at the atlas's name: the write fails with one warning, and no temporary file stays.
        File.Delete(_file.PathOf(_atlas));
        // The folder has something in it, so it can be neither replaced by a file nor removed as
        // an empty one.
        Directory.CreateDirectory(Path.Combine(_file.PathOf(_atlas), "x"));
        _file.Write(_atlas, pixels);
        // Fails a second time to show that repeated failures still log a single warning.
        _file.Write(_atlas, pixels);
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning);
        // The blocking folder must be the only entry; a leftover temporary file would appear as a
        // second.
        Assert.Equal([Path.GetFileName(_file.PathOf(_atlas))], Directory.GetFileSystemEntries(_file.Folder).Select(Path.GetFileName));
    }
}
