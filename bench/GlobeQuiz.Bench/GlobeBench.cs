using System.Diagnostics;
using System.Numerics;
using GlobeQuiz.Desktop;
using GlobeQuiz.Desktop.Rendering;
using GlobeQuiz.Desktop.Rendering.Globe;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using Raylib_cs;
using static GlobeQuiz.Bench.BenchOutput;
using Camera = GlobeQuiz.Engine.Rendering.Camera;
using Ray = GlobeQuiz.Engine.Physics.Ray;

namespace GlobeQuiz.Bench;

/// <summary>
/// In one window of this process: the switch from the title to a Random round, then the play scene's frame against the
/// bare floor (<see cref="Floor"/>), frame by frame in turn, in four views, and one tap's pick against Raylib's. Run
/// with other than four software-renderer threads, it runs itself again with four and prints that run's 95th
/// percentiles and ratios as <c>_lp4</c> lines.
/// </summary>
public static class GlobeBench
{
    private const int WarmFrames = 30;
    private const int TimedFrames = 300;

    public static void Run()
    {
        if (!HasDisplay()) return;
        var threads = Environment.GetEnvironmentVariable("LP_NUM_THREADS");
        Print("lp_num_threads", threads is { Length: > 0 } ? threads : "unset");
        Measure(firstFrameOnly: false);
        if (threads == "4") return;
        foreach (var (name, value) in FourThreads())
            if (name.StartsWith("frame_ms_p95", StringComparison.Ordinal) || name.StartsWith("frame_vs_floor", StringComparison.Ordinal))
                Print(name + "_lp4", value);
    }

    // This section again in a process of its own with four software-renderer threads (the renderer reads the count
    // once, when the window opens).
    private static List<(string Name, string Value)> FourThreads()
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (!Environment.ProcessPath!.EndsWith("GlobeQuiz.Bench", StringComparison.Ordinal)) info.ArgumentList.Add(typeof(GlobeBench).Assembly.Location);
        info.ArgumentList.Add("globe");
        info.Environment["LP_NUM_THREADS"] = "4";
        info.Environment.Remove("GLOBEQUIZ_BENCH_PROFILE");
        using var p = Process.Start(info)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var lines = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"the four-thread run exited with {p.ExitCode}: {stderr.Result}");
        return lines.Select(l => l.Split(' ')).Where(c => c.Length == 2).Select(c => (c[0], c[1])).ToList();
    }

    /// <summary>Only the switch to the play scene and its first frame, the part of <see cref="Run"/> that loading changes.</summary>
    public static void FirstFrame()
    {
        if (HasDisplay()) Measure(firstFrameOnly: true);
    }

    private static void Measure(bool firstFrameOnly)
    {
        InTempFolder("globequiz-bench-globe-", dir =>
        {
            var data = Path.Combine(dir, "data");
            // A player who has played before: the label atlas of the language is already in the save folder.
            bool warm = FillSaveFolder(dir);
            using var world = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Output = null });
            GameSetup.Install(world, data);
            using var window = GameWindow.Open(world, scripted: true) ?? throw new InvalidOperationException("no window");
            GameSetup.Start(world);
            // Through the boot to the title, then a few frames of it.
            for (int i = 0; i < 600 && world.Scenes.ActiveScene?.Name != SceneNames.Title; i++) window.StepAndDraw();
            for (int i = 0; i < 5; i++) window.StepAndDraw();

            var watch = Stopwatch.StartNew();
            PlayEntry.Start(world, 2, 0);
            world.Step();
            double buildMs = watch.Elapsed.TotalMilliseconds;
            if (world.Scenes.ActiveScene?.Name != SceneNames.Play) throw new InvalidOperationException("the play scene did not load");
            window.StepAndDraw();
            Print("play_scene_build_ms", buildMs, "0");
            Print("play_scene_first_frame_ms", watch.Elapsed.TotalMilliseconds, "0");
            if (!warm) Print("play_scene_first_frame_note", "label-atlas-not-cached");
            if (firstFrameOnly) return;

            using var floor = Floor.Load(world);
            var pass = window.Renderer.Passes.OfType<GlobePass>().Single();
            // Let the round deal its cards and the stage banner go, so the view is the one a player plays in.
            for (int i = 0; i < 240; i++) window.StepAndDraw();
            var yaw = world.FindWithTag(RoundTags.Root_Yaw)!.Transform;
            var ui = window.Renderer.Passes.OfType<UiPass>().Single();
            // Each view twice in a row: as the game draws it, then with nothing kept from one frame to the next (what
            // the keeping gains, on the same machine a moment apart).
            void BothWays(string suffix, Action step)
            {
                Frames(window, floor, suffix, step);
                pass.KeepStill = ui.KeepStill = pass.Backdrop!.KeepStill = false;
                Frames(window, floor, suffix + "_drawn_every_frame", step);
                pass.KeepStill = ui.KeepStill = pass.Backdrop!.KeepStill = true;
            }
            // And with the work sent in one piece, not in slices (what the slicing gains on this renderer).
            void Unsliced(string suffix, Action step)
            {
                bool was = RasterSlices.On;
                RasterSlices.On = false;
                Frames(window, floor, suffix + "_unsliced", step);
                RasterSlices.On = was;
            }
            Action turn = () => yaw.EulerAngles += new Vector3(0f, 0.4f, 0f);
            BothWays("", turn);
            Unsliced("", turn);
            Print("frame_triangles", pass.Triangles, "0");
            Print("frame_mesh_draws", pass.DrawCalls, "0");
            Print("frame_border_lines", pass.BorderLines, "0");
            Print("globe_merged_from_file", pass.Batches.Batches.Count(b => b.FromFile), "0");
            Picks(world, floor);
            if (Profiling) Profile(window, floor, pass, "", turn);

            // At rest: the gauge drains and the small animations run, nothing moves the globe.
            long reused = pass.StillFramesReused;
            Frames(window, floor, "_still", () => { });
            Print("frame_still_globe_kept_share", (pass.StillFramesReused - reused) / (double)(WarmFrames + TimedFrames), "0.00");
            Print("frame_still_ui_commands_kept", ui.KeptCommandsLastFrame, "0");
            Print("frame_still_ui_commands", ui.Collect(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Count, "0");
            // The backdrop is kept with the globe (copied in under it), not by its own pass.
            Print("frame_still_backdrop_commands", pass.Backdrop!.Collect(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Count, "0");
            pass.KeepStill = ui.KeepStill = pass.Backdrop!.KeepStill = false;
            Frames(window, floor, "_still_drawn_every_frame", () => { });
            pass.KeepStill = ui.KeepStill = pass.Backdrop!.KeepStill = true;
            if (Profiling) Profile(window, floor, pass, "_still", () => { });
            EmptyFrames(floor);

            ZoomOnEurope(world);
            BothWays("_zoomed", () => { });
            Print("frame_triangles_zoomed", pass.Triangles, "0");
            var fly = new FlyAndDrag(world);
            BothWays("_flying", fly.Step);
            Unsliced("_flying", fly.Step);
            if (Profiling) Profile(window, floor, pass, "_flying", fly.Step);
            world.Get<InputFrame>().PointerDown = false;
        });
    }

    // The game once in its own process with the same save folder, so the label atlas it paints is kept for the next.
    private static bool FillSaveFolder(string folder)
    {
        GameProcess.Run(["wait 120", "quit"], ["--play", "2"], folder);
        return Directory.Exists(Path.Combine(folder, "data", DecalPainter.CacheFolderName));
    }

    // The play frame and the floor's in turn, so a busy moment of the machine weighs on both.
    private static void Frames(GameWindow window, Floor floor, string suffix, Action beforeStep)
    {
        var game = new List<double>(TimedFrames);
        var bare = new List<double>(TimedFrames);
        var triangles = new List<double>(TimedFrames);
        var lines = new List<double>(TimedFrames);
        var pass = window.Renderer.Passes.OfType<GlobePass>().Single();
        var watch = new Stopwatch();
        for (int i = 0; i < WarmFrames + TimedFrames; i++)
        {
            beforeStep();
            watch.Restart();
            window.StepAndDraw();
            double g = watch.Elapsed.TotalMilliseconds;
            // A kept frame sends nothing: these count what the globe's own drawing sends.
            int sentTriangles = pass.Triangles, sentLines = pass.BorderLines;
            floor.Follow();
            watch.Restart();
            floor.DrawFrame();
            double b = watch.Elapsed.TotalMilliseconds;
            if (i < WarmFrames) continue;
            game.Add(g);
            bare.Add(b);
            triangles.Add(sentTriangles);
            lines.Add(sentLines);
        }
        Print("frame_ms" + suffix, Median(game), "0.00");
        Print("frame_ms_p95" + suffix, Percentile(game, 0.95), "0.00");
        Print("floor_frame_ms" + suffix, Median(bare), "0.00");
        Print("floor_frame_ms_p95" + suffix, Percentile(bare, 0.95), "0.00");
        Print("frame_vs_floor" + suffix, Median(game) / Median(bare), "0.00");
        Print("frame_triangles_p95" + suffix, Percentile(triangles, 0.95), "0");
        Print("frame_border_lines_p95" + suffix, Percentile(lines, 0.95), "0");
    }

    // A frame that only clears and swaps, in turn with the floor's: the least any frame costs here.
    private static void EmptyFrames(Floor floor)
    {
        var empty = new List<double>(TimedFrames);
        var bare = new List<double>(TimedFrames);
        var watch = new Stopwatch();
        for (int i = 0; i < WarmFrames + TimedFrames; i++)
        {
            watch.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            double e = watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            floor.DrawFrame();
            double b = watch.Elapsed.TotalMilliseconds;
            if (i < WarmFrames) continue;
            empty.Add(e);
            bare.Add(b);
        }
        Print("empty_frame_ms", Median(empty), "0.00");
        Print("empty_frame_vs_floor", Median(empty) / Median(bare), "0.00");
    }

    // What each part of a view's frame costs: the frame again with that part left out (the UI over the scene, or one
    // layer of the 3D pass).
    private static bool Profiling => Environment.GetEnvironmentVariable("GLOBEQUIZ_BENCH_PROFILE") is { Length: > 0 };

    private static void Profile(GameWindow window, Floor floor, GlobePass pass, string view, Action step)
    {
        var ui = window.Renderer.Passes.First(p => p is not GlobePass);
        window.Renderer.Muted.Add(ui);
        Frames(window, floor, view + "_without_ui", step);
        window.Renderer.Muted.Clear();
        foreach (var layer in Enum.GetValues<GlobeLayers>().Where(l => l is not GlobeLayers.None and not GlobeLayers.All))
        {
            pass.Layers = GlobeLayers.All & ~layer;
            Frames(window, floor, view + "_without_" + layer.ToString().ToLowerInvariant(), step);
        }
        pass.Layers = GlobeLayers.None;
        Frames(window, floor, view + "_without_3d", step);
        pass.Layers = GlobeLayers.All;
    }

    // Zoom level 1 (0.45°) over Europe's start view.
    private static void ZoomOnEurope(World world)
    {
        var (yaw, pitch) = GlobeRoundManager.Start_Angles[1];
        world.FindWithTag(RoundTags.Root_Yaw)!.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        world.FindWithTag(RoundTags.Root_Pitch)!.Transform.EulerAngles = new Vector3(pitch, 0f, 0f);
        var zoom = world.FindObjectOfType<CameraZoom>()!;
        zoom.fov_Level = 1;
        Camera.MainOf(world)!.FieldOfView = ZoomLevels.Fov[1];
    }

    /// <summary>A fly-to a new country every second while the pointer drags in a circle over the globe.</summary>
    private sealed class FlyAndDrag(World world)
    {
        private static readonly int[] Targets = [0, 57, 140, 30, 95, 170, 11, 123];
        private readonly CameraZoom _zoom = world.FindObjectOfType<CameraZoom>()!;
        private readonly InputFrame _input = world.Get<InputFrame>();
        private int _frame;

        public void Step()
        {
            if (_frame % 60 == 0) _zoom.Move_to_Cnt_Zoom(Targets[_frame / 60 % Targets.Length]);
            float a = _frame * 0.05f;
            _input.PointerDown = true;
            _input.PointerX = 640f + 90f * MathF.Cos(a);
            _input.PointerY = 380f + 60f * MathF.Sin(a);
            _frame++;
        }
    }

    // Taps on a grid over the globe's disc: the engine's pick and Raylib's, each timed per tap after warm passes.
    private static void Picks(World world, Floor floor)
    {
        var camera = Camera.MainOf(world)!;
        var rays = new List<Ray>();
        for (int y = 120; y <= 600; y += 60)
            for (int x = 400; x <= 880; x += 60)
                rays.Add(camera.ScreenPointToRay(x, y));
        // Passes and pauses let the runtime finish compiling the hot path in its tiers, as it has in a game that runs
        // a while.
        for (int round = 0; round < 5; round++)
        {
            for (int pass = 0; pass < 20; pass++)
                for (int i = 0; i < rays.Count; i++) Physics.Raycast(world, rays[i], out _);
            Thread.Sleep(300);
        }
        // Each kind timed in its own loop: Raylib's walk over every vertex would otherwise push the engine's data out of
        // the caches between taps.
        var watch = new Stopwatch();
        var engine = new List<double>();
        var engineIds = new List<int>();
        foreach (var ray in rays)
        {
            watch.Restart();
            bool hit = Physics.Raycast(world, ray, out var h);
            engine.Add(watch.Elapsed.TotalMicroseconds);
            engineIds.Add(hit && h.GameObject.GetComponent<Cnt_Object>() is { } c ? c.Cnt_id : -1);
        }
        var raylib = new List<double>();
        int same = 0;
        for (int i = 0; i < rays.Count; i++)
        {
            watch.Restart();
            int raylibId = floor.Pick(rays[i]);
            raylib.Add(watch.Elapsed.TotalMicroseconds);
            if (engineIds[i] == raylibId) same++;
        }
        Print("pick_us", Median(engine), "0.0");
        Print("raylib_pick_us", Median(raylib), "0");
        Print("pick_vs_raylib", Median(engine) / Median(raylib), "0.0000");
        Print("pick_same_country", (double)same / rays.Count, "0.00");
    }
}
