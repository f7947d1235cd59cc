/*
 * Checks that an interstitial before play leads to exactly one start, whether it is closed, fails,
 * expires or never loads. The Title helper builds a scene with Ads_IS_Play on top of a local ad
 * service and hands it a loader that only counts. Loads finish after a delay, so tests step the
 * world past it before looking at the result. The number of starts reveals a double start, and the
 * service's live count reveals ads that were not released.
 */
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Screens.Ads;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Screens;

public class TitleInterstitialTests
{
    /// <summary>
    /// Stands in for the real loader: counting the calls shows a second start, which a scene change
    /// could hide.
    /// </summary>
    private sealed class Starts : IPlaySceneLoader
    {
        public int Count;

        public void Load_Play_Scene() => Count++;
    }

    /// <summary>
    /// The caller owns the returned world and has to dispose of it. The settings callback is passed
    /// to the world's constructor, so it can affect the very first load.
    /// </summary>
    private static (ServiceWorld W, Ads_IS_Play Ads, Starts Starts) Title(Action<LocalServiceSettings>? configure = null)
    {
        var w = new ServiceWorld(configure);
        w.Ads.RaiseAdEventsOnMainThread = true;
        w.Ads.Initialize(_ => { });
        var starts = new Starts();
        Ads_IS_Play? ads = null;
        w.World.LoadScene("TitleTest", _ =>
        {
            ads = new GameObject("Ads").AddComponent<Ads_IS_Play>();
            ads._GameStartInfo = starts;
        });
        // Waits slightly longer than the load delay, so the first request has finished, with an ad
        // or with a failure.
        w.World.StepSeconds(w.Settings.AdLoadDelay + 0.1);
        return (w, ads!, starts);
    }

    [Fact]
    public void A_shown_interstitial_starts_play_once_when_closed_and_asks_for_a_new_one()
    {
        var (w, ads, starts) = Title();
        using var _ = w;
        Assert.True(ads.ready_Ad);
        // Kept for comparison, because a shown interstitial must be replaced by a new object and
        // not used again.
        var first = ads.IS_Ad;
        ads.Show_IS();
        w.World.Step();
        Assert.NotNull(w.Ads.ShowingCard);
        Assert.Equal(0, starts.Count);
        // The close control comes after its delay; until then Esc does nothing.
        Assert.Null(w.World.Find(AdCardOverlay.CloseButtonName));
        w.World.StepSeconds(w.Settings.InterstitialCloseDelay + 0.05);
        Assert.True(HeadlessInput.Tap(w.World, AdCardOverlay.CloseButtonName));
        Assert.Equal(1, starts.Count);
        Assert.False(ads.ready_Ad);
        Assert.NotSame(first, ads.IS_Ad);
        Assert.True(ads.Is_Loading);
        w.World.StepSeconds(w.Settings.AdLoadDelay + 0.1);
        Assert.True(ads.ready_Ad);
        Assert.Equal(1, starts.Count);
        // The closed ad no longer counts as live; only its replacement does.
        Assert.Equal(1, w.Ads.LiveCount);
    }

    [Fact]
    public void A_closed_and_failed_pair_starts_play_once_and_loads_once()
    {
        var (w, ads, starts) = Title();
        using var _ = w;
        var ad = (LocalAd)ads.IS_Ad!;
        ads.Show_IS();
        w.World.StepSeconds(w.Settings.InterstitialCloseDelay + 0.05);
        Assert.True(w.Ads.CloseShowing());
        // Closing has already started play and requested a replacement. This second ending of the
        // same showing must do neither again.
        ad.Fail("a late failure of the same showing");
        w.World.StepSeconds(w.Settings.AdLoadDelay + 0.1);
        Assert.Equal(1, starts.Count);
        Assert.Equal(1, w.Ads.LiveCount);
        Assert.True(ads.ready_Ad);
    }

    [Fact]
    public void An_interstitial_that_can_no_longer_show_starts_play_at_once_with_a_new_request()
    {
        var (w, ads, starts) = Title();
        using var _ = w;
        // A lifetime of zero makes the loaded ad expire while it is held. Play must then start
        // inside Show_IS itself, as no step follows before the count is checked.
        w.Settings.AdLifetime = 0;
        w.World.Step();
        ads.Show_IS();
        Assert.Equal(1, starts.Count);
        Assert.Null(w.Ads.Showing);
        Assert.True(ads.Is_Loading);
    }

    /// <summary>
    /// Offline, no ad is ever ready. In the other row one is ready but fails when shown. Both must
    /// start play once and leave no card on screen.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Without_an_interstitial_play_starts_at_once(bool offline, bool showFails)
    {
        var (w, ads, starts) = Title(s => (s.Offline, s.AdShowFails) = (offline, showFails));
        using var _ = w;
        Assert.Equal(!offline, ads.ready_Ad);
        ads.Show_IS();
        w.World.Step(2);
        Assert.Equal(1, starts.Count);
        Assert.Null(w.Ads.ShowingCard);
    }

    [Fact]
    public void A_failed_load_is_not_asked_again_by_itself_and_a_new_request_works_once_back_online()
    {
        var (w, ads, _) = Title(s => s.Offline = true);
        using var __ = w;
        Assert.False(ads.ready_Ad);
        Assert.False(ads.Is_Loading);
        w.World.StepSeconds(5);
        // An empty callback queue after five seconds shows that no retry is pending; only a call
        // to Load_IS asks again.
        Assert.Equal(0, ServiceCallbackQueue.Of(w.World).Count);
        w.Settings.Offline = false;
        ads.Load_IS();
        Assert.True(ads.Is_Loading);
        w.World.StepSeconds(w.Settings.AdLoadDelay + 0.1);
        Assert.True(ads.ready_Ad);
        Assert.Equal(1, w.Ads.LiveCount);
    }

    [Fact]
    public void A_second_load_replaces_the_held_interstitial_and_a_late_completion_after_the_scene_is_dropped()
    {
        var (w, ads, _) = Title();
        using var __ = w;
        var held = ads.IS_Ad!;
        ads.Load_IS(); // destroys the held one at once
        Assert.False(held.CanShowAd());
        ads.Load_IS(); // two requests on their way
        w.World.StepSeconds(w.Settings.AdLoadDelay + 0.1);
        // Both requests have completed by now, but only one ad may stay alive, so the surplus one
        // must have been destroyed.
        Assert.Equal(1, w.Ads.LiveCount);
        Assert.True(ads.IS_Ad!.CanShowAd());

        ads.Load_IS();
        // The scene changes while a request is still under way. Its completion has to be taken off
        // the queue and its ad released, since the component that asked is gone.
        w.World.LoadScene("Other", _ => { });
        w.World.StepSeconds(w.Settings.AdLoadDelay + 0.1);
        Assert.Equal(0, w.Ads.LiveCount);
        Assert.Equal(0, ServiceCallbackQueue.Of(w.World).Count);
    }
}
