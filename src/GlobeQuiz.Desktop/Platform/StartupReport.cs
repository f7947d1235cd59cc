using System.Diagnostics;
using System.Globalization;

namespace GlobeQuiz.Desktop.Platform;

/// <summary>
/// With GLOBEQUIZ_REPORT set, prints start-up figures as "name value" lines on standard output: the time from process
/// start to the first drawn frame, and resident memory when the run ends.
/// </summary>
public sealed class StartupReport
{
    public const string Variable = "GLOBEQUIZ_REPORT";

    private readonly bool _enabled = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable));
    private bool _firstFrameSeen;

    public void FirstFrameDrawn()
    {
        if (!_enabled || _firstFrameSeen) return;
        _firstFrameSeen = true;
        using var self = Process.GetCurrentProcess();
        var seconds = (DateTime.Now - self.StartTime).TotalSeconds;
        Print("startup_to_first_frame_s", seconds.ToString("0.000", CultureInfo.InvariantCulture));
    }

    public void RunEnded()
    {
        if (!_enabled) return;
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        Print("rss_at_exit_mb", (self.WorkingSet64 / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture));
    }

    private static void Print(string name, string value) => Console.Out.WriteLine($"{name} {value}");
}
