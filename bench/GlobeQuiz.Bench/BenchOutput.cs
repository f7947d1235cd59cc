using System.Globalization;

namespace GlobeQuiz.Bench;

/// <summary>Prints figures as "name value" lines, numbers in the invariant culture.</summary>
public static class BenchOutput
{
    public static void Print(string name, string value) => Console.WriteLine($"{name} {value}");

    public static void Print(string name, double value, string format) => Print(name, value.ToString(format, CultureInfo.InvariantCulture));

    public static double Median(IReadOnlyCollection<double> values) => Percentile(values, 0.5);

    /// <summary>The value at a share of the sorted values (0.95: the 95th percentile).</summary>
    public static double Percentile(IReadOnlyCollection<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }

    public static bool HasDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        Console.Error.WriteLine("No DISPLAY: the window figures are skipped (run under xvfb-run).");
        return false;
    }

    /// <summary>The solution's folder, found above the bench's own.</summary>
    public static string Repo()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "GlobeQuiz.sln"))) return d.FullName;
        throw new InvalidOperationException("GlobeQuiz.sln not found");
    }

    /// <summary>A fresh temporary folder for one section, removed when the action is done.</summary>
    public static void InTempFolder(string prefix, Action<string> action)
    {
        var dir = Directory.CreateTempSubdirectory(prefix).FullName;
        try
        {
            action(dir);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
