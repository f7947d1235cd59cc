using System.Diagnostics;
using System.Globalization;

namespace GlobeQuiz.Bench;

/// <summary>The game built in the bench's configuration, run in a process of its own with a script.</summary>
public static class GameProcess
{
    public static string Exe()
    {
        var config = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd('/')).Parent!.Name;
        return Path.Combine(BenchOutput.Repo(), "src", "GlobeQuiz.Desktop", "bin", config, "net10.0", "GlobeQuiz");
    }

    /// <summary>
    /// Runs a script with the save folder <c>data</c> under <paramref name="folder"/> (a fresh one unless given) and
    /// returns the "name value" figures the game reported.
    /// </summary>
    public static Dictionary<string, double> Run(string[] script, string[] options, string? folder = null)
    {
        var values = new Dictionary<string, double>();
        if (folder is null) BenchOutput.InTempFolder("globequiz-bench-", dir => Run(script, options, dir, values));
        else Run(script, options, folder, values);
        return values;
    }

    private static void Run(string[] script, string[] options, string dir, Dictionary<string, double> values)
    {
        foreach (var c in Output(script, options, dir).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ')).Where(c => c.Length == 2))
            if (double.TryParse(c[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double v)) values[c[0]] = v;
    }

    /// <summary>
    /// Runs a script with the save folder <c>data</c> under <paramref name="dir"/> and returns what the game printed on
    /// standard output; a failed run throws with its standard error.
    /// </summary>
    public static string Output(IEnumerable<string> script, string[] options, string dir)
    {
        var path = Path.Combine(dir, "bench.txt");
        File.WriteAllLines(path, script);
        var info = new ProcessStartInfo(Exe()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in options.Concat(["--data-dir", Path.Combine(dir, "data"), "--script", path])) info.ArgumentList.Add(a);
        info.Environment["GLOBEQUIZ_REPORT"] = "1";
        using var p = Process.Start(info)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"the game exited with {p.ExitCode}: {stderr.Result}");
        return output;
    }
}
