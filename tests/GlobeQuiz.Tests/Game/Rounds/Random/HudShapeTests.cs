/*
 * Measures the random round's HUD and the challenge screen in pixels at several window sizes. Each
 * test sets the size in the input frame, lets the world run so the layout follows, and compares
 * screen rectangles. Limits given in canvas units are multiplied by Canvas.ScaleFor, so the same
 * limit holds at every size. Y grows downwards, so a larger Bottom is lower on the screen.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.Scenes;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

/// <summary>The round's HUD at window shapes other than the canvas's own.</summary>
public class HudShapeTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 1200)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_hud_keeps_to_the_window_edges_and_the_card_stack_lies_between_the_top_row_and_ok(int width, int height)
    {
        using var round = new RandomRound();
        (round.Input.ScreenWidth, round.Input.ScreenHeight) = (width, height);
        // The size is set first, so the frames that deal the cards already run at the tested
        // shape.
        round.Deal();
        float scale = Canvas.ScaleFor(width, height);
        UiRect Screen(GameObject o) => RectTransform.ScreenRectOf(o, width, height);
        var root = round.World.Find(PlayHud.RootName)!;

        var pause = Screen(root.FindDeep(PanelNames.PauseButton)!);
        var score = Screen(root.FindDeep(ScoreManager.Panel_Name)!);
        var ok = Screen(root.FindDeep(PlayHud.OkButtonName)!);
        float margin = PlayHud.Margin * scale;
        Assert.Equal((margin, margin), (pause.X, pause.Y), new Near());
        Assert.Equal((width - margin, margin), (score.Right, score.Y), new Near());
        Assert.Equal(height - margin, ok.Bottom, 1f);

        var seikai = Screen(root.FindDeep("Seikai_Panel")!);
        // The lower of the two bottom edges, since the cards must clear both the pause button and
        // the panel.
        float top = MathF.Max(pause.Bottom, seikai.Bottom);
        Assert.Equal(7, round.Stack.Count);
        foreach (var card in round.Stack)
        {
            var r = Screen(card.GameObject);
            Assert.True(r.Y >= top && r.Bottom <= ok.Y, $"card {r} is not between the top row (to {top}) and OK (from {ok.Y})");
        }
        // Slot 6 stands close under the top row or, on a taller window, with room above it; never an empty slot below the stack.
        var lowest = round.Stack.Select(c => Screen(c.GameObject)).Max(r => r.Bottom);
        Assert.True(ok.Y - lowest < 40f * scale, $"the stack ends {ok.Y - lowest} px above OK");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 1200)]
    [InlineData(2560, 1080)]
    public void The_round_s_game_over_dim_and_jammer_cover_the_window_and_its_panels_stay_centred(int width, int height)
    {
        using var round = new RandomRound();
        (round.Input.ScreenWidth, round.Input.ScreenHeight) = (width, height);
        round.Deal();
        foreach (var dim in new[] { round.RM._Panel_GameOver_BG!, round.RM._Panel_Jammer! })
        {
            // Shown by hand, so the cover can be measured without playing to a game over or a jam.
            dim.SetActive(true);
            var r = RectTransform.ScreenRectOf(dim, width, height);
            // Half a pixel of rounding is allowed at each edge. Reaching beyond the window is
            // fine; falling short is not.
            Assert.True(r.X <= 0.5f && r.Y <= 0.5f && r.Right >= width - 0.5f && r.Bottom >= height - 0.5f,
                $"{dim.Name} covers {r}, not the {width}x{height} window");
        }
        var pause = RectTransform.ScreenRectOf(round.World.Objects.First(o => o.Name == PanelNames.PauseCard), width, height);
        Assert.Equal(width / 2f, pause.X + pause.Width / 2f, 1f);
        // Across, the card must be centred to a pixel; up and down it may sit up to 40 pixels off
        // the middle.
        Assert.Equal(height / 2f, pause.Y + pause.Height / 2f, 40f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 1200)]
    public void The_challenge_s_ok_and_name_list_reach_the_window_s_bottom_edge(int width, int height)
    {
        var world = Support.TestWorld.Create(save: new GlobeQuiz.Engine.Services.MemorySaveStore());
        using var _ = world;
        world.Localization = new GlobeQuiz.Engine.Services.TableLocalization(world.Resources, world.Log, "en");
        // The size must be in the input frame before the scene is loaded and stepped, as the
        // layout is measured against it.
        world.Set(new GlobeQuiz.Engine.Input.InputFrame { ScreenWidth = width, ScreenHeight = height });
        world.Scenes.Register(GlobeQuiz.Game.State.SceneNames.ChallengeMenu, _ => { });
        ChallengeScene.Register(world);
        world.Scenes.LoadSceneNow(GlobeQuiz.Game.State.SceneNames.Challenge);
        world.Step(3);
        float scale = Canvas.ScaleFor(width, height);
        var ok = RectTransform.ScreenRectOf(world.Find(ChallengeScene.OkButtonName)!, width, height);
        var names = RectTransform.ScreenRectOf(world.Find("Name_List")!, width, height);
        // The gap is allowed to grow with the window: 60 canvas units below OK, and 100 between
        // the list and OK.
        Assert.True(height - ok.Bottom < 60f * scale, $"OK ends {height - ok.Bottom} px above the window's bottom");
        Assert.True(ok.Y - names.Bottom < 100f * scale, $"the name list ends {ok.Y - names.Bottom} px above OK");
    }

    private sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1f && MathF.Abs(a.Item2 - b.Item2) < 1f;

        /// <summary>
        /// A constant, because pairs within a pixel of each other count as equal and so must hash
        /// alike.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
