/*
 * Builds the real panel set in a headless world and checks its wiring, its blocking of input and
 * its layout. Presses go through HeadlessInput to the buttons, from there to the router, and end
 * in a FakeRoutes list that the tests compare. The layout tests switch panels on, step the world
 * so the arrangement is worked out, and then measure the rects. The last test leaves the panels
 * and covers the three ways out of the clear scene.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Screens.Ads;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.Rounds.Panels;

public sealed class PanelLayoutTests
{
    [Fact]
    public void The_panels_start_hidden_and_their_named_buttons_reach_the_round_through_the_router()
    {
        using var w = new PanelWorld(mode: 2);
        var random = new FakeRoutes();
        PlayPanelSet? set = null;
        w.Load(() =>
        {
            set = PlayPanels.Build();
            var obj = new GameObject("Routers");
            var ads = obj.AddComponent<Ads_IS_WM>();
            var router = obj.AddComponent(new Btn_GameOver_Manager { _GM_RM = random, _Ads_IS_WM = ads });
            // Bind has to follow Build, as it connects the finished buttons to the router and the
            // ad components; until then a press reaches no route.
            set.Bind(router, obj.AddComponent<Ads_RW_WM>(), ads);
        });
        GameObject[] panels =
        [
            set!.Panel_Jammer, set.Panel_GameOver_BG, set.img_GameOver, set.Result, set.GetEXP,
            set.Back_to_the_Game_Opt, set.Retry_Opt, set.Back_to_title_Opt, .. set.Panel_GameContinue.Select(p => p!),
        ];
        // Must be checked before the lines below switch panels on for the clicks.
        Assert.All(panels, p => Assert.False(p.ActiveSelf, p.Name));
        Assert.True(set.Panel_GameContinue.Count >= 5);

        set.Result.SetActive(true);
        Assert.True(HeadlessInput.Click(w.World, PanelNames.ResultNextButton));
        // The first three entries are the backdrop part, the card holding the retry and title
        // buttons, and the continue button, so the clicks below find all three buttons.
        foreach (var p in set.Panel_GameContinue.Take(3)) p!.SetActive(true);
        Assert.True(HeadlessInput.Click(w.World, PanelNames.ContinueButton));
        Assert.True(HeadlessInput.Click(w.World, PanelNames.RetryButton));
        set.Back_to_the_Game_Opt.SetActive(true);
        set.Retry_Opt.SetActive(true);
        Assert.True(HeadlessInput.Click(w.World, PanelNames.BackToGameOption));
        Assert.True(HeadlessInput.Click(w.World, PanelNames.RetryOption));
        Assert.True(HeadlessInput.Click(w.World, PanelNames.TitleButton));

        // Order matters here: one route for each of the six clicks, in the order clicked.
        Assert.Equal(["Result_to_GetEXP", "Continue_Game", "Retry_with_Ad", "Back_to_the_Game", "Retry_Opt_with_Ad", "Return_to_Title"], random.Calls);
        // Only the title button's exit counts a game; the retries and the continue leave the count
        // alone.
        Assert.Equal(1, Load_Save.GAME_COUNT);
    }

    [Fact]
    public void The_jammer_stops_taps_on_the_hud_while_the_panels_above_it_stay_usable()
    {
        using var w = new PanelWorld(mode: 2);
        var random = new FakeRoutes();
        int hudPresses = 0;
        PlayPanelSet? set = null;
        w.Load(() =>
        {
            // The HUD gets its own canvas, built apart from the panels, so the jammer has
            // something underneath it to cover.
            var hud = UiFactory.Canvas("HUD", 10);
            hud.GameObject.Rect().Stretch();
            PausePanels.PauseButton(hud.GameObject).OnClick.AddListener(() => hudPresses++);
            set = PlayPanels.Build();
            set.Bind(new GameObject("Router").AddComponent(new Btn_GameOver_Manager { _GM_RM = random }));
        });

        // A first tap with no panel up proves that the button works, so the unchanged count later
        // can only come from the jammer.
        Assert.True(HeadlessInput.Tap(w.World, PanelNames.PauseButton));
        Assert.Equal(1, hudPresses);

        set!.Panel_Jammer.SetActive(true);
        set.Back_to_the_Game_Opt.SetActive(true);
        // Tap returns true here although the press never reaches the button, so its result says
        // nothing about who received it; the counter does.
        Assert.True(HeadlessInput.Tap(w.World, PanelNames.PauseButton));
        Assert.True(HeadlessInput.Tap(w.World, PanelNames.BackToGameOption));

        Assert.Equal(1, hudPresses);
        Assert.Equal(["Back_to_the_Game"], random.Calls);
    }

    /// <summary>Top and bottom of a centre-anchored rect, in its parent's units (down is positive).</summary>
    private static (float Top, float Bottom) Span(GameObject obj, float offset = 0f)
    {
        // Half the height either side of the anchored centre: a rect at Y 100 with height 40 gives
        // 80 and 120. The offset moves a child into its parent's frame, so buttons inside the card
        // can be compared with panels beside it.
        var r = obj.Rect();
        return (offset + r.AnchoredPosition.Y - r.SizeDelta.Y / 2f, offset + r.AnchoredPosition.Y + r.SizeDelta.Y / 2f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_continue_card_closes_up_around_hidden_buttons(bool go, bool review)
    {
        using var w = new PanelWorld(mode: 2);
        PlayPanelSet? set = null;
        w.Load(() => set = PlayPanels.Build());
        var panels = set!.Panel_GameContinue;
        panels[0]!.SetActive(true);
        panels[1]!.SetActive(true);
        panels[2]!.SetActive(go);
        panels[3]!.SetActive(review);
        // The card is laid out in a step, so measuring before this would read the old positions.
        w.World.Step();

        var card = panels[1]!;
        float centre = card.Rect().AnchoredPosition.Y;
        var rows = new List<(float Top, float Bottom)>();
        if (go) rows.Add(Span(panels[2]!));
        if (review) rows.Add(Span(panels[3]!));
        // Retry is a child of the card while the other two are its siblings, hence the card's
        // centre as offset.
        rows.Add(Span(card.FindChild(PanelNames.RetryButton)!, centre));
        // Gaps of 30 units between neighbouring rows. With both optional buttons hidden there is a
        // single row and the loop checks nothing, leaving the bottom margin below to be tested.
        for (int i = 1; i < rows.Count; i++) Assert.Equal(30f, rows[i].Top - rows[i - 1].Bottom, 3);
        Assert.Equal(Span(card).Bottom - 56f, rows[^1].Bottom, 3);
        // Title shares its top and bottom with retry, so the two stand side by side in the last
        // row.
        Assert.Equal(Span(card.FindChild(PanelNames.TitleButton)!, centre), rows[^1]);
    }

    [Fact]
    public void The_pause_options_sit_on_a_card_with_a_heading_that_shows_only_with_them()
    {
        using var w = new PanelWorld(mode: 2);
        PlayPanelSet? set = null;
        w.Load(() => set = PlayPanels.Build());
        var card = set!.Back_to_the_Game_Opt.Parent!.FindChild(PanelNames.PauseCard)!;
        w.World.Step();
        Assert.False(card.ActiveSelf);

        set.Back_to_the_Game_Opt.SetActive(true);
        set.Back_to_title_Opt.SetActive(true);
        w.World.Step();

        Assert.True(card.ActiveSelf);
        Assert.False(string.IsNullOrEmpty(card.FindChild("Title")!.GetComponent<UIText>()!.Text));
        var (backTop, backBottom) = Span(set.Back_to_the_Game_Opt);
        var (titleTop, titleBottom) = Span(set.Back_to_title_Opt);
        // The retry option stays hidden in this test, so title must move up to sit directly below
        // back.
        Assert.Equal(30f, titleTop - backBottom, 3);
        // The 160 units above the first option leave room for the heading.
        Assert.Equal(Span(card).Top + 160f, backTop, 3);
        Assert.Equal(Span(card).Bottom - 56f, titleBottom, 3);
    }

    [Fact]
    public void The_clear_scene_returns_to_the_title_on_its_button_on_Esc_or_on_its_own()
    {
        using var w = new PanelWorld();
        ClearScene.Register(w.World);
        w.World.Scenes.LoadSceneNow(SceneNames.Clear);
        w.World.Step();
        Assert.True(HeadlessInput.Click(w.World, ClearScene.TitleButtonName));
        // The click only asks for the title; the scene changes in a later step, which is why the
        // next two cases check the active scene after stepping.
        Assert.Equal(SceneNames.Title, w.World.Scenes.PendingLoad);

        w.World.Scenes.LoadSceneNow(SceneNames.Clear);
        w.World.Step();
        // Added before the step, so that the step sees the key as pressed in its frame.
        w.World.Get<GlobeQuiz.Engine.Input.InputFrame>().KeysPressed.Add("Escape");
        w.World.Step();
        Assert.Equal(SceneNames.Title, w.World.Scenes.ActiveScene!.Name);

        w.World.Scenes.LoadSceneNow(SceneNames.Clear);
        // Half a second short of the limit nothing is asked for; the further 0.6 seconds end 0.1
        // past it.
        w.World.StepSeconds(ClearReturn.ReturnAfter - 0.5);
        Assert.Null(w.World.Scenes.PendingLoad);
        w.World.StepSeconds(0.6);
        Assert.Equal(SceneNames.Title, w.World.Scenes.ActiveScene!.Name);
    }
}
