/*
 * Starts the built game as a separate process through GameRun and judges it from outside, by exit
 * code, output, screenshots and save folder. Each test writes its script into a temporary folder
 * and passes it with --script, next to a --data-dir inside the same folder. The language test also
 * builds the title scene in this process, to learn where to tap, and opens the save store itself
 * once the game has ended.
 */
using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>The real program in a real window: start, play a script, read its screenshots and its save file.</summary>
public sealed class SmokeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's saves, scripts or
    /// screenshots.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("globequiz-smoke-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Only the path is made here, not the folder: the bad script test relies on it being absent
    /// until the game creates it.
    /// </summary>
    private string DataDir => Path.Combine(_dir, "data");

    private string Script(string name, params string[] lines)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllLines(path, lines);
        return path;
    }

    [DisplayFact]
    public void A_scripted_run_switches_the_language_and_the_next_start_keeps_it()
    {
        // The tap positions go into the script as fixed numbers, so they must be known before the
        // game starts.
        var ((x, y), (jx, jy)) = LanguageDropdownTaps();
        string before = Path.Combine(_dir, "before.png"), after = Path.Combine(_dir, "after.png"), again = Path.Combine(_dir, "again.png");

        var run = GameRun.Run(["--data-dir", DataDir, "--script", Script("switch.txt",
            "# wait for the title, switch the language once",
            "wait 30",
            $"screenshot {before}",
            $"tap {x} {y}",
            "wait 2",
            $"tap {jx} {jy}",
            "wait 10",
            $"screenshot {after}",
            "quit")]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StdErr}");
        var shotBefore = Pixels(before);
        // A blank first picture would differ from any painted one and let the comparison below
        // pass for nothing, so it must show more than four colours.
        Assert.True(shotBefore.Distinct().Count() > 4, "the title screenshot is one flat colour");
        Assert.NotEqual(shotBefore, Pixels(after));

        // The store can be opened only after the game has exited, and must be closed again before
        // the second start, because a save folder in use is refused.
        using (var store = new FileSaveStore(DataDir, new Logger { Output = null }))
        {
            Assert.True(store.TryGetInt(SaveKeys.LanguageIndex, out int index));
            Assert.Equal(1, index);
        }

        // The same frame as the first screenshot, but the saved language is applied at start.
        var second = GameRun.Run(["--data-dir", DataDir, "--script", Script("again.txt", "wait 30", $"screenshot {again}")]);
        // This script has no quit line, so the clean exit comes from the script running out.
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}: {second.StdErr}");
        Assert.NotEqual(shotBefore, Pixels(again));
    }

    [DisplayFact]
    public void A_second_copy_on_the_same_save_folder_is_refused()
    {
        // Holding the store open in this process plays the part of the first copy; it stays open
        // until the test returns.
        using var running = new FileSaveStore(DataDir, new Logger { Output = null });
        var run = GameRun.Run(["--data-dir", DataDir, "--script", Script("quit.txt", "quit")]);
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("already running", run.StdErr);
    }

    /// <summary>
    /// A plain Fact, since the script is checked before a window is needed and the test can run
    /// without a display.
    /// </summary>
    [Fact]
    public void A_bad_script_line_is_named_and_nothing_opens()
    {
        var run = GameRun.Run(["--data-dir", DataDir, "--script", Script("bad.txt", "wait 5", "", "tap 10", "quit")]);
        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains("bad.txt:3:", run.StdErr);
        Assert.Contains("'tap 10'", run.StdErr);
        Assert.False(Directory.Exists(DataDir), "the save folder was touched before the script was checked");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":4711")]
    public void Without_a_display_it_says_so_in_one_line_and_exits_2(string? display)
    {
        // One case takes DISPLAY away, the other names a display on which no server is expected to
        // answer; both must end alike.
        var run = GameRun.Run(["--data-dir", DataDir], env =>
        {
            if (display is null) env.Remove("DISPLAY");
            else env["DISPLAY"] = display;
        });
        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("display", line);
    }

    [Fact]
    public void Help_lists_the_options()
    {
        var run = GameRun.Run(["--help"]);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--data-dir", run.StdOut);
        Assert.Contains("--script", run.StdOut);
        Assert.Contains("--play MODE [AREA]", run.StdOut);
    }

    // Where the language dropdown and its Japanese entry are in a 1280x720 window, from the scene's own layout.
    private static ((int X, int Y) Open, (int X, int Y) Japanese) LanguageDropdownTaps()
    {
        // The layout world gets a save folder of its own, so that DataDir stays untouched for the
        // game. The world is disposed on leaving the try block, before the finally deletes the
        // folder.
        var dataDir = Directory.CreateTempSubdirectory("globequiz-layout-").FullName;
        try
        {
            using var world = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Output = null });
            GameSetup.Install(world, dataDir);
            GameSetup.StartAtTitle(world);
            var header = world.Find(TitleScene.LanguageDropdownName)!;
            var r = header.Rect().GetScreenRect(1280, 720);
            // The list opens below the dropdown, at its top: the entry of index 1 is the second row.
            float row = header.GetComponent<UIDropdown>()!.ItemHeight * Canvas.ScaleFor(1280, 720);
            int x = (int)(r.X + r.Width / 2);
            // Rows are counted down from the dropdown's bottom edge: index 0 covers 0 to 1 row and
            // index 1 covers 1 to 2, so its middle is at 1.5. With rows of 40 pixels that is 60
            // below the edge.
            return ((x, (int)(r.Y + r.Height / 2)), (x, (int)(r.Bottom + 1.5f * row)));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Samples every third pixel both ways, which is enough to tell two screens apart: a 1280x720
    /// picture gives 427 x 240 = 102,480 colours.
    /// </summary>
    private static Color[] Pixels(string png)
    {
        Assert.True(File.Exists(png), $"no screenshot at {png}");
        var image = Raylib.LoadImage(png);
        try
        {
            // LoadImage does not throw on a file it cannot read but returns an empty image, so the
            // size is what shows a failure.
            Assert.True(image.Width > 0 && image.Height > 0, $"{png} does not decode");
            var pixels = new List<Color>();
            for (int y = 0; y < image.Height; y += 3)
                for (int x = 0; x < image.Width; x += 3)
                    pixels.Add(Raylib.GetImageColor(image, x, y));
            return pixels.ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
