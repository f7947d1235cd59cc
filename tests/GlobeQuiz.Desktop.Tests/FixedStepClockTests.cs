/*
 * Checks that FixedStepClock turns frame times in seconds into whole steps of 1/60 second,
 * carrying what is left over to the next call.
 */
using GlobeQuiz.Desktop.Platform;

namespace GlobeQuiz.Desktop.Tests;

public class FixedStepClockTests
{
    /// <summary>
    /// Six frames of 10 ms make 60 ms, which holds three steps of 16.7 ms with about 10 ms left
    /// over. The minute is cut to 15 steps, a quarter of a second.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 / 60.0 }, 1)]
    [InlineData(new[] { 1 / 120.0, 1 / 120.0 }, 1)]
    [InlineData(new[] { 1 / 30.0 }, 2)]
    [InlineData(new[] { 0.010, 0.010, 0.010, 0.010, 0.010, 0.010 }, 3)]
    // A window minimised for a minute must not replay the minute.
    [InlineData(new[] { 60.0 }, 15)]
    [InlineData(new[] { -1.0, double.NaN }, 0)]
    public void Real_time_becomes_whole_steps(double[] frames, int expectedSteps)
    {
        var clock = new FixedStepClock();
        Assert.Equal(expectedSteps, frames.Sum(f => clock.StepsFor(f)));
    }

    [Fact]
    public void A_steady_60_hz_display_gets_one_step_a_frame()
    {
        var clock = new FixedStepClock();
        var steps = Enumerable.Range(0, 600).Select(_ => clock.StepsFor(1 / 60.0)).ToArray();
        Assert.All(steps, s => Assert.Equal(1, s));
    }
}
