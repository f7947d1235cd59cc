/*
 * Starts the game in surroundings that fail it: unusable save folders, FIFOs where files belong, a
 * file size limit, a full disk and a missing sound device. The faults are real ones, made with
 * environment variables, mkfifo, ulimit and a small mounted file system, and the game runs as its
 * own process. QuitScript supplies the script that ends each run after a number of frames. The
 * tests then read the exit code and the error output, and in the write tests also what is left in
 * the save folder.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using GlobeQuiz.Desktop.Tests.Support;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>Start-ups on unusable folders and odd files: one clear line and an exit code, never a stack trace or a hang.</summary>
public sealed class StartupFaultTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("globequiz-startup-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string DataDir => Path.Combine(_dir, "data");

    /// <summary>
    /// The frame count decides how much of the game gets to run: a few frames cover the start,
    /// while tests that wait for a save or a background write ask for more. A second call
    /// overwrites the first script.
    /// </summary>
    private string QuitScript(int frames = 5)
    {
        var path = Path.Combine(_dir, "quit.txt");
        File.WriteAllLines(path, [$"wait {frames}", "quit"]);
        return path;
    }

    /// <summary>
    /// A null dataDir leaves out --data-dir, so the game has to work out the folder from the
    /// environment. A null home removes HOME, and one of length zero is replaced by the test's own
    /// folder, so that only the given data folder is at fault.
    /// </summary>
    [DisplayTheory]
    [InlineData("/proc/globequiz-cannot-be-here", "", "cannot be used")]
    [InlineData(null, "nowhere", "(HOME 'nowhere' is not an absolute path and XDG_DATA_HOME is not set)")]
    [InlineData(null, "/nonexistent/home", "(HOME '/nonexistent/home' does not exist and XDG_DATA_HOME is not set)")]
    [InlineData(null, null, "(HOME is not set and XDG_DATA_HOME is not set); choose one with --data-dir.")]
    public void A_save_folder_that_cannot_be_used_stops_the_start_with_one_line_and_exit_1(string? dataDir, string? home, string says)
    {
        var args = new List<string> { "--script", QuitScript() };
        if (dataDir is not null) args.InsertRange(0, ["--data-dir", dataDir]);
        var run = GameRun.Run(args, env =>
        {
            if (home is null) env.Remove("HOME");
            else env["HOME"] = home.Length == 0 ? _dir : home;
            // The expected messages say that XDG_DATA_HOME is not set, so a value inherited from
            // the machine has to go.
            env.Remove("XDG_DATA_HOME");
        });
        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(says, line);
        // Catches a doubled full stop, as when a reason that ends in one is put into a sentence
        // that adds its own.
        Assert.DoesNotContain("..", line);
    }

    [DisplayTheory]
    [InlineData("save.dat")]
    [InlineData("save.dat.bak")]
    [InlineData("device-id")]
    [InlineData("preferences.txt")]
    [InlineData("services.ini")]
    [InlineData("consent.txt")]
    public void A_fifo_under_a_save_folder_name_does_not_hang_the_start(string name)
    {
        Directory.CreateDirectory(DataDir);
        // Opening a FIFO to read normally blocks until a writer comes, and none ever does here.
        // The mode is octal 666, read and write for everyone before the umask; C# has no octal
        // literals.
        Assert.Equal(0, Mkfifo(Path.Combine(DataDir, name), 0x1B6));
        var run = GameRun.Run(["--data-dir", DataDir, "--script", QuitScript()], timeoutSeconds: 60);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StdErr}");
        Assert.Contains("not a regular file", run.StdErr);
        // Each frame of a .NET stack trace is printed on a line that starts this way, so its
        // absence means no exception was dumped.
        Assert.DoesNotContain("   at ", run.StdErr);
    }

    [DisplayTheory]
    [InlineData(1)]
    [InlineData(0)]
    public void Under_a_file_size_limit_every_write_fails_with_a_message_and_the_game_runs_on(int blocks)
    {
        // The limit is set by a shell builtin and inherited by what the shell runs, hence the
        // detour through sh. With exec the game replaces the shell, so the process waited for
        // below is the game itself.
        var info = new ProcessStartInfo("/bin/sh") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add("-c");
        // 1 block: the device id fits, the first save does not; 0: nothing fits, the device id and the label atlas included.
        info.ArgumentList.Add($"ulimit -f {blocks} && exec \"$0\" \"$@\"");
        // The first argument after the command text becomes $0, the program to exec; the ones
        // added after it become "$@", beginning with the game's dll.
        info.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet");
        foreach (var a in new[] { GameRun.GameDll, "--data-dir", DataDir, "--play", "2", "--script", QuitScript(120) }) info.ArgumentList.Add(a);
        info.Environment["LANGUAGE"] = "en";
        // The runtime's own executable-memory file would pass the limit before the game starts.
        info.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        using var p = Process.Start(info)!;
        // Error output is read in the background while standard output is read to its end; reading
        // them in turn could deadlock once the other pipe is full.
        var stderr = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "the game did not finish");
        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {stderr.Result}");
        Assert.Contains("Could not save progress", stderr.Result);
        if (blocks == 0)
        {
            Assert.Contains("Could not keep the device id", stderr.Result);
            Assert.False(File.Exists(Path.Combine(DataDir, "device-id")), "an empty device id was left");
        }
        Assert.DoesNotContain("   at ", stderr.Result);
        // A failed write must also clear up the temporary file it was writing to.
        Assert.DoesNotContain(Directory.GetFiles(DataDir, "*", SearchOption.AllDirectories), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [DisplayFact]
    public void On_a_full_disk_every_write_fails_with_one_line_the_old_save_stays_and_nothing_is_left_behind()
    {
        // A tiny file system of its own; where mounting is not allowed (no root) there is nothing to run.
        var disk = Path.Combine(_dir, "disk");
        Directory.CreateDirectory(disk);
        if (Command("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", disk) != 0) return;
        try
        {
            var data = Path.Combine(disk, "data");
            // The first run has room to write, and leaves the good save and the device id that the
            // second run starts from.
            var first = GameRun.Run(["--data-dir", data, "--script", QuitScript()]);
            Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}: {first.StdErr}");
            var save = File.ReadAllBytes(Path.Combine(data, "save.dat"));
            // Without this the second start would find its id and have nothing to write. It goes
            // before the filling, so that the space it frees is taken too.
            File.Delete(Path.Combine(data, "device-id"));
            // Fill every block that is left.
            using (var filler = new FileStream(Path.Combine(disk, "filler"), FileMode.CreateNew))
            {
                var block = new byte[4096];
                // The loop has no other way out than the IOException of a full disk, which is the
                // state wanted.
                try
                {
                    while (true) filler.Write(block);
                }
                catch (IOException)
                {
                }
            }

            // Long enough for the label atlas to be painted behind the frames and its write tried on a worker, also
            // on a machine busy with other tests.
            var full = GameRun.Run(["--data-dir", data, "--play", "2", "--script", QuitScript(360)]);

            Assert.True(full.ExitCode == 0, $"exit {full.ExitCode}: {full.StdErr}");
            Assert.Contains("Could not keep the device id", full.StdErr);
            Assert.Contains("Could not save progress", full.StdErr);
            Assert.Contains("Label atlases cannot be kept", full.StdErr);
            Assert.DoesNotContain("   at ", full.StdErr);
            // Byte for byte the save of the first run: a write that fails must not have touched
            // the old file.
            Assert.Equal(save, File.ReadAllBytes(Path.Combine(data, "save.dat")));
            Assert.False(File.Exists(Path.Combine(data, "device-id")), "an empty device id was left");
            Assert.DoesNotContain(Directory.GetFiles(data, "*", SearchOption.AllDirectories), f => f.EndsWith(".tmp", StringComparison.Ordinal));
        }
        finally
        {
            // Has to happen before Dispose, which could not delete a folder that still has a file
            // system mounted in it.
            Command("umount", disk);
        }
    }

    /// <summary>
    /// Gives the program's exit code, or -1 if it cannot be started or does not end within 30
    /// seconds, so a caller need only compare with 0.
    /// </summary>
    private static int Command(string name, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(name, args) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            using var p = Process.Start(info)!;
            p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            return p.WaitForExit(30_000) ? p.ExitCode : -1;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }

    [DisplayFact]
    public void Fifos_among_the_assets_are_refused_with_one_line_each_and_the_game_plays_on()
    {
        // An asset folder of links to the shipped one, with FIFOs in place of the country table, a string table and a picture.
        var root = Path.Combine(_dir, "assets");
        var shipped = Path.Combine(GameRun.RepoRoot, "assets");
        string[] fifos = ["data/countries.csv", "strings/en/extra.tsv", "ui/title/life.png"];
        // The set holds the FIFOs' parent folders: data, strings/en and ui/title. These must be
        // real folders in the copy, because through a linked folder the Delete below would remove
        // the shipped file instead of a link.
        Mirror(shipped, root, fifos.Select(f => Path.GetDirectoryName(f)!).ToHashSet());
        foreach (var fifo in fifos) File.Delete(Path.Combine(root, fifo));
        foreach (var fifo in fifos) Assert.Equal(0, Mkfifo(Path.Combine(root, fifo), 0x1B6));

        var run = GameRun.Run(["--data-dir", DataDir, "--play", "2", "--script", QuitScript(60)], env => env["GLOBEQUIZ_ASSETS"] = root, timeoutSeconds: 90);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StdErr}");
        Assert.Contains("'data/countries.csv': it is not a regular file", run.StdErr);
        Assert.Contains("extra.tsv", run.StdErr);
        Assert.Contains("'ui/title/life.png'", run.StdErr);
        Assert.DoesNotContain("   at ", run.StdErr);
    }

    // Links to every entry, except the folders named, which are made anew with links to their own entries.
    private static void Mirror(string from, string to, IReadOnlySet<string> realFolders, string relative = "")
    {
        Directory.CreateDirectory(to);
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            var name = Path.GetFileName(entry);
            var rel = relative.Length == 0 ? name : relative + "/" + name;
            // A folder is made anew if it is named or lies on the way to a named one: "strings"
            // qualifies because "strings/en" starts with "strings/". The slash keeps a folder that
            // merely shares the first letters from matching.
            if (Directory.Exists(entry) && realFolders.Any(f => f == rel || f.StartsWith(rel + "/", StringComparison.Ordinal)))
                Mirror(entry, Path.Combine(to, name), realFolders, rel);
            else File.CreateSymbolicLink(Path.Combine(to, name), entry);
        }
    }

    [DisplayFact]
    public void Without_a_sound_device_the_start_prints_only_the_games_own_line()
    {
        var noCards = Path.Combine(_dir, "alsa.conf");
        File.WriteAllText(noCards, "");
        // ALSA takes its configuration from this variable's file instead of the system's, which
        // hides the machine's own sound cards.
        var run = GameRun.Run(["--data-dir", DataDir, "--script", QuitScript()], env => env["ALSA_CONFIG_PATH"] = noCards);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StdErr}");
        // Compares the whole output, so a line printed by the sound library itself would fail the
        // test as well.
        Assert.Equal("[warning] No sound device: the game runs silently.", run.StdErr.Trim());
    }

    /// <summary>
    /// Returns 0 on success and -1 on failure, for instance when the path already exists; that is
    /// why the asset links are deleted first.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int Mkfifo(string path, int mode);
}
