using System.Diagnostics;
using System.Globalization;
using static GlobeQuiz.Bench.BenchOutput;

namespace GlobeQuiz.Bench;

/// <summary>
/// The game as a player starts it, in a process of its own: to its first title frame, memory at the title after 60
/// steps, how fast a scripted run draws, and memory in a Random round after a search has flown to a country.
/// </summary>
public static class StartupFigures
{
    private const int Runs = 5;

    public static void Run()
    {
        if (!HasDisplay()) return;
        var config = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd('/')).Parent!.Name;
        var game = Path.Combine(Repo(), "src", "GlobeQuiz.Desktop", "bin", config, "net10.0", "GlobeQuiz");
        var firstFrame = new List<double>();
        var rss = new List<double>();
        var fps = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var values = RunGame(game, ["wait 60", "quit"], []);
            firstFrame.Add(values["startup_to_first_frame_s"] * 1000);
            rss.Add(values["rss_at_exit_mb"]);
            fps.Add(values["frames_per_second"]);
        }
        Print("start_to_title_ms", Median(firstFrame), "0");
        Print("start_to_title_ms_max", firstFrame.Max(), "0");
        Print("rss_at_title_mb_median", Median(rss), "0.0");
        Print("scripted_frames_per_second_median", Median(fps), "0");
        var round = RunGame(game, ["wait 60", "tap 1203 160", "wait 120", "quit"], ["--play", "2"]);
        Print("rss_mb_in_round", round["rss_at_exit_mb"], "0.0");
    }

    private static Dictionary<string, double> RunGame(string exe, string[] script, string[] options)
    {
        var values = new Dictionary<string, double>();
        InTempFolder("globequiz-bench-", dir =>
        {
            var path = Path.Combine(dir, "bench.txt");
            File.WriteAllLines(path, script);
            var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in options.Concat(["--data-dir", Path.Combine(dir, "data"), "--script", path])) info.ArgumentList.Add(a);
            info.Environment["GLOBEQUIZ_REPORT"] = "1";
            using var p = Process.Start(info)!;
            var stderr = p.StandardError.ReadToEndAsync();
            var output = p.StandardOutput.ReadToEnd();
            stderr.Wait();
            p.WaitForExit();
            if (p.ExitCode != 0) throw new InvalidOperationException($"the game exited with {p.ExitCode}");
            foreach (var c in output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ')).Where(c => c.Length == 2))
                if (double.TryParse(c[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double v)) values[c[0]] = v;
        });
        return values;
    }
}
