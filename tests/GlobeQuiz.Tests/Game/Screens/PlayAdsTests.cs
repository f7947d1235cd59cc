/*
 * Plays a Random round with the local ad service and checks what the interstitial and the rewarded
 * card do to the game around them. Dealt installs the services before the play scene loads and
 * deals the cards; At_The_Offer goes on from there, empties the gauge and presses through the
 * result panels to the continue offer. The tests then press a panel button, let world time pass
 * until the card may be closed, close it and step once more so that the game can react. The
 * playing mode and area are read from static fields of Load_Save.
 */
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Screens.Ads;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.Rounds.Random;
using GlobeQuiz.Tests.Game.State;

namespace GlobeQuiz.Tests.Game.Screens;

public class PlayAdsTests
{
    /// <summary>A Random round with the local services running, at the continue offer.</summary>
    private static (RandomRound Round, LocalAdService Ads) At_The_Offer(Action<LocalServiceSettings>? configure = null)
    {
        var (round, service) = Dealt(configure);
        // A gauge time below zero ends the round at once instead of waiting for it to drain. The
        // 4.2 s let the time-up sequence reach the result panel, whose next button leads to the
        // EXP panel and then to the offer.
        round.Time.time = -1f;
        round.World.StepSeconds(4.2);
        Assert.True(round.Button(PanelNames.ResultNextButton));
        Assert.True(round.Button(PanelNames.ExpNextButton));
        return (round, service);
    }

    /// <summary>A Random round with the local services running, its cards dealt and its gauge draining.</summary>
    private static (RandomRound Round, LocalAdService Ads) Dealt(Action<LocalServiceSettings>? configure)
    {
        // Filled inside the beforeLoad callback, which has to run while RandomRound is being
        // built; the return statement relies on that.
        LocalAdService? service = null;
        var round = new RandomRound(beforeLoad: () =>
        {
            var world = World.Current!;
            var settings = LocalServices.Install(world, null);
            // Applied before Initialize, so a setting such as Offline already counts for the first
            // ad load.
            configure?.Invoke(settings);
            service = (LocalAdService)world.Get<IAdService>();
            service.RaiseAdEventsOnMainThread = true;
            service.Initialize(_ => { });
        });
        round.Deal();
        return (round, service!);
    }

    private static Ads_IS_WM Interstitial(RandomRound round) => round.RM._Ads_IS_WM!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_continue_goes_on_after_the_interstitial_or_at_once_without_one(bool offline)
    {
        var (round, ads) = At_The_Offer(s => s.Offline = offline);
        using var _ = round;
        Assert.Equal(!offline, Interstitial(round).ready_Ad);
        Assert.True(round.Button(PanelNames.ContinueButton));
        if (!offline)
        {
            // With a card showing, the continue must not be counted yet; it counts only once the
            // card is closed.
            Assert.Equal(0, round.Score.Continue_kaisu);
            // The card can be closed only after its delay, so the wait goes slightly past it.
            round.World.StepSeconds(ads.Settings.InterstitialCloseDelay + 0.05);
            Assert.True(ads.CloseShowing());
        }
        round.World.Step();
        Assert.Equal(1, round.Score.Continue_kaisu);
        Assert.All(round.RM._Panel_GameContinue, p => Assert.False(p!.ActiveSelf));
        // The next interstitial is on its way again.
        round.World.StepSeconds(ads.Settings.AdLoadDelay + 0.1);
        Assert.Equal(!offline, Interstitial(round).ready_Ad);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void A_retry_reloads_the_play_scene_after_the_interstitial_except_in_language_4(int language, bool shown)
    {
        var (round, ads) = At_The_Offer();
        using var _ = round;
        var loc = (FakeLocalization)round.World.Localization;
        // Falls back to the current locale if the fake does not know the code for this language.
        loc.SelectedLocale = loc.GetLocale(Languages.LocaleCodes[language]) ?? loc.SelectedLocale;
        // Kept for the comparison at the end: the reloaded scene has the same name, so only the
        // object identity tells a reload from no reload.
        var before = round.World.Scenes.ActiveScene;
        Assert.True(round.Button(PanelNames.RetryButton));
        Assert.Equal(shown, ads.Showing is not null);
        if (shown)
        {
            // The reload must wait behind the card and not even be pending while it shows.
            Assert.Null(round.World.Scenes.PendingLoad);
            round.World.StepSeconds(ads.Settings.InterstitialCloseDelay + 0.05);
            Assert.True(ads.CloseShowing());
        }
        round.World.Step();
        // A play scene built anew, not the old one left standing.
        Assert.Equal(SceneNames.Play, round.World.Scenes.ActiveScene!.Name);
        Assert.NotSame(before, round.World.Scenes.ActiveScene);
        Assert.Null(ads.Showing);
    }

    [Fact]
    public void A_retry_from_the_pause_options_holds_the_gauges_behind_its_card_until_the_reload()
    {
        // The long close delay keeps the card up for 30 s, far longer than the 5 s put on the
        // gauge below.
        var (round, ads) = Dealt(s => s.InterstitialCloseDelay = 30);
        using var _ = round;
        round.World.StepSeconds(1);
        Assert.True(round.Button(PanelNames.PauseButton));
        round.World.Step();
        Assert.True(round.Button(PanelNames.RetryOption));
        Assert.NotNull(ads.Showing);
        // Nearly empty: a gauge running behind the card would end the round under it.
        round.Time.time = 5f;
        round.World.StepSeconds(20);
        // Exactly equal, not just close: 20 s have passed in the world and none of it may come off
        // the gauge.
        Assert.Equal(5f, round.Time.time);
        Assert.False(round.RM.Judging_Closed);
        Assert.False(round.Panel(PanelNames.Result).ActiveSelf);
        // Together with the 20 s before, 30.1 s have passed since the card opened, just over its
        // close delay.
        round.World.StepSeconds(10.1);
        Assert.True(ads.CloseShowing());
        round.World.Step();
        Assert.Equal(SceneNames.Play, round.World.Scenes.ActiveScene!.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rewarded_card_starts_the_review_only_when_closed_after_the_reward(bool waitForReward)
    {
        var (round, ads) = At_The_Offer();
        using var _ = round;
        var rewarded = round.RM._Ads_RW_WM!;
        // Entry 3 of the continue panels is the one that offers the review.
        var review = round.RM._Panel_GameContinue[3]!;
        Assert.True(review.ActiveSelf);
        Assert.True(round.Button(PanelNames.ReviewButton));
        Assert.True(rewarded.RW_Showing);
        rewarded.ShowAd(); // a second press while it shows: nothing
        Assert.Single(round.World.Log.Entries, e => e.Message.Contains("already showing"));
        // A missing card gives an empty array and fails too, so this also proves that the first
        // card is still up after the second press.
        Assert.Single(ads.ShowingCard is null ? [] : new[] { ads.ShowingCard });
        // Either the countdown runs out and the reward is earned, or the card is closed after one
        // second without it.
        round.World.StepSeconds(waitForReward ? ads.Settings.RewardedCountdown + 0.1 : 1);
        Assert.True(ads.CloseShowing());
        round.World.Step();
        if (waitForReward)
        {
            Assert.Equal(99, Load_Save.Playing_GameMode);
            Assert.Equal(100, Load_Save.Playing_Area);
            Assert.Single(round.World.Log.Entries, e => e.Message.Contains("review of the missed countries starts"));
        }
        else
        {
            // Without the reward the playing mode stays as it was, yet the offer is used up and
            // its panel hidden.
            Assert.Equal(2, Load_Save.Playing_GameMode);
            Assert.False(review.ActiveSelf);
            Assert.False(rewarded.RW_Showing);
        }
    }

    /// <summary>
    /// Takes the place of the game manager as receiver of the ad results and only counts review
    /// starts, so that two starts can be told from one. A continue is ignored.
    /// </summary>
    private sealed class Review : IRoundAfterAd
    {
        public int Count;

        public void Start_Review_Mode() => Count++;

        public void Continue_Game()
        {
        }
    }

    [Fact]
    public void A_reward_in_World_Tour_starts_its_review_once()
    {
        var (round, ads) = At_The_Offer();
        using var _ = round;
        var review = new Review();
        var rewarded = round.RM._Ads_RW_WM!;
        // Swapped in before ShowAd, so the result of this card goes to the counter and no real
        // review begins.
        rewarded._GameManager = review;
        Load_Save.Playing_GameMode = 1;
        rewarded.ShowAd();
        round.World.StepSeconds(ads.Settings.RewardedCountdown + 0.1);
        Assert.True(HeadlessInput.Tap(round.World, AdCardOverlay.CloseButtonName));
        // The extra second gives a second, delayed start the chance to happen before the count is
        // read.
        round.World.StepSeconds(1);
        Assert.Equal(1, review.Count);
    }
}
