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
    public void Every_view_of_a_round_looks_the_same_with_and_without_kept_frames() => Compare(Screen.Window);

    // Borderless fullscreen on a 4:3 display of its own: the window is resized once the round is up, and every kept
    // picture is made again at the new size.
    [DisplayFact]
    public void Every_view_of_a_round_looks_the_same_with_and_without_kept_frames_fullscreen_at_4_3()
    {
        if (!File.Exists("/usr/bin/xvfb-run")) return;
        Compare(Screen.FullscreenFourByThree);
    }

    private enum Screen
    {
        Window,
        FullscreenFourByThree,
    }

    private void Compare(Screen screen)
    {
        var drawn = Play("drawn", keep: false, screen);
        var kept = Play("kept", keep: true, screen);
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
                // The renderer's noise: a few pixels of an edge may round the other way (a line of specks along the
                // globe's edge is more).
                if (differing > a.Width * a.Height / 20000) faults.Add($"{view}: {differing} pixels differ, first at {first}");
            }
            finally
            {
                Raylib.UnloadImage(a);
                Raylib.UnloadImage(b);
            }
        }
        Assert.Empty(faults);
    }

    private (string Folder, long Reused) Play(string name, bool keep, Screen screen)
    {
        var folder = Path.Combine(_dir, screen + "-" + name);
        Directory.CreateDirectory(folder);
        string Shot(string view) => "screenshot " + Path.Combine(folder, view + ".png");
        var script = Path.Combine(folder, "run.txt");
        bool wide = screen == Screen.Window;
        File.WriteAllLines(script,
        [
            .. wide ? new[] { "wait 300" } : ["wait 30", "key F11", "wait 270"],
            Shot("rest"),
            wide ? "drag 560 360 700 330 20" : "drag 700 600 900 560 20", "wait 240", Shot("turned"),
            wide ? "tap 640 360" : "tap 800 600", "wait 30", Shot("tapped"),
            "wheel 3", "wait 120", Shot("zoomed"),
            "quit",
        ]);
        var run = GameRun.Run(["--data-dir", Path.Combine(folder, "data"), "--play", "2", "--script", script], env =>
        {
            env["GLOBEQUIZ_SEED"] = "26";
            env["GLOBEQUIZ_REPORT"] = "1";
            env["GLOBEQUIZ_FRAME_CACHE"] = keep ? "1" : "0";
        }, through: wide ? null : ["/usr/bin/xvfb-run", "-a", "-s", "-screen 0 1600x1200x24"]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StdErr}");
        var line = run.StdOut.Split('\n').Last(l => l.StartsWith("memory_after_inputs", StringComparison.Ordinal)).Split(' ');
        return (folder, long.Parse(line[Array.IndexOf(line, "kept_globe_frames") + 1]));
    }
}
