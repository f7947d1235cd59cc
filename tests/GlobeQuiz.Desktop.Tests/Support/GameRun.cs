using System.Diagnostics;

namespace GlobeQuiz.Desktop.Tests.Support;

/// <summary>Runs the built game as a separate process, as a player's shell would, in English.</summary>
public static class GameRun
{
    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    public static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "GlobeQuiz.sln"))) return dir.FullName;
            throw new InvalidOperationException("GlobeQuiz.sln was not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The game built in the same configuration as these tests (bin/&lt;config&gt;/net10.0).</summary>
    public static string GameDll
    {
        get
        {
            var tfmDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var config = tfmDir.Parent!.Name;
            var dll = Path.Combine(RepoRoot, "src", "GlobeQuiz.Desktop", "bin", config, tfmDir.Name, "GlobeQuiz.dll");
            Assert.True(File.Exists(dll), $"The game is not built at {dll}.");
            return dll;
        }
    }

    /// <summary>
    /// Runs the game; <paramref name="through"/> is a command it is started by (as <c>xvfb-run</c> and its options, for
    /// a display of another size); <paramref name="whileRunning"/> looks at the process until it ends.
    /// </summary>
    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null, int timeoutSeconds = 120, IReadOnlyList<string>? through = null, Action<Process>? whileRunning = null)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";
        var info = new ProcessStartInfo(through is { Count: > 0 } ? through[0] : host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (through is { Count: > 0 })
        {
            foreach (var a in through.Skip(1)) info.ArgumentList.Add(a);
            info.ArgumentList.Add(host);
        }
        info.ArgumentList.Add(GameDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["LANGUAGE"] = "en";
        info.Environment["LANG"] = "en_US.UTF-8";
        info.Environment.Remove("LC_ALL");
        info.Environment.Remove("LC_MESSAGES");
        environment?.Invoke(info.Environment);

        using var process = Process.Start(info)!;
        process.StandardInput.Close();
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke(process);
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not finish within {timeoutSeconds} s.");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }
}
