using System.Diagnostics;
using System.Globalization;

namespace GlobeQuiz.Desktop.Platform;

/// <summary>
/// With GLOBEQUIZ_REPORT set, prints start-up figures as "name value" lines on standard output: the time from process
/// start to the first drawn frame, and when the run ends the frames drawn per second and resident memory.
/// </summary>
public sealed class StartupReport
{
    public const string Variable = "GLOBEQUIZ_REPORT";

    private readonly bool _enabled = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable));

    public bool Enabled => _enabled;
    private readonly Stopwatch _sinceFirstFrame = new();
    private long _frames;

    public void FrameDrawn()
    {
        if (!_enabled) return;
        _frames++;
        if (_sinceFirstFrame.IsRunning) return;
        _sinceFirstFrame.Start();
        using var self = Process.GetCurrentProcess();
        var seconds = (DateTime.Now - self.StartTime).TotalSeconds;
        Print("startup_to_first_frame_s", seconds.ToString("0.000", CultureInfo.InvariantCulture));
    }

    public void RunEnded()
    {
        if (!_enabled) return;
        if (_frames > 1)
            Print("frames_per_second", ((_frames - 1) / _sinceFirstFrame.Elapsed.TotalSeconds).ToString("0.0", CultureInfo.InvariantCulture));
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        Print("rss_at_exit_mb", (self.WorkingSet64 / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture));
    }

    private static void Print(string name, string value) => Console.Out.WriteLine($"{name} {value}");
}
