/*
 * Checks zooming by mouse wheel and by two-finger pinch. The wheel tests turn the rig's wheel and
 * read the field of view. The pinch tests replace the touch source with Touches, whose positions
 * and deltas they set by hand, and step the world so that the pinch component reads them. The view
 * stays within 0.25 (closest) and 1.68 (widest).
 */
using System.Numerics;
using GlobeQuiz.Game.Globe.Motion;

namespace GlobeQuiz.Tests.Game.Globe.Motion;

public class WheelAndPinchTests
{
    [Fact]
    public void The_wheel_zooms_a_tenth_of_a_degree_a_notch_within_the_levels()
    {
        using var rig = MotionRig.Create();
        // Positive notches narrow the view by 0.1 each, starting from 1.68. From 0.58, 20 notches
        // would pass zero and stop at 0.25; from 0.55, -50 stop at 1.68.
        var steps = new (float Notches, float Fov)[] { (1f, 1.58f), (10f, 0.58f), (20f, 0.25f), (-3f, 0.55f), (-50f, 1.68f) };
        foreach (var (notches, fov) in steps)
        {
            rig.Wheel(notches);
            Assert.Equal(fov, rig.Fov, 4);
            // The rotator is told, and turns at the speed of the new view.
            float speed = rig.Rotator.rotateSpeed_x;
            // Had the wheel not told the rotator, this refresh would change the speed and the
            // comparison would fail.
            rig.Rotator.Update_RotateSpeed_by_FOV();
            Assert.Equal(rig.Rotator.rotateSpeed_x, speed);
        }
    }

    [Fact]
    public void The_wheel_without_the_window_focus_does_nothing()
    {
        using var rig = MotionRig.Create();
        rig.Input.HasFocus = false;
        rig.Wheel(3f);
        Assert.Equal(1.68f, rig.Fov);
    }

    private sealed class Touches : IPinchTouches
    {
        public Vector2[] Positions = [];
        public Vector2[] Deltas = [];

        public int TouchCount => Positions.Length;

        public Vector2 Position(int index) => Positions[index];

        public Vector2 Delta(int index) => Deltas[index];

        /// <summary>Two fingers on a horizontal line, having moved towards each other by this many pixels in all.</summary>
        public void Pinch(float closer)
        {
            // The fingers come from 400 and 800: with closer = 100 they stand at 450 and 750 with
            // deltas 50 and -50. A negative value moves them apart. Repeated calls give the same
            // positions, so the motion lies in the deltas.
            Positions = [new(400f + closer / 2f, 300f), new(800f - closer / 2f, 300f)];
            Deltas = [new(closer / 2f, 0f), new(-closer / 2f, 0f)];
        }

        public void Lift() => Positions = Deltas = [];
    }

    /// <summary>
    /// The same 100 px are half as large a share of a screen twice as high, so they widen the view
    /// half as much.
    /// </summary>
    [Theory]
    [InlineData(720, 0.25f)]
    [InlineData(1440, 0.125f)]
    public void Fingers_moving_closer_widen_the_view_scaled_to_the_screen_height(int height, float widening)
    {
        using var rig = MotionRig.Create(height * 16 / 9, height);
        var touches = new Touches();
        rig.Parts.Pinch.Touches = touches;
        rig.Fov = 1.0f;
        touches.Pinch(100f);
        rig.World.Step();
        Assert.Equal(1.0f + widening, rig.Fov, 4);
    }

    [Fact]
    public void A_pinch_coasts_on_at_a_quarter_of_its_speed_and_stops_at_the_limit()
    {
        using var rig = MotionRig.Create();
        var pinch = rig.Parts.Pinch;
        var touches = new Touches();
        pinch.Touches = touches;
        rig.Fov = 0.8f;
        for (int i = 0; i < 10; i++)
        {
            touches.Pinch(-8f); // apart: closer in
            rig.World.Step();
        }
        float tracked = pinch.zoomVelocity;
        Assert.True(tracked < -0.5f);
        touches.Lift();
        rig.World.Step();
        // Lifting cuts the velocity to a quarter, and the same step already applies 1/60 s of
        // decay at a rate of 8.
        Assert.Equal(tracked * 0.25f * MathF.Exp(-8f / 60f), pinch.zoomVelocity, 4);

        // Pushed hard towards the closest view, the coasting ends there at once.
        pinch.zoomVelocity = -30f;
        rig.World.Step(10);
        Assert.Equal(0.25f, rig.Fov);
        Assert.Equal(0f, pinch.zoomVelocity);
    }

    [Fact]
    public void A_release_at_the_stop_speed_does_not_coast()
    {
        using var rig = MotionRig.Create();
        var pinch = rig.Parts.Pinch;
        // Set by hand so that the step, with no fingers down, counts as a release.
        pinch.wasPinching = true;
        pinch.zoomVelocity = 0.01f;
        rig.Fov = 1f;
        rig.World.Step();
        Assert.Equal(0f, pinch.zoomVelocity);
        Assert.Equal(1f, rig.Fov);
    }
}
