using GlobeQuiz.Desktop.Tests.Support;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>What a running game has mapped: the system crypto library stays out (about 5 MB resident for a round).</summary>
public sealed class LoadedLibraryTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("globequiz-maps-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void A_round_runs_without_the_crypto_library()
    {
        // Fonts, textures and sounds are checked against the asset list as the title and the round load, the save
        // file is read at start: each of them hashes, so a hash through the platform would show here.
        var script = Path.Combine(_dir, "round.txt");
        File.WriteAllLines(script, ["wait 60", "tap 1203 160", "wait 120", "quit"]);
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        int looks = 0;
        var run = GameRun.Run(["--data-dir", Path.Combine(_dir, "data"), "--script", script, "--play", "2"], whileRunning: process =>
        {
            while (!process.WaitForExit(100))
            {
                string[] maps;
                try
                {
                    maps = File.ReadAllLines($"/proc/{process.Id}/maps");
                }
                catch (IOException)
                {
                    break; // it ended between the wait and the read
                }
                looks++;
                foreach (var line in maps)
                    if (line.Contains("libcrypto", StringComparison.Ordinal) || line.Contains("System.Security.Cryptography", StringComparison.Ordinal))
                        seen.Add(line[(line.LastIndexOf(' ') + 1)..]);
            }
        });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StdErr}");
        Assert.True(looks > 10, $"the running game was looked at only {looks} times");
        Assert.True(seen.Count == 0, "loaded: " + string.Join(", ", seen));
    }
}
