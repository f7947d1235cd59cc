using System.Diagnostics;
using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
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

    public static void Run(string exe)
    {
        var dir = Directory.CreateTempSubdirectory("globequiz-bench-languages-").FullName;
        try
        {
            var (language, random) = ButtonCentres();
            var lines = new List<string> { "wait 60" };
            for (int i = 0; i < Languages * 2; i++)
            {
                lines.Add(Invariant($"tap {language.X} {language.Y}"));
                lines.Add("wait 20");
            }
            // Twice round ends in the first language again: the round is then the same one rss_mb_in_round measures.
            lines.AddRange([Invariant($"tap {random.X} {random.Y}"), "wait 120", "tap 1203 160", "wait 120", "quit"]);
            var script = Path.Combine(dir, "languages.txt");
            File.WriteAllLines(script, lines);

            var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "--data-dir", Path.Combine(dir, "data"), "--script", script }) info.ArgumentList.Add(a);
            info.Environment["GLOBEQUIZ_REPORT"] = "1";
            using var p = Process.Start(info)!;
            var stderr = p.StandardError.ReadToEndAsync();
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode != 0) throw new InvalidOperationException($"the game exited with {p.ExitCode}: {stderr.Result}");
            var rss = output.Split('\n').First(l => l.StartsWith("rss_at_exit_mb ", StringComparison.Ordinal)).Split(' ')[1];
            Console.WriteLine($"rss_mb_after_language_cycle {rss}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    // Where the title's buttons are in a 1280x720 window, from the scene's own layout.
    private static ((int X, int Y) Language, (int X, int Y) Random) ButtonCentres()
    {
        var dataDir = Directory.CreateTempSubdirectory("globequiz-bench-layout-").FullName;
        try
        {
            using var world = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Output = null });
            GameSetup.Install(world, dataDir);
            GameSetup.Start(world);
            (int, int) Centre(string name)
            {
                var r = world.Find(name)!.Rect().GetScreenRect(1280, 720);
                return ((int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2));
            }
            return (Centre(TitleScene.NextLanguageButtonName), Centre(TitleScene.RandomButtonName));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
