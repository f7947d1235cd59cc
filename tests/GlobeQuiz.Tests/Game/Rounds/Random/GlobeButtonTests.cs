/*
 * Checks the round buttons beside the globe: their pictures and tips in five modes, when the tips
 * come and go, and that the globe stays clear of the buttons in world tour. Open builds the screen
 * of a mode and hands back what must be disposed, its world and the button names to look for. The
 * tip tests first call Wait_For_Stage_Banner, because the tips stay hidden until the stage's
 * opening banner is over. After that they move or press the pointer and step the world, so that
 * the tips can react.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.Rounds.Timed;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class GlobeButtonTests
{
    /// <summary>
    /// The order matters to the tips test: it runs down the screen, and index 1 is the small
    /// button.
    /// </summary>
    private static readonly string[] PlayButtons =
        [PlayScene.BigButtonName, PlayScene.SmallButtonName, PlayScene.ArrowButtonName, PlayScene.ZoomInButtonName, PlayScene.ZoomOutButtonName];

    /// <summary>The screen of a mode and the names of its globe buttons.</summary>
    private static (IDisposable Owner, World World, string[] Buttons) Open(string mode)
    {
        switch (mode)
        {
            case "world tour":
                var tour = new PlayWorld(mode: 1, area: 1);
                return (tour, tour.World, PlayButtons);
            case "random":
                var random = new RandomRound();
                return (random, random.World, PlayButtons);
            case "study":
                var study = new PlayWorld(mode: 99);
                return (study, study.World, [PlayScene.BigButtonName, PlayScene.SmallButtonName, PlayScene.ZoomInButtonName, PlayScene.ZoomOutButtonName]);
            case "timed":
                var timed = new TimedWorld();
                return (timed, timed.World, [PlayScene.BigButtonName, PlayScene.SmallButtonName, PlayScene.ZoomInButtonName, PlayScene.ZoomOutButtonName]);
            default:
                var world = TestWorld.Create(save: new MemorySaveStore());
                world.Localization = new TableLocalization(world.Resources, world.Log, "en");
                world.Set(new InputFrame());
                world.Scenes.Register(SceneNames.ChallengeMenu, _ => { });
                ChallengeScene.Register(world);
                world.Scenes.LoadSceneNow(SceneNames.Challenge);
                world.Step(2);
                return (world, world,
                    [ChallengeScene.BigButtonName, ChallengeScene.SmallButtonName, ChallengeScene.ArrowButtonName,
                        ChallengeScene.ZoomInButtonName, ChallengeScene.ZoomOutButtonName]);
        }
    }

    [Theory]
    [InlineData("world tour")]
    [InlineData("random")]
    [InlineData("study")]
    [InlineData("timed")]
    [InlineData("challenge")]
    public void Every_globe_button_of_every_mode_has_its_drawn_picture_and_a_tip_and_none_a_bare_sign(string mode)
    {
        var (owner, world, names) = Open(mode);
        using var _ = owner;
        foreach (var name in names)
        {
            // Looks for the name and a UIButton together, so an object that only shares the name
            // is passed over.
            var button = world.Objects.First(o => o.Name == name && o.GetComponent<UIButton>() is not null);
            var icon = button.FindChild("Icon")?.GetComponent<UIImage>();
            Assert.True(icon?.ImagePath is { } path && path.StartsWith(GlobeButtonLook.Pictures, StringComparison.Ordinal)
                && File.Exists(Path.Combine(TestWorld.AssetRoot, path)), $"{mode}: {name} has no picture");
            Assert.NotNull(button.GetComponent<HoverTip>());
            // Only a text that is exactly one of these signs fails; a tip containing a hyphen
            // passes.
            Assert.DoesNotContain(Texts(button), t => t is "+" or "-" or "−" or ">" or "II");
        }
        if (mode == "challenge")
        {
            var pause = world.Find(ChallengeScene.PauseButtonName)!;
            Assert.DoesNotContain("II", Texts(pause));
        }
    }

    /// <summary>
    /// Gathers the texts of the object itself, then those of its children at every depth, so a sign
    /// on a nested label is found too.
    /// </summary>
    private static IEnumerable<string> Texts(GameObject o) =>
        o.GetComponents<UIText>().Select(t => t.Text).Concat(o.Children.SelectMany(Texts));

    [Fact]
    public void The_tips_show_at_the_start_then_on_hover_and_a_press_sends_its_tip_away_until_the_pointer_comes_back()
    {
        using var round = new RandomRound();
        var tips = PlayButtons.Select(n => round.World.Find(n)!.FindChild("Tip")!).ToList();
        Wait_For_Stage_Banner(round.World, round.RM._PlayableDirector_NextStage!, tips[0]);
        Assert.All(tips, t => Assert.True(t.ActiveSelf)); // a player without a mouse sees them too
        // Screen Y grows downwards, so each tip must start at or below the bottom of the one
        // before it.
        var shown = tips.Select(t => RectTransform.ScreenRectOf(t, round.Input.ScreenWidth, round.Input.ScreenHeight)).ToList();
        for (int i = 1; i < shown.Count; i++)
            Assert.True(shown[i].Y >= shown[i - 1].Bottom, $"tips {i - 1} and {i} overlap");
        round.World.StepSeconds(HoverTip.Intro_Seconds);
        Assert.All(tips, t => Assert.False(t.ActiveSelf));

        var button = round.World.Find(PlayScene.SmallButtonName)!;
        var tip = tips[1];
        var r = RectTransform.ScreenRectOf(button, round.Input.ScreenWidth, round.Input.ScreenHeight);
        // The button's centre, in screen pixels. The pointer rests there without a press, which is
        // enough to bring the tip back after its introduction.
        round.Input.PointerX = r.X + r.Width / 2f;
        round.Input.PointerY = r.Y + r.Height / 2f;
        round.World.Step(2);
        Assert.True(tip.ActiveSelf);
        Assert.False(string.IsNullOrWhiteSpace(tip.FindChild("Text")!.GetComponent<UIText>()!.Text));
        var t0 = RectTransform.ScreenRectOf(tip, round.Input.ScreenWidth, round.Input.ScreenHeight);
        Assert.True(t0.Right <= r.X, "the tip sits beside the button");

        HeadlessInput.TapAt(round.World, r.X + r.Width / 2f, r.Y + r.Height / 2f);
        round.World.Step(2);
        Assert.False(tip.ActiveSelf); // it would cover the country the press flies to
        // The pointer is still on the button after the tap, so it has to leave for a few frames
        // before its return counts as a new hover.
        round.Input.PointerX = 10f;
        round.World.Step(2);
        round.Input.PointerX = r.X + r.Width / 2f;
        round.World.Step(2);
        Assert.True(tip.ActiveSelf);
    }

    /// <summary>Steps through the stage's start: the tip stays away while its banner runs, and shows once it is over.</summary>
    private static void Wait_For_Stage_Banner(World world, PlayableDirector stage, GameObject tip)
    {
        // Counts the frames in which the banner runs. A stopped director means "not started yet"
        // while this is 0 and "over" afterwards, which is why the loop needs both conditions. The
        // limit of 600 frames ends the wait if the banner never starts or never stops.
        int running = 0;
        for (int i = 0; i < 600 && (running == 0 || stage.State != DirectorState.Stopped); i++)
        {
            world.Step();
            if (stage.State == DirectorState.Stopped) continue;
            running++;
            Assert.False(tip.ActiveSelf); // not over the stage's banner
        }
        Assert.True(running > 0);
        // The tip is given one more frame after the banner's end to appear.
        world.Step();
        Assert.True(tip.ActiveSelf);
    }

    [Fact]
    public void The_start_s_tips_go_at_the_player_s_first_press()
    {
        using var tour = new PlayWorld(mode: 1, area: 1);
        var tip = tour.World.Find(PlayScene.BigButtonName)!.FindChild("Tip")!;
        Wait_For_Stage_Banner(tour.World, tour.GM._PlayableDirector_NextStage!, tip);
        // A tap in the bottom left corner, away from the button itself: any first press sends the
        // starting tips away, not just one on their own button.
        HeadlessInput.TapAt(tour.World, 20f, tour.Input.ScreenHeight - 20f);
        tour.World.Step();
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void In_world_tour_the_whole_globe_stands_left_of_the_buttons_that_sit_beside_the_list()
    {
        using var tour = new PlayWorld(mode: 1, area: 1);
        tour.World.Step(2);
        var camera = tour.Camera;
        var centre = camera.WorldToScreenPoint(System.Numerics.Vector3.Zero);
        // The field of view is in degrees, so times pi / 360 gives half of it in radians; 60
        // degrees gives an angle of 30. Distance times its tangent is half the height visible at
        // the globe's centre. The globe's share of that, times half the screen height, is its
        // radius in pixels.
        float radius = GlobeRig.GlobeRadius / (GlobeRig.Distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f)) * camera.PixelHeight / 2f;
        var buttons = RectTransform.ScreenRectOf(tour.World.Find(PlayScene.BigButtonName)!, camera.PixelWidth, camera.PixelHeight);
        Assert.True(centre.X + radius < buttons.X, $"the globe reaches {centre.X + radius}, the buttons start at {buttons.X}");
        Assert.True(centre.X - radius > 0f);
    }
}
