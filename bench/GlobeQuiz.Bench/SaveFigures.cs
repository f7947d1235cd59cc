using System.Diagnostics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game;
using GlobeQuiz.Game.State;
using static GlobeQuiz.Bench.BenchOutput;

namespace GlobeQuiz.Bench;

/// <summary>One save writes the whole progress file safely (temporary file, flush, atomic replace, backup).</summary>
public static class SaveFigures
{
    private const int Runs = 200;

    public static void Run() => InTempFolder("globequiz-bench-save-", dir =>
    {
        using var world = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Output = null });
        GameSetup.Install(world, dir);
        GameSetup.Start(world);
        var table = Load_Save.Trophy_status_tableInt_saved;
        var times = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            // A changed value each time: the store skips a set that changes nothing.
            int r = i % table.GetLength(0), c = i % table.GetLength(1);
            table[r, c] = (table[r, c] + 1) % 5;
            var watch = Stopwatch.StartNew();
            world.Save.SetIntArray2D(SaveKeys.TrophyTable, table);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        Print("save_file_bytes", new FileInfo(Path.Combine(dir, "save.dat")).Length, "0");
        Print("save_ms_median", Median(times), "0.00");
        Print("save_ms_p95", Percentile(times, 0.95), "0.00");
    });
}
