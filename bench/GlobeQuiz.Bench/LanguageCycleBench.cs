using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Scenes;

namespace GlobeQuiz.Bench;

/// <summary>
/// Resident memory after every language twice on the title and then a Random round flown to a country, as
/// <c>rss_mb_in_round</c> measures it: it stays near that figure when earlier languages' atlases are let go.
/// </summary>
public static class LanguageCycleBench
{
    public const int Languages = 13;

    public static void Run()
    {
        var lines = new List<string> { "wait 60" };
        lines.AddRange(Taps());
        // The search flies to a country, as in rss_mb_in_round.
        lines.AddRange(["wait 240", "tap 1203 160", "wait 120", "quit"]);
        BenchOutput.Print("rss_mb_after_language_cycle", GameProcess.Run(lines.ToArray(), [])["rss_at_exit_mb"], "0.0");
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    // The script's taps, found by playing the same taps on the title in this process: each language of the title's
    // dropdown in turn, twice round (ending in the first again, so the round is the one rss_mb_in_round measures),
    // then Play, Random and Start.
    private static List<string> Taps()
    {
        var dataDir = Directory.CreateTempSubdirectory("globequiz-bench-layout-").FullName;
        try
        {
            using var world = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Output = null });
            GameSetup.Install(world, dataDir);
            GameSetup.Start(world);
            world.Step(60);
            var taps = new List<string>();
            var input = world.Get<InputFrame>();
            void Tap((int X, int Y) at, int wait)
            {
                input.PointerX = at.X;
                input.PointerY = at.Y;
                input.PointerDown = true;
                world.Step();
                input.PointerDown = false;
                world.Step(wait);
                taps.Add(Invariant($"tap {at.X} {at.Y}"));
                taps.Add(Invariant($"wait {wait}"));
            }
            (int, int) Centre(string name)
            {
                var r = (world.Find(name) ?? throw new InvalidOperationException($"no '{name}' on the title")).Rect().GetScreenRect(1280, 720);
                return ((int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2));
            }

            var dropdown = world.Find(TitleScene.LanguageDropdownName)!.GetComponent<UIDropdown>()!;
            for (int i = 1; i <= Languages * 2; i++)
            {
                Tap(Centre(TitleScene.LanguageDropdownName), 2);
                var list = dropdown.ListRect;
                float scale = list.Height / dropdown.ListViewportHeight;
                int target = i % Languages;
                float y = list.Y + (target * dropdown.ItemHeight - dropdown.ScrollOffset + dropdown.ItemHeight / 2f) * scale;
                Tap(((int)(list.X + list.Width / 2), (int)y), 20);
                if (dropdown.Value != target) throw new InvalidOperationException($"the title's language is {dropdown.Value}, not {target}");
            }
            Tap(Centre(TitleScene.PlayButtonName), 30);
            Tap(Centre(TitleScene.RandomButtonName), 30);
            Tap(Centre(TitleScene.RandomStartName), 2);
            return taps;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
