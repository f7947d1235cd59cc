/*
 * Checks the easing curves at three points: exactly 0 and 1 at the ends and, within 1e-5, a known
 * value half-way. Each data row is a run of its own.
 */
using GlobeQuiz.Engine.Tweens;

namespace GlobeQuiz.Tests.Engine.Tweens;

public class EasingTests
{
    /// <summary>
    /// The midpoints follow from the curves: InCubic gives 0.5³ = 0.125 and OutCubic its mirror, 1
    /// − 0.125 = 0.875. Back and elastic curves overshoot, so their midpoints can lie below 0 or
    /// above 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InCirc, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    [InlineData(Ease.Unset, 0.75f)] // the standard default, out-quad
    public void Each_curve_starts_at_0_ends_at_1_and_has_its_known_midpoint(Ease ease, float half)
    {
        // Ease.Unset resolves through the process-wide default, so a default left behind by
        // another test would change the result of that row.
        Tweening.ResetDefaults();
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 1e-5f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }
}
