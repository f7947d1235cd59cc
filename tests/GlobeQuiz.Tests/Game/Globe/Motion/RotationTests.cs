/*
 * Checks how drags and coasting turn the globe. A test builds a MotionRig, feeds it pointer moves
 * or sets an inertia velocity, steps the world where needed, and reads the angles stored in the
 * rotator and those shown on the globe. The two may differ: the stored pitch can run past the pole
 * while the shown pitch stops at 60. In an inertia velocity, X belongs to the pitch and Y to the
 * yaw.
 */
using System.Numerics;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.Globe.Motion;

public class RotationTests
{
    /// <summary>
    /// The pitches in Drags are counted from this tilt: 200 px down at 0.3 degrees a pixel store 21
    /// + 60 = 81.
    /// </summary>
    private const float StartPitch = 21f;

    /// <summary>
    /// name, screen width, field of view, slider of level 2, drag moves (screen pixels, y down, flattened pairs),
    /// then the stored pitch, the shown pitch and the yaw after the last move.
    /// </summary>
    public static TheoryData<string, int, float, int, float[], float, float, float> Drags => new()
    {
        { "128 px left on 1280", 1280, 1.68f, 50, [-128f, 0f], StartPitch, StartPitch, 38.4f },
        { "128 px left on 2560", 2560, 1.68f, 50, [-128f, 0f], StartPitch, StartPitch, 19.2f },
        { "100 px up halfway between 0.45 and 0.7", 1280, 0.575f, 50, [0f, -100f], StartPitch - 8f, StartPitch - 8f, 0f },
        { "slider 0 at its own level", 1280, 0.7f, 0, [-128f, 0f], StartPitch, StartPitch, 0f },
        { "slider 0 beside its level", 1280, 0.575f, 0, [-100f, 0f], StartPitch, StartPitch, 3f },
        { "past the pole", 1280, 1.68f, 50, [0f, 200f], 81f, 60f, 0f },
        { "back first undoes the excess", 1280, 1.68f, 50, [0f, 200f, 0f, -50f], 66f, 60f, 0f },
        { "back past the excess", 1280, 1.68f, 50, [0f, 200f, 0f, -100f], 51f, 51f, 0f },
    };

    /// <summary>
    /// At width 1280 and view 1.68 a pixel turns 0.3 degrees, so 128 px give 38.4; twice the width
    /// halves that. Between two levels their speeds blend: with slider 2 at 0, the view 0.575 keeps
    /// just half of level 1's 0.06, so 100 px give 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_turns_by_the_scaled_pixels_at_the_speed_of_the_view(
        string name, int width, float fov, int slider2, float[] moves, float storedPitch, float shownPitch, float yaw)
    {
        using var rig = MotionRig.Create(width, width * 9 / 16, setUp: p => MotionRig.Orient(p, 0f, StartPitch));
        Load_Save.rotate_Slider[2] = slider2;
        rig.Fov = fov;
        // Pairs up the flat array: [0, 200, 0, -50] becomes the moves (0, 200) and (0, -50).
        rig.DragFromCentre(Enumerable.Range(0, moves.Length / 2).Select(i => new Vector2(moves[2 * i], moves[2 * i + 1])).ToArray());

        Assert.True(rig.Rotator.isDragging, name);
        Assert.Equal(storedPitch, rig.Rotator.pitchAngle, 3);
        Assert.Equal(shownPitch, rig.ShownPitch, 3);
        Assert.Equal(yaw, rig.Rotator.yawAngle, 3);
        Assert.Equal(yaw, rig.ShownYaw, 3);
    }

    [Fact]
    public void Halfway_between_two_levels_the_speed_is_halfway()
    {
        using var rig = MotionRig.Create();
        // 0.575 is the middle of 0.45 and 0.7, so the expected 0.08 is the mean of their speeds
        // 0.06 and 0.1.
        rig.Fov = 0.575f;
        rig.Rotator.Update_RotateSpeed_by_FOV();
        Assert.Equal(0.08f, rig.Rotator.rotateSpeed_x, 5);
        Assert.Equal(0.08f, rig.Rotator.rotateSpeed_y, 5);
    }

    [Fact]
    public void A_release_coasts_on_and_stops_at_the_stop_speed()
    {
        using var rig = MotionRig.Create();
        rig.DragFromCentre(new Vector2(-20f, 0f), new Vector2(-20f, 0f), new Vector2(-20f, 0f));
        var dragVelocity = rig.Rotator.inertiaVelocity;
        Assert.True(dragVelocity.Y > 100f);
        rig.Release();
        Assert.False(rig.Rotator.isDragging);

        // The cap of 600 steps keeps the loop from running forever if the coasting does not die
        // out.
        var speeds = new List<float>();
        while (rig.Rotator.inertiaVelocity != Vector2.Zero && speeds.Count < 600)
        {
            speeds.Add(rig.Rotator.inertiaVelocity.Length());
            rig.World.Step();
        }
        // The release has already slowed the drag velocity by a tenth. The last speed seen is at
        // or under the limit and the one before it above, so the velocity drops to zero one step
        // after reaching the limit.
        Assert.Equal(dragVelocity.Y * 0.9f, speeds[0], 2);
        Assert.InRange(speeds[^1], 0.9f, rig.Rotator.inertiaStopSpeed);
        Assert.True(speeds[^2] > rig.Rotator.inertiaStopSpeed);

        float restingYaw = rig.Rotator.yawAngle;
        rig.World.Step(30);
        Assert.Equal(restingYaw, rig.Rotator.yawAngle);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.01f, true)]
    public void A_release_at_the_stop_speed_or_below_does_not_coast(float speed, bool coasts)
    {
        using var rig = MotionRig.Create();
        rig.Rotator.inertiaVelocity = new Vector2(0f, speed);
        float yaw = rig.Rotator.yawAngle;
        rig.World.Step();
        Assert.Equal(coasts, rig.Rotator.yawAngle != yaw);
    }

    [Fact]
    public void Coasting_into_the_pole_clamps_the_pitch_and_stops_only_the_pitch()
    {
        using var rig = MotionRig.Create();
        rig.Rotator.Set_Angles(59.5f, 0f);
        // One step of 1/60 s would carry the pitch from 59.5 to about 61, past the limit of 60;
        // the yaw is free and keeps most of its 50.
        rig.Rotator.inertiaVelocity = new Vector2(100f, 50f);
        rig.World.Step();
        Assert.Equal(60f, rig.Rotator.pitchAngle);
        Assert.Equal(0f, rig.Rotator.inertiaVelocity.X);
        Assert.True(rig.Rotator.inertiaVelocity.Y > 40f);
        Assert.Equal(60f, rig.ShownPitch, 3);
    }

    private sealed class SearchFlags : IScopeSearchFlags
    {
        public bool Searching_Big_ON { get; set; } = true;

        public bool Searching_Small_ON { get; set; } = true;
    }

    [Fact]
    public void A_drag_stops_the_cycling_of_the_search_button_handed_to_the_rotator_only()
    {
        using var rig = MotionRig.Create(gameMode: 2);
        // Both start with their flags on, so flags that fall show which of the two the drag
        // reached.
        SearchFlags round = new(), other = new();
        (rig.Rotator.Round_Scope, rig.Rotator._Btn_Scope3) = (round, other);
        rig.DragFromCentre(new Vector2(30f, 0f));
        Assert.Equal([false, false, true, true],
            [round.Searching_Big_ON, round.Searching_Small_ON, other.Searching_Big_ON, other.Searching_Small_ON]);
    }
}
