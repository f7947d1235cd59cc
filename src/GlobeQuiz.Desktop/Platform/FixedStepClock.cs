namespace GlobeQuiz.Desktop.Platform;

/// <summary>
/// Turns real frame times into whole fixed steps. A long gap (a dragged or minimised window) is clamped so the game
/// does not race through seconds of steps at once.
/// </summary>
public sealed class FixedStepClock
{
    public const double StepSeconds = 1.0 / 60.0;
    public const double MaxFrameSeconds = 0.25;

    private double _accumulated;

    /// <summary>How many steps to run for a frame that took this long.</summary>
    public int StepsFor(double frameSeconds)
    {
        if (!double.IsFinite(frameSeconds) || frameSeconds < 0) frameSeconds = 0;
        _accumulated += Math.Min(frameSeconds, MaxFrameSeconds);
        int steps = (int)Math.Floor(_accumulated / StepSeconds + 1e-9);
        _accumulated = Math.Max(0, _accumulated - steps * StepSeconds);
        return steps;
    }
}
