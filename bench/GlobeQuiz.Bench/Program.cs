using System.Diagnostics;
using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game;
using GlobeQuiz.Bench;
using GlobeQuiz.Game.State;

// Start-up, memory, globe drawing, picking and save figures of the game, printed as "name value" lines. Everything
// but the save figures needs a display (xvfb-run).
const int StartupRuns = 5;
const int SaveRuns = 200;

var repo = FindRepo();
var config = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd('/')).Parent!.Name;
var game = Path.Combine(repo, "src", "GlobeQuiz.Desktop", "bin", config, "net10.0", "GlobeQuiz");

Print("config", config);
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
    Console.Error.WriteLine("No DISPLAY: the start-up figures are skipped (run under xvfb-run).");
else
{
    var firstFrame = new List<double>();
    var rss = new List<double>();
    var fps = new List<double>();
    for (int i = 0; i < StartupRuns; i++)
    {
        var (frame, memory, rate) = StartOnce(game);
        firstFrame.Add(frame);
        rss.Add(memory);
        fps.Add(rate);
    }
    Print("start_to_title_ms", (Median(firstFrame) * 1000).ToString("0", CultureInfo.InvariantCulture));
    Print("start_to_title_ms_max", (firstFrame.Max() * 1000).ToString("0", CultureInfo.InvariantCulture));
    Print("rss_at_title_mb_median", Median(rss).ToString("0.0", CultureInfo.InvariantCulture));
    Print("scripted_frames_per_second_median", Median(fps).ToString("0", CultureInfo.InvariantCulture));
    Print("rss_mb_in_round", RoundMemory(game).ToString("0.0", CultureInfo.InvariantCulture));
    LanguageCycleBench.Run(game);
    GlobeFigures();
    TitleToPlayBench.Print();
}
ListBench.Print();
ColorBench.Print();
SaveTimes();
return 0;

// One start of the game on a fresh save folder: to its first title frame, then its memory after 60 steps at the title
// and how fast a scripted run draws (unthrottled: one step a frame).
(double FirstFrame, double RssMb, double Fps) StartOnce(string exe)
{
    var dir = Directory.CreateTempSubdirectory("globequiz-bench-").FullName;
    try
    {
        var script = Path.Combine(dir, "bench.txt");
        File.WriteAllLines(script, ["wait 60", "quit"]);
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "--data-dir", Path.Combine(dir, "data"), "--script", script }) info.ArgumentList.Add(a);
        info.Environment["GLOBEQUIZ_REPORT"] = "1";
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"the game exited with {p.ExitCode}");
        var values = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split(' '))
            .Where(c => c.Length == 2)
            .ToDictionary(c => c[0], c => double.Parse(c[1], CultureInfo.InvariantCulture));
        return (values["startup_to_first_frame_s"], values["rss_at_exit_mb"], values["frames_per_second"]);
    }
    finally
    {
        Directory.Delete(dir, recursive: true);
    }
}

// Resident memory of a Random round on the whole-world view after a search has flown to a country.
double RoundMemory(string exe)
{
    var dir = Directory.CreateTempSubdirectory("globequiz-bench-round-").FullName;
    try
    {
        var script = Path.Combine(dir, "round.txt");
        File.WriteAllLines(script, ["wait 60", "tap 1203 160", "wait 120", "quit"]);
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "--data-dir", Path.Combine(dir, "data"), "--play", "2", "--script", script }) info.ArgumentList.Add(a);
        info.Environment["GLOBEQUIZ_REPORT"] = "1";
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"the game exited with {p.ExitCode}");
        var line = output.Split('\n').First(l => l.StartsWith("rss_at_exit_mb ", StringComparison.Ordinal));
        return double.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture);
    }
    finally
    {
        Directory.Delete(dir, recursive: true);
    }
}

// The play scene's frame against the bare Raylib floor, and one tap's pick against Raylib's, in this process.
void GlobeFigures()
{
    var dir = Directory.CreateTempSubdirectory("globequiz-bench-globe-").FullName;
    try
    {
        var f = GlobeBench.Run(dir);
        Print("play_scene_build_ms", f.PlaySceneBuildMs.ToString("0", CultureInfo.InvariantCulture));
        Print("play_scene_first_frame_ms", f.FirstFrameMs.ToString("0", CultureInfo.InvariantCulture));
        Print("frame_ms", f.FrameMs.ToString("0.00", CultureInfo.InvariantCulture));
        Print("floor_frame_ms", f.FloorMs.ToString("0.00", CultureInfo.InvariantCulture));
        Print("frame_vs_floor", f.Ratio.ToString("0.00", CultureInfo.InvariantCulture));
        Print("frame_triangles", f.Triangles.ToString(CultureInfo.InvariantCulture));
        Print("frame_mesh_draws", f.DrawCalls.ToString(CultureInfo.InvariantCulture));
        Print("frame_border_lines", f.BorderLines.ToString(CultureInfo.InvariantCulture));
        Print("pick_us", f.PickUs.ToString("0.0", CultureInfo.InvariantCulture));
        Print("raylib_pick_us", f.RaylibPickUs.ToString("0", CultureInfo.InvariantCulture));
        Print("pick_vs_raylib", (f.PickUs / f.RaylibPickUs).ToString("0.0000", CultureInfo.InvariantCulture));
        Print("pick_same_country", f.SamePick.ToString("0.00", CultureInfo.InvariantCulture));
    }
    finally
    {
        Directory.Delete(dir, recursive: true);
    }
}

// One save writes the whole progress file safely (temporary file, flush, atomic replace, backup).
void SaveTimes()
{
    var dir = Directory.CreateTempSubdirectory("globequiz-bench-save-").FullName;
    try
    {
        using var world = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger());
        GameSetup.Install(world, dir);
        GameSetup.Start(world);
        var table = Load_Save.Trophy_status_tableInt_saved;
        var times = new List<double>();
        for (int i = 0; i < SaveRuns; i++)
        {
            // A changed value each time: the store skips a set that changes nothing.
            int r = i % table.GetLength(0), c = i % table.GetLength(1);
            table[r, c] = (table[r, c] + 1) % 5;
            var watch = Stopwatch.StartNew();
            world.Save.SetIntArray2D(SaveKeys.TrophyTable, table);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        Print("save_file_bytes", new FileInfo(Path.Combine(dir, "save.dat")).Length.ToString(CultureInfo.InvariantCulture));
        Print("save_ms_median", Median(times).ToString("0.00", CultureInfo.InvariantCulture));
        Print("save_ms_p95", times.Order().ElementAt((int)(times.Count * 0.95)).ToString("0.00", CultureInfo.InvariantCulture));
    }
    finally
    {
        Directory.Delete(dir, recursive: true);
    }
}

static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

static void Print(string name, string value) => Console.WriteLine($"{name} {value}");

static string FindRepo()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "GlobeQuiz.sln"))) return d.FullName;
    throw new InvalidOperationException("GlobeQuiz.sln not found");
}
