using System.Diagnostics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Cards;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using static GlobeQuiz.Bench.BenchOutput;

namespace GlobeQuiz.Bench;

/// <summary>
/// One 60 Hz step of a running Random round at VeryEasy, headless with every component of the play scene: its time
/// and the bytes it allocates, idle and with one right answer a second (the country chosen as a tap on it does, the
/// card tapped through the pointer routing, OK pressed by name; what those calls allocate counts too).
/// </summary>
public static class RoundStepFigures
{
    private const int Steps = 600;
    private const int StepsPerAnswer = 60;

    public static void Run() => InTempFolder("globequiz-bench-round-", dir =>
    {
        using var world = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Output = null });
        GameSetup.Install(world, dir);
        var input = world.Get<InputFrame>();
        input.ScreenWidth = 1280;
        input.ScreenHeight = 720;
        GameSetup.Start(world);
        PlayEntry.Start(world, 2, 0);
        for (int i = 0; i < 600 && world.Scenes.ActiveScene?.Name != SceneNames.Play; i++) world.Step();
        world.Step();
        var rm = world.FindWithTag(RoundTags.RoundManager)!.GetComponent<GM_RM>()!;
        world.StepSeconds(7 * GM_RM.Spawn_Interval + Panel_Cnt_RM.Slide_Seconds + 0.05);

        // A first pass of each kind lets the runtime compile the paths, as in a round that has run a while.
        Measure(world, rm, answers: true);
        Measure(world, rm, answers: false);
        var (idleUs, idleBytes) = Measure(world, rm, answers: false);
        var (answerUs, answerBytes) = Measure(world, rm, answers: true);
        Print("round_update_us_median", Median(idleUs), "0.0");
        Print("round_update_us_p95", Percentile(idleUs, 0.95), "0.0");
        Print("round_update_us_median_answering", Median(answerUs), "0.0");
        Print("round_update_us_p95_answering", Percentile(answerUs, 0.95), "0.0");
        Print("round_alloc_bytes_per_step_idle", idleBytes, "0");
        Print("round_alloc_bytes_per_step_answering", answerBytes, "0");
    });

    private static (List<double> Us, double BytesPerStep) Measure(World world, GM_RM rm, bool answers)
    {
        var times = new List<double>(Steps);
        var watch = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Steps; i++)
        {
            if (answers && i % StepsPerAnswer == 0) Answer(world, rm);
            watch.Restart();
            world.Step();
            times.Add(watch.Elapsed.TotalMicroseconds);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (times, (double)bytes / Steps);
    }

    // The first card rightly: its country, the card, OK. Skipped while a stage start blocks the input.
    private static void Answer(World world, GM_RM rm)
    {
        if (rm._Panel_Jammer is { ActiveSelf: true } || rm.List_Disp_Panel.Count == 0) return;
        var card = rm.List_Disp_Panel[0];
        rm.Country(card.Cnt_ID)?.Select_Cnt();
        var input = world.Get<InputFrame>();
        var r = RectTransform.ScreenRectOf(card.GameObject, input.ScreenWidth, input.ScreenHeight);
        HeadlessInput.TapAt(world, r.X + r.Width / 2f, r.Y + r.Height / 2f);
        HeadlessInput.Click(world, PlayHud.OkButtonName);
    }
}
