namespace GlobeQuiz.Desktop.Tests.Support;

/// <summary>A test that opens a real window: skipped, with the reason, where there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY: the window smoke test needs a desktop (run it under xvfb-run, as .ci/run does).";
    }
}
