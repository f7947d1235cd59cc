using System.Diagnostics;
using System.Globalization;
using GlobeQuiz.Desktop;
using GlobeQuiz.Desktop.Rendering.Globe;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using static GlobeQuiz.Bench.BenchOutput;

namespace GlobeQuiz.Bench;

/// <summary>
/// The timed mode's and the challenge's globe: from asking for the scene on the title to its first drawn frame in a
/// window of this process (the label atlas kept in the save folder, as in play_scene_first_frame_ms), the part spent
/// building the scene, and how many of the globe's members came merged from a file; then the memory a scripted run in
/// a window of its own reports at its end, in the timed scene and in a Random round reached the same way from the title.
/// </summary>
public static class TimedSceneBench
{
    private const int SettleFrames = 600;

    public static void Run()
    {
        if (!HasDisplay()) return;
        InTempFolder("globequiz-bench-timed-", dir =>
        {
            GameProcess.Run(["wait 120", "quit"], ["--play", "2"], dir);
            FirstFrame(dir, SceneNames.Timed, "timed");
            FirstFrame(dir, SceneNames.Challenge, "challenge");
        });
        Memory("timed", [TitleScene.PlayButtonName, TitleScene.TimedButtonName]);
        Memory("random", [TitleScene.PlayButtonName, TitleScene.RandomButtonName, TitleScene.RandomStartName]);
    }

    private static void FirstFrame(string dir, string sceneName, string figure)
    {
        using var world = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Output = null });
        GameSetup.Install(world, Path.Combine(dir, "data"));
        using var window = GameWindow.Open(world, scripted: true) ?? throw new InvalidOperationException("no window");
        GameSetup.Start(world);
        for (int i = 0; i < 600 && world.Scenes.ActiveScene?.Name != SceneNames.Title; i++) window.StepAndDraw();
        for (int i = 0; i < 5; i++) window.StepAndDraw();

        var watch = Stopwatch.StartNew();
        world.Scenes.LoadScene(sceneName);
        world.Step();
        double buildMs = watch.Elapsed.TotalMilliseconds;
        if (world.Scenes.ActiveScene?.Name != sceneName) throw new InvalidOperationException($"the {sceneName} scene did not load");
        window.StepAndDraw();
        Print($"{figure}_scene_build_ms", buildMs, "0");
        Print($"{figure}_scene_first_frame_ms", watch.Elapsed.TotalMilliseconds, "0");
        var pass = window.Renderer.Passes.OfType<GlobePass>().Single();
        Print($"{figure}_globe_members_from_file", pass.Batches.Batches.Where(b => b.FromFile).Sum(b => b.Members.Count), "0");
        Print($"{figure}_globe_members_merged_as_loaded", pass.Batches.Batches.Where(b => !b.FromFile).Sum(b => b.Members.Count), "0");
    }

    // The taps are found by playing them on the title in this process, so the script presses the controls by name.
    // Offline, so a round starts without an advertisement in between.
    private static void Memory(string figure, string[] controls)
    {
        var script = new List<string> { "wait 60" };
        var layoutDir = Directory.CreateTempSubdirectory("globequiz-bench-layout-").FullName;
        try
        {
            using var world = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Output = null });
            GameSetup.Install(world, layoutDir);
            GameSetup.Start(world);
            world.Step(60);
            var input = world.Get<InputFrame>();
            foreach (var name in controls)
            {
                var r = (world.Find(name) ?? throw new InvalidOperationException($"no '{name}' on the title")).Rect().GetScreenRect(1280, 720);
                (int x, int y) = ((int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2));
                input.PointerX = x;
                input.PointerY = y;
                input.PointerDown = true;
                world.Step();
                input.PointerDown = false;
                world.Step(30);
                script.Add(string.Create(CultureInfo.InvariantCulture, $"tap {x} {y}"));
                script.Add("wait 30");
            }
        }
        finally
        {
            Directory.Delete(layoutDir, recursive: true);
        }
        script.AddRange([$"wait {SettleFrames}", "quit"]);
        InTempFolder("globequiz-bench-memory-", dir =>
        {
            var output = GameProcess.Output(script, ["--offline"], dir);
            // The last memory line, at the script's end: "memory_after_inputs N name value name value ...".
            var fields = output.Split('\n').Last(l => l.StartsWith("memory_after_inputs ", StringComparison.Ordinal)).Split(' ');
            var values = new Dictionary<string, string>();
            for (int i = 2; i + 1 < fields.Length; i += 2) values[fields[i]] = fields[i + 1];
            Print($"scene_of_{figure}", values.GetValueOrDefault("scene", "-"));
            foreach (var field in new[] { "managed_mb", "managed_committed_mb", "rss_mb" }) Print($"{field}_in_{figure}", values.GetValueOrDefault(field, "-"));
        });
    }
}
