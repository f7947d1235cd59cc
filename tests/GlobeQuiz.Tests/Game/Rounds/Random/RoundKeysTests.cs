/*
 * Tests the desktop keys of a round: Enter for OK, plus and minus for zoom, and arrows for turning
 * the globe. Each test presses or holds a key, steps the world until the movement has had time to
 * finish, and compares the result. Zoom and turning are tried again with the round paused, where
 * nothing may move.
 */
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class RoundKeysTests
{
    /// <summary>
    /// A smaller field of view means the camera is zoomed in closer.
    /// </summary>
    private static float Fov(RandomRound round) => Camera.MainOf(round.World)!.FieldOfView;

    [Fact]
    public void Enter_presses_ok_only_once_it_is_usable()
    {
        using var round = new RandomRound();
        round.Deal();
        round.PressKey("Enter"); // nothing chosen: OK is unusable
        Assert.Empty(round.RM.list_Seikai_Cnt);

        int id = round.Stack[0].Cnt_ID;
        round.ChooseCountry(id);
        round.TapCard(0);
        round.PressKey("KpEnter");

        Assert.Equal([id], round.RM.list_Seikai_Cnt);
    }

    [Fact]
    public void Plus_and_minus_zoom_through_the_buttons_steps_and_not_while_paused()
    {
        using var round = new RandomRound();
        round.Deal();
        float widest = Fov(round);
        round.PressKey("KpAdd");
        round.World.StepSeconds(2);
        float closer = Fov(round);
        Assert.True(closer < widest - 0.01f);
        round.PressKey("Minus");
        round.World.StepSeconds(2);
        Assert.Equal(widest, Fov(round), 3);

        // Pausing comes after the zoom is back at its widest, so a zoom step that slipped through
        // would show as a smaller value.
        round.PressKey(GlobeRoundManager.Pause_Key);
        round.PressKey("Equal");
        round.World.StepSeconds(2);
        Assert.Equal(widest, Fov(round), 3);
    }

    [Fact]
    public void A_held_arrow_turns_the_globe_as_a_drag_does_and_not_while_paused()
    {
        using var round = new RandomRound();
        Load_Save.rotate_Slider = [50, 50, 50, 50, 50]; // a fresh save's speeds (the host starts from none)
        round.Deal();
        var rotator = round.World.FindObjectOfType<SphereRotator3>()!;
        float yaw = rotator.yawAngle, pitch = rotator.pitchAngle;
        round.Input.KeysDown.Add("Right");
        round.World.StepSeconds(0.5);
        Assert.NotEqual(yaw, rotator.yawAngle);
        Assert.Equal(pitch, rotator.pitchAngle, 3);
        round.Input.KeysDown.Clear();
        // The wait lets any turning left over from the released key die out before yaw is read
        // again.
        round.World.StepSeconds(3);

        round.PressKey(GlobeRoundManager.Pause_Key);
        yaw = rotator.yawAngle;
        round.Input.KeysDown.Add("Up");
        round.World.StepSeconds(0.5);
        // Pitch is still the value from the start, so this also shows that the Right key left it
        // exactly unchanged.
        Assert.Equal((yaw, pitch), (rotator.yawAngle, rotator.pitchAngle));
    }
}
