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
            set.Bind(router, obj.AddComponent<Ads_RW_WM>(), ads);
        });
        GameObject[] panels =
        [
            set!.Panel_Jammer, set.Panel_GameOver_BG, set.img_GameOver, set.Result, set.GetEXP,
            set.Back_to_the_Game_Opt, set.Retry_Opt, set.Back_to_title_Opt, .. set.Panel_GameContinue.Select(p => p!),
        ];
        Assert.All(panels, p => Assert.False(p.ActiveSelf, p.Name));
        Assert.True(set.Panel_GameContinue.Count >= 5);

        set.Result.SetActive(true);
        Assert.True(HeadlessInput.Click(w.World, PanelNames.ResultNextButton));
        foreach (var p in set.Panel_GameContinue.Take(3)) p!.SetActive(true);
        Assert.True(HeadlessInput.Click(w.World, PanelNames.ContinueButton));
        Assert.True(HeadlessInput.Click(w.World, PanelNames.RetryButton));
        set.Back_to_the_Game_Opt.SetActive(true);
        set.Retry_Opt.SetActive(true);
        Assert.True(HeadlessInput.Click(w.World, PanelNames.BackToGameOption));
        Assert.True(HeadlessInput.Click(w.World, PanelNames.RetryOption));
        Assert.True(HeadlessInput.Click(w.World, PanelNames.TitleButton));

        Assert.Equal(["Result_to_GetEXP", "Continue_Game", "Retry_with_Ad", "Back_to_the_Game", "Retry_Opt_with_Ad", "Return_to_Title"], random.Calls);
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
            var hud = UiFactory.Canvas("HUD", 10);
            hud.GameObject.Rect().Stretch();
            PausePanels.PauseButton(hud.GameObject).OnClick.AddListener(() => hudPresses++);
            set = PlayPanels.Build();
            set.Bind(new GameObject("Router").AddComponent(new Btn_GameOver_Manager { _GM_RM = random }));
        });

        Assert.True(HeadlessInput.Tap(w.World, PanelNames.PauseButton));
        Assert.Equal(1, hudPresses);

        set!.Panel_Jammer.SetActive(true);
        set.Back_to_the_Game_Opt.SetActive(true);
        Assert.True(HeadlessInput.Tap(w.World, PanelNames.PauseButton));
        Assert.True(HeadlessInput.Tap(w.World, PanelNames.BackToGameOption));

        Assert.Equal(1, hudPresses);
        Assert.Equal(["Back_to_the_Game"], random.Calls);
    }

    [Fact]
    public void The_clear_scene_returns_to_the_title_on_its_button_or_on_its_own()
    {
        using var w = new PanelWorld();
        ClearScene.Register(w.World);
        w.World.Scenes.LoadSceneNow(SceneNames.Clear);
        w.World.Step();
        Assert.True(HeadlessInput.Click(w.World, ClearScene.TitleButtonName));
        Assert.Equal(SceneNames.Title, w.World.Scenes.PendingLoad);

        w.World.Scenes.LoadSceneNow(SceneNames.Clear);
        w.World.StepSeconds(ClearReturn.ReturnAfter - 0.5);
        Assert.Null(w.World.Scenes.PendingLoad);
        w.World.StepSeconds(0.6);
        Assert.Equal(SceneNames.Title, w.World.Scenes.ActiveScene!.Name);
    }
}
