using System.Diagnostics;
using System.Globalization;
using GlobeQuiz.Desktop;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Screens.Title;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Bench;

/// <summary>
/// From pressing a World Tour area on the title to the play scene's first drawn frame, through the loading screen, in a
/// window of this process (one step a drawn frame, as a scripted run steps). Median of a few presses.
/// </summary>
public static class TitleToPlayBench
{
    private const int Runs = 3;

    public static void Print()
    {
        var times = new List<double>();
        var frames = new List<int>();
        for (int i = 0; i < Runs; i++)
        {
            var dir = Directory.CreateTempSubdirectory("globequiz-bench-title-").FullName;
            try
            {
                var (ms, drawn) = Once(dir);
                times.Add(ms);
                frames.Add(drawn);
            }
            finally
            {
                Directory.Delete(dir, recursive: true);
            }
        }
        Console.WriteLine("title_to_play_ms " + times.Order().ElementAt(Runs / 2).ToString("0", CultureInfo.InvariantCulture));
        Console.WriteLine("title_to_play_frames " + frames.Order().ElementAt(Runs / 2).ToString(CultureInfo.InvariantCulture));
    }

    private static (double Ms, int Frames) Once(string dataDir)
    {
        using var world = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Output = null });
        GameSetup.Install(world, dataDir);
        using var window = GameWindow.Open(world, scripted: true) ?? throw new InvalidOperationException("no window");
        GameSetup.Start(world);
        for (int i = 0; i < 10; i++) window.StepAndDraw();
        var start = world.FindObjectOfType<GameStartInfo>()!;
        start.Select_Play();
        start.Select_WorldTour_Mode();
        for (int i = 0; i < 5; i++) window.StepAndDraw();

        var watch = Stopwatch.StartNew();
        start.Select_Area_Europe();
        int drawn = 0;
        // The frame drawn in the step after the one that built the play scene is its first.
        while (world.Scenes.ActiveScene?.Name != SceneNames.Play)
        {
            window.StepAndDraw();
            if (++drawn > 600) throw new InvalidOperationException("the play scene did not load");
        }
        window.StepAndDraw();
        return (watch.Elapsed.TotalMilliseconds, drawn + 1);
    }
}
