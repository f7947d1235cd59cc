using System.Diagnostics;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Tests.Engine.Services;

/// <summary>A child process saves a counter in a loop and is killed with SIGKILL at random moments, many times.</summary>
public sealed class SaveKillTests : IDisposable
{
    private const string Key = "counter";
    // GLOBEQUIZ_SAVE_KILLS=300 for the long run; the suite's own is short.
    private static readonly int Kills =
        int.TryParse(Environment.GetEnvironmentVariable("GLOBEQUIZ_SAVE_KILLS"), out var n) && n > 0 ? n : 30;

    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void After_every_kill_the_newest_acknowledged_value_is_kept_and_the_backup_is_a_whole_separate_copy()
    {
        if (!OperatingSystem.IsLinux()) return;
        var random = new Random(17);
        int acknowledged = 0, killedWithBackup = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            acknowledged = Math.Max(acknowledged, RunAndKill(random.Next(5, 60)));

            var log = new Logger { Capture = true, Output = null };
            int saved, backup;
            using (var store = new FileSaveStore(_dir.Path, log))
            {
                Assert.True(store.TryGetInt(Key, out saved), $"kill {kill}: no counter in save.dat");
                Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
                // Stale temporary files are gone once a store has opened the folder.
                Assert.DoesNotContain(_dir.Names(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
            }
            // At most the one save in flight when the kill came is ahead of what was acknowledged.
            Assert.InRange(saved, acknowledged, acknowledged + 1);

            var backupPath = _dir.File("save.dat.bak");
            if (!File.Exists(backupPath))
            {
                // Only before the second save ever finished.
                Assert.True(saved <= 1, $"kill {kill}: no backup beside counter {saved}");
                continue;
            }
            killedWithBackup++;
            var old = SaveFileFormat.Read(File.ReadAllBytes(backupPath));
            backup = old.TryGetValue(Key, out var v) ? (int)v : 0;
            // The previous good file: one counter behind, or equal while the second write of a pair was cut off.
            Assert.InRange(backup, saved - 1, saved);
            Assert.Equal(1, LinkCount(backupPath));
            Assert.Equal(1, LinkCount(_dir.File("save.dat")));
        }
        Assert.True(acknowledged > Kills, $"only {acknowledged} saves were acknowledged in {Kills} runs");
        Assert.True(killedWithBackup >= Kills - 2);
    }

    // Starts the saver, waits for its first acknowledgement, lets it run a while and kills it; returns the newest
    // value it acknowledged.
    private int RunAndKill(int runMs)
    {
        var info = new ProcessStartInfo(Host()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(ToolDll());
        info.ArgumentList.Add("save-loop");
        info.ArgumentList.Add(_dir.Path);
        using var child = Process.Start(info)!;
        var stderr = child.StandardError.ReadToEndAsync();
        var first = child.StandardOutput.ReadLine();
        if (first is null)
        {
            child.WaitForExit();
            Assert.Fail("the saver stopped before its first save: " + stderr.Result);
        }
        Thread.Sleep(runMs);
        child.Kill();
        var rest = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        // A last line without its line break was cut by the kill: not acknowledged.
        var lines = (first + "\n" + rest).Split('\n');
        return lines.SkipLast(1).Where(l => l.Length > 0).Select(int.Parse).Max();
    }

    // Built beside these tests in the same configuration: tests/GlobeQuiz.TestTools/bin/<config>/<tfm>.
    private static string ToolDll()
    {
        var tfm = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var dll = Path.Combine(tfm.Parent!.Parent!.Parent!.Parent!.FullName, "GlobeQuiz.TestTools", "bin", tfm.Parent.Name, tfm.Name, "GlobeQuiz.TestTools.dll");
        Assert.True(File.Exists(dll), $"The test tools are not built at {dll}.");
        return dll;
    }

    private static string Host() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";

    private static int LinkCount(string path)
    {
        var info = new ProcessStartInfo("stat") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-c", "%h", path }) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return int.Parse(output.Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
