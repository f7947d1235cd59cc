using GlobeQuiz.Desktop.Tests.Support;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>
/// The real program in a real window, once drawing every frame and once keeping what did not change: the same
/// seeded Random round, step for step, must look the same in every view.
/// </summary>
public sealed class KeptFrameWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("globequiz-kept-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // Whole world at rest; turned by a drag and settled; a country tapped (its look changes); zoomed in with the wheel.
    private static readonly string[] Views = ["rest", "turned", "tapped", "zoomed"];

    [DisplayFact]
    public void Every_view_of_a_round_looks_the_same_with_and_without_kept_frames()
    {
        var drawn = Play("drawn", keep: false);
        var kept = Play("kept", keep: true);
        Assert.True(kept.Reused > 0, "the run that keeps frames put none back");
        Assert.Equal(0, drawn.Reused);
        var faults = new List<string>();
        foreach (var view in Views)
        {
            var a = Raylib.LoadImage(Path.Combine(drawn.Folder, view + ".png"));
            var b = Raylib.LoadImage(Path.Combine(kept.Folder, view + ".png"));
            try
            {
                Assert.True(a.Width == b.Width && a.Height == b.Height && a.Width > 0, $"{view}: the screenshots differ in size");
                var (differing, first) = PixelDiff.Of(a, b);
                // The renderer's noise: a few pixels of an edge may round the other way.
                if (differing > a.Width * a.Height / 2000) faults.Add($"{view}: {differing} pixels differ, first at {first}");
            }
            finally
            {
                Raylib.UnloadImage(a);
                Raylib.UnloadImage(b);
            }
        }
        Assert.Empty(faults);
    }

    private (string Folder, long Reused) Play(string name, bool keep)
    {
        var folder = Path.Combine(_dir, name);
        Directory.CreateDirectory(folder);
        string Shot(string view) => "screenshot " + Path.Combine(folder, view + ".png");
        var script = Path.Combine(folder, "run.txt");
        File.WriteAllLines(script,
        [
            "wait 300", Shot("rest"),
            "drag 560 360 700 330 20", "wait 240", Shot("turned"),
            "tap 640 360", "wait 30", Shot("tapped"),
            "wheel 3", "wait 120", Shot("zoomed"),
            "quit",
        ]);
        var run = GameRun.Run(["--data-dir", Path.Combine(folder, "data"), "--play", "2", "--script", script], env =>
        {
            env["GLOBEQUIZ_SEED"] = "26";
            env["GLOBEQUIZ_REPORT"] = "1";
            env["GLOBEQUIZ_FRAME_CACHE"] = keep ? "1" : "0";
        });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StdErr}");
        var line = run.StdOut.Split('\n').Last(l => l.StartsWith("memory_after_inputs", StringComparison.Ordinal)).Split(' ');
        return (folder, long.Parse(line[Array.IndexOf(line, "kept_globe_frames") + 1]));
    }
}
