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
        var firstFrame = new List<double>();
        var rss = new List<double>();
        var fps = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var values = GameProcess.Run(["wait 60", "quit"], []);
            firstFrame.Add(values["startup_to_first_frame_s"] * 1000);
            rss.Add(values["rss_at_exit_mb"]);
            fps.Add(values["frames_per_second"]);
        }
        Print("start_to_title_ms", Median(firstFrame), "0");
        Print("start_to_title_ms_max", firstFrame.Max(), "0");
        Print("rss_at_title_mb_median", Median(rss), "0.0");
        Print("scripted_frames_per_second_median", Median(fps), "0");
        // The first round a player plays paints the label atlas; every later start finds it kept in the save folder.
        InTempFolder("globequiz-bench-round-", dir =>
        {
            string[] round = ["wait 60", "tap 1203 160", "wait 120", "quit"];
            Print("rss_mb_in_first_round", GameProcess.Run(round, ["--play", "2"], dir)["rss_at_exit_mb"], "0.0");
            var again = GameProcess.Run(round, ["--play", "2"], dir);
            Print("rss_mb_in_round", again["rss_at_exit_mb"], "0.0");
            // What holds it, as the game counts its holders when the script ends; the runtime and the libraries
            // (the software renderer, the sound and window libraries, the code) are the rest, itself split into the
            // mapped files, the code the runtime compiled, the window's picture shared with the X server, and the
            // native heaps of the driver, the window library and the runtime.
            string[] holders = ["meshes", "textures", "flags", "label_atlases", "fonts", "kept_frames", "managed_committed"];
            double counted = 0;
            foreach (var holder in holders)
            {
                double mb = again.GetValueOrDefault("held_mb_" + holder);
                counted += mb;
                Print("rss_mb_in_round_" + holder, mb, "0.0");
            }
            double rest = again.GetValueOrDefault("held_mb_resident") - counted;
            Print("rss_mb_in_round_runtime_and_libraries", rest, "0.0");
            foreach (var part in new[] { "mapped_files", "compiled_code", "window_image" })
            {
                double mb = again.GetValueOrDefault("held_mb_" + part);
                rest -= mb;
                Print("rss_mb_in_round_" + part, mb, "0.0");
            }
            Print("rss_mb_in_round_native_heaps", rest, "0.0");
        });
    }
}
