/*
 * Checks two details of the play screen in a random round: a cloud does not swallow a tap meant
 * for the globe, and the disabled OK button is not see-through. The first test places a cloud by
 * the camera's own ray through the middle of the screen, then taps that same point.
 */
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Scenes;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class CloudTapTests
{
    [Fact]
    public void A_tap_through_a_cloud_reaches_the_country_under_it()
    {
        using var round = new RandomRound();
        round.Deal();
        var camera = Camera.MainOf(round.World)!;
        float x = round.Input.ScreenWidth / 2f, y = round.Input.ScreenHeight / 2f;
        // A cloud right on the line of sight, halfway to the globe.
        var ray = camera.ScreenPointToRay(x, y);
        var cloud = round.World.FindObjectOfType<Cloud_Move>()!;
        // Switched off so that the cloud's own movement cannot carry it out of the line of sight
        // before the tap is handled.
        cloud.Enabled = false;
        cloud.Transform.Position = ray.Origin + ray.Direction * 6f;
        var seen = camera.WorldToScreenPoint(cloud.Transform.Position);
        Assert.Equal((x, y), (seen.X, seen.Y), new Near());

        HeadlessInput.TapAt(round.World, x, y);

        Assert.True(round.RM.selected_Cnt_id >= 0, "the country under the cloud was chosen");
    }

    [Fact]
    public void The_unusable_ok_button_is_opaque()
    {
        using var round = new RandomRound();
        round.Deal();
        var ok = round.World.Find(PlayHud.OkButtonName)!.GetComponent<UIButton>()!;
        Assert.False(ok.IsInteractableInHierarchy);
        Assert.Equal(1f, ok.DisabledColor.A);
    }

    private sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1f && MathF.Abs(a.Item2 - b.Item2) < 1f;

        /// <summary>
        /// Pairs that count as equal must share a hash, and with a tolerance of one pixel only a
        /// constant guarantees that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
