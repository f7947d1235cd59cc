/*
 * Runs the interstitial and review-ad components with no ad to show and checks that play goes on
 * without one. A continue is sent to the round through the recording routes, a retry asks the
 * scene loader for the play scene, and the review button hides itself.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Screens.Ads;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.Rounds.Panels;

public sealed class AdStandInTests
{
    [Fact]
    public void With_no_interstitial_a_continue_goes_straight_to_the_round_and_a_retry_reloads_the_play_scene()
    {
        using var w = new PanelWorld(mode: 2);
        var random = new FakeRoutes();
        Ads_IS_WM? ads = null;
        var fx = (GameObject?)null;
        w.Load(() =>
        {
            fx = new GameObject("Canvas_FX");
            // Starts switched off, so its being active later shows that Continue switched it on.
            fx.SetActive(false);
            ads = new GameObject("Ads").AddComponent(new Ads_IS_WM { _GM_RM = random, Canvas_FX = fx });
        });
        Assert.Equal(0, ads!.CM_situation);
        Assert.False(ads.ready_Ad);
        Assert.True(ads.nonNetwork_Play);

        ads.Continue();
        Assert.Equal(["Continue_Game"], random.Calls);
        Assert.True(fx!.ActiveSelf);
        Assert.Null(w.World.Scenes.PendingLoad);

        ads.Retry();
        Assert.Equal(0, ads.Retry_or_Continue);
        Assert.Equal(SceneNames.Play, w.World.Scenes.PendingLoad);
        // Still one call: the retry went to the scene loader and sent the round no route.
        Assert.Single(random.Calls);
    }

    [Fact]
    public void The_review_button_stays_hidden_and_a_press_on_it_starts_nothing()
    {
        using var w = new PanelWorld(mode: 2);
        Ads_RW_WM? ads = null;
        GameObject? button = null;
        w.Load(() =>
        {
            button = new GameObject("Btn_Review");
            ads = new GameObject("Ads").AddComponent(new Ads_RW_WM { _Btn_RW = button });
        });
        Assert.False(button!.ActiveSelf);

        // Shown again by hand, to prove that the update itself hides the button and not only the
        // start-up.
        button.SetActive(true);
        ads!.Update_Btn_RW();
        Assert.False(button.ActiveSelf);

        ads.ShowAd();
        Assert.False(ads.Reward_Earned);
        Assert.Equal(2, Load_Save.Playing_GameMode);
        Assert.Null(w.World.Scenes.PendingLoad);
    }
}
