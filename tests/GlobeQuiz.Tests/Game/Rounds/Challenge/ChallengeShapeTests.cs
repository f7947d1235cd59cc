/*
 * Compares the screen rectangles of laid-out objects with the window, in pixels. Open loads the
 * challenge with a given window size in its InputFrame, while the timed test takes its world from
 * TimedWorld. A new size is written into the live InputFrame, and the world must be stepped before
 * anything is measured, so that the layout can follow. Covers_Window serves both modes, and the
 * pause test compares the buttons with their card instead.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Challenge;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.Rounds.Timed;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Challenge;

/// <summary>The challenge and timed screens on windows of another shape than the canvas's 16:9, and the challenge's pause.</summary>
public class ChallengeShapeTests
{
    /// <summary>
    /// The window size is in the InputFrame before the scene loads, so the first layout already
    /// uses it. The caller owns the world and disposes it.
    /// </summary>
    private static World Open(int width, int height)
    {
        var world = TestWorld.Create(save: new MemorySaveStore());
        world.Localization = new TableLocalization(world.Resources, world.Log, "en");
        world.Set(new InputFrame { ScreenWidth = width, ScreenHeight = height });
        world.Scenes.Register(SceneNames.ChallengeMenu, _ => { });
        ChallengeScene.Register(world);
        world.Scenes.LoadSceneNow(SceneNames.Challenge);
        world.Step(2);
        return world;
    }

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding. An object larger than the window passes
    /// too, since only uncovered edges matter.
    /// </summary>
    private static void Covers_Window(GameObject obj, int width, int height)
    {
        var r = RectTransform.ScreenRectOf(obj, width, height);
        Assert.True(r.X <= 0.5f && r.Y <= 0.5f && r.Right >= width - 0.5f && r.Bottom >= height - 0.5f,
            $"{obj.Name} covers {r}, not the {width}x{height} window");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 1200)]
    [InlineData(2560, 1080)]
    public void The_challenge_s_sky_and_dims_cover_the_window_and_its_hud_keeps_to_the_window_s_edges(int width, int height)
    {
        // Opened in a 16:9 window, then switched to full screen.
        using var world = Open(1280, 720);
        // Changing the frame of a running scene tests that the layout adapts, which opening the
        // scene at the final size would not show.
        var input = world.Get<InputFrame>();
        (input.ScreenWidth, input.ScreenHeight) = (width, height);
        world.Step(2);
        var gm = world.Find(GM_CL.ObjectName)!.GetComponent<GM_CL>()!;
        Covers_Window(world.Find("Sky")!, width, height);
        // The dim is switched on directly, so its size can be measured without playing to a game
        // over.
        gm._Panel_GameOver_BG!.SetActive(true);
        Covers_Window(gm._Panel_GameOver_BG, width, height);

        // Distances are in canvas units and must be scaled to pixels: at a scale of 0.5, the
        // margin of 24 units is 12 pixels.
        float scale = Canvas.ScaleFor(width, height), margin = 24f * scale;
        UiRect Screen(string name) => RectTransform.ScreenRectOf(world.Find(name)!, width, height);
        var ok = Screen(ChallengeScene.OkButtonName);
        Assert.Equal(width - margin, ok.Right, 1f);
        Assert.Equal(height - 40f * scale, ok.Bottom, 1f);
        // The third argument is a tolerance, so the question's top may lie from 14 units above the
        // window's edge to 46 units below it.
        Assert.Equal(16f * scale, Screen(ChallengeScene.QuestionName).Y, 30f * scale);
        Assert.Equal(margin, Screen("Disp_Score").X, 1f);
        Assert.Equal(height - margin, Screen(ChallengeScene.ZoomInButtonName).Bottom, 1f);
        // The name list reaches down to OK on a taller window too, its rows down to its bottom.
        var names = Screen("Disp_Names");
        // The lower bound of 0 also keeps the list from overlapping the OK button.
        Assert.InRange(ok.Y - names.Bottom, 0f, 80f * scale);
        var list = world.FindObjectOfType<GlobeQuiz.Engine.UI.Lists.ListView>()!;
        var shown = RectTransform.ScreenRectOf(list.GameObject, width, height);
        // Only active children count, so a hidden row cannot pass for the lowest one shown.
        var lowest = list.Viewport.Children.Where(c => c.ActiveSelf).Max(c => RectTransform.ScreenRectOf(c, width, height).Bottom);
        // A list too short to fill its height passes by the first condition. With rows of 92
        // units, ten rows need 920, so in a list 800 units high the last shown row must end less
        // than 100 units above the bottom.
        Assert.True(list.RowCount * 92f * scale < shown.Height || shown.Bottom - lowest < 100f * scale, $"the last row ends {shown.Bottom - lowest} px above the list's bottom");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 1200)]
    public void The_timed_mode_s_dims_cover_the_window(int width, int height)
    {
        using var timed = new TimedWorld();
        (timed.Input.ScreenWidth, timed.Input.ScreenHeight) = (width, height);
        // One step lets the timed screen take up the new size before its dim is measured.
        timed.World.Step();
        timed.PR._Panel_GameOver_BG!.SetActive(true);
        Covers_Window(timed.PR._Panel_GameOver_BG, width, height);
    }

    [Fact]
    public void The_challenge_s_pause_shows_the_rounds_pause_card_with_its_title_over_a_dim_and_its_own_three_options()
    {
        using var world = Open(1280, 720);
        var gm = world.Find(GM_CL.ObjectName)!.GetComponent<GM_CL>()!;
        // The card is part of the scene from the start, and pausing only switches it on, so it can
        // be found before the pause.
        var card = world.Objects.First(o => o.Name == PanelNames.PauseCard);
        Assert.False(card.ActiveInHierarchy);
        gm.Pause();
        world.Step(2);

        Assert.True(card.ActiveInHierarchy);
        Assert.Equal("Paused", card.FindChild("Title")!.GetComponent<UIText>()!.Text);
        // A blocker with an alpha of 0 would still be there but invisible, so the colour is
        // checked and not only the active state.
        Assert.True(gm._Panel_Jammer!.GetComponent<UIBlocker>()!.Color.A > 0f, "the globe is dimmed behind the card");
        var inside = RectTransform.ScreenRectOf(card, 1280, 720);
        foreach (var (name, caption) in new[]
                 {
                     (ChallengeScene.BackToGameName, "Back to the game"), (ChallengeScene.RetryName, "Retry"), (ChallengeScene.PauseMenuName, "Back to the menu"),
                 })
        {
            var button = world.Objects.First(o => o.Name == name);
            Assert.True(button.ActiveInHierarchy, $"{name} is not shown");
            Assert.Equal(caption, button.GetComponentInChildren<UIText>()!.Text);
            var r = RectTransform.ScreenRectOf(button, 1280, 720);
            // The button must lie inside the card on all four sides, with no tolerance.
            Assert.True(r.X >= inside.X && r.Right <= inside.Right && r.Y >= inside.Y && r.Bottom <= inside.Bottom, $"{name} at {r} lies outside the card {inside}");
        }

        // Invoking the handler directly tests what the button does, without depending on a pointer
        // hit.
        world.Objects.First(o => o.Name == ChallengeScene.BackToGameName).GetComponent<UIButton>()!.OnClick.Invoke();
        world.Step(2);
        Assert.False(gm.Is_Paused);
        Assert.False(card.ActiveInHierarchy);
    }
}
