namespace GlobeQuiz.Desktop.Tests.Support;

/// <summary>A table of cases that open a real window: skipped, with the reason, where there is no display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY: the drawing tests need a desktop (run them under xvfb-run, as .ci/run does).";
    }
}
