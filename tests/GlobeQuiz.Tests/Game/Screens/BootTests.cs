/*
 * Runs the boot scene and the consent change scene in a ServiceWorld with the local consent and ad
 * services, and checks which scene the player ends in, whether ads were initialized and what
 * GDPR_Boot.GDPR_taisyokoku holds. A typical test sets the services up, loads the scene, steps
 * until the form or the title appears, taps a form button by name and steps again before reading
 * the result. The flag is static, so it outlives a world; ServiceWorld resets it when built and
 * when disposed. The stored-decision test goes through two worlds that share one folder.
 */
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.Services.Consent;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Screens.Boot;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Screens;

public class BootTests
{
    /// <summary>
    /// The title time counts from the tap that closes the form, or from world time 0 when no form
    /// is expected. In the 8 s row the title is due 5 s after the tap although the ads are not
    /// ready yet: the boot stops waiting for them, and they still finish later.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, string?, double, double, bool, bool> Cases => new()
    {
        // name, region, update fails, form fails, answer, ready after, title after (s), flag, ads started
        { "no region, ready at 1 s", false, false, false, null, 1, 1, false, true },
        { "region, consent, ready at 8 s", true, false, false, ConsentFormOverlay.ConsentButtonName, 8, 5, true, true },
        { "region, do not consent", true, false, false, ConsentFormOverlay.DeclineButtonName, 0, 0, true, true },
        { "update error", true, true, false, null, 0, 0, false, false },
        { "form error", true, false, true, null, 0, 0, false, false },
        { "closed: ads not allowed, the consent entry stays offered", true, false, false, ConsentFormOverlay.CloseButtonName, 0, 0, true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_boot_always_reaches_the_title_once(string name, bool region, bool updateFails, bool formFails, string? answer,
        double readyAfter, double titleAfter, bool flag, bool adsStarted)
    {
        // The faults and the delay are set while the world is being built, so they are in place
        // before the boot scene makes its first request.
        using var w = new ServiceWorld(s =>
        {
            s.ConsentRegion = region;
            s.ConsentUpdateFails = updateFails;
            s.ConsentFormFails = formFails;
            s.AdsInitDelay = readyAfter;
        });
        // LoadSceneNow makes the boot the active scene directly; the form or the title then needs
        // world steps to appear.
        w.World.Scenes.LoadSceneNow(SceneNames.Boot);
        w.StepToFormOrTitle();
        double formClosedAt = 0;
        if (answer is not null)
        {
            Assert.NotNull(w.Consent.ShowingForm);
            // The dialog takes the pointer before anything of the scene.
            Assert.True(HeadlessInput.Tap(w.World, answer), name);
            formClosedAt = w.World.Time.Time;
        }
        else Assert.Null(w.Consent.ShowingForm);
        // Ten seconds outlast the longest delay of 8 s, so the late ads get initialized too, and a
        // second title load caused by them would be recorded in Loads.
        w.World.StepSeconds(10);

        Assert.Single(w.Loads, l => l.Scene == SceneNames.Title);
        // The margin upwards allows for whole steps: with a title time of 5 the load must come
        // between 4.99 and 5.1 s after the tap.
        Assert.InRange(w.TitleAt!.Value - formClosedAt, titleAfter - 0.01, titleAfter + 0.1);
        Assert.Equal(flag, GDPR_Boot.GDPR_taisyokoku);
        Assert.Equal(adsStarted, w.Ads.IsInitialized);
        // The warning must appear exactly when the ads take longer than the boot waits: for 8 s,
        // but not for 1 s or 0 s.
        Assert.Equal(readyAfter > GDPR_Boot.Wait_Seconds, w.World.Warnings().Any(m => m.Contains("not ready after")));
    }

    [Fact]
    public void Without_a_consent_region_the_boot_hands_over_within_a_few_steps()
    {
        using var w = new ServiceWorld();
        w.World.Scenes.LoadSceneNow(SceneNames.Boot);
        // The limit is counted in steps and not in seconds, so even a short fixed delay in the
        // boot would fail here.
        w.World.Step(4);
        Assert.Equal(SceneNames.Title, w.World.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void The_dialog_comes_in_the_saved_language()
    {
        using var w = new ServiceWorld(s => s.ConsentRegion = true);
        // The language index has to be in the save before the boot loads; index 1 must select the
        // locale "ja" by the time the form shows.
        w.World.Save.SetInt(SaveKeys.LanguageIndex, 1);
        w.World.Scenes.LoadSceneNow(SceneNames.Boot);
        w.StepToFormOrTitle();
        Assert.NotNull(w.Consent.ShowingForm);
        Assert.Equal("ja", w.World.Localization.SelectedLocale!.Code);
    }

    [Fact]
    public void A_dialog_made_while_the_tables_still_load_waits_for_them_rather_than_showing_English()
    {
        using var w = new ServiceWorld(s => s.ConsentRegion = true);
        // This replaces the localization that ServiceWorld installed, and must do so before the
        // load so that the boot meets tables that are not loaded yet.
        w.World.Localization = new FakeLocalization(startCode: "ja", loaded: false); // a first launch on a Japanese desktop
        w.World.Scenes.LoadSceneNow(SceneNames.Boot);
        w.StepToFormOrTitle();
        Assert.NotNull(w.Consent.ShowingForm);
        // The expected text carries both the locale code and the key, so an English text or one
        // left unfilled fails.
        Assert.Equal("ja:ads.consent.title", w.World.Find("ConsentTitle")!.GetComponent<UIText>()!.Text);
    }

    [Fact]
    public void A_stored_decision_is_not_asked_again_and_a_reset_forgets_it()
    {
        var folder = Directory.CreateTempSubdirectory("globequiz-consent-").FullName;
        try
        {
            // The first world is disposed before the second is built. Its Dispose resets the
            // static game state, which would otherwise wipe the flag the second boot sets.
            using (var first = new ServiceWorld(s => s.ConsentRegion = true, folder))
            {
                first.World.Scenes.LoadSceneNow(SceneNames.Boot);
                first.StepToFormOrTitle();
                Assert.True(HeadlessInput.Tap(first.World, ConsentFormOverlay.DeclineButtonName));
            }
            Assert.Equal("decision=do-not-consent", File.ReadAllText(Path.Combine(folder, ConsentDecisionFile.FileName)).Trim());

            // This world is disposed at the end of the try block, before the finally block deletes
            // the folder it uses.
            using var second = new ServiceWorld(s => s.ConsentRegion = true, folder);
            second.World.Scenes.LoadSceneNow(SceneNames.Boot);
            second.World.StepSeconds(1);
            // Nothing is tapped in this world, so a title within one second means that no form
            // held the boot up.
            Assert.NotNull(second.TitleAt);
            Assert.Equal(ConsentStatus.Obtained, second.Consent.Status);
            // The flag is still set without a form: it follows the region, not whether the player
            // was asked this time.
            Assert.True(GDPR_Boot.GDPR_taisyokoku);
            second.Consent.Reset();
            Assert.False(File.Exists(Path.Combine(folder, ConsentDecisionFile.FileName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_change_scene_shows_the_dialog_starts_skipped_ads_and_returns_to_the_title()
    {
        using var w = new ServiceWorld(s => s.ConsentRegion = true);
        // The boot was closed without an answer: no advertising, but the flag that offers the consent entry.
        w.World.Scenes.LoadSceneNow(SceneNames.Boot);
        w.StepToFormOrTitle();
        Assert.True(HeadlessInput.Tap(w.World, ConsentFormOverlay.CloseButtonName));
        // The steps let the boot handle the closed form and go on; only then does "ads not
        // initialized" say anything.
        w.World.Step(3);
        Assert.False(w.Ads.IsInitialized);
        Assert.True(GDPR_Boot.GDPR_taisyokoku);

        w.World.Scenes.LoadSceneNow(SceneNames.GdprChange);
        w.World.Step(2);
        Assert.NotNull(w.Consent.ShowingForm);
        Assert.True(HeadlessInput.Tap(w.World, ConsentFormOverlay.ConsentButtonName));
        w.World.Step(2);
        Assert.Equal(SceneNames.Title, w.World.Scenes.ActiveScene!.Name);
        Assert.True(GDPR_Boot.GDPR_taisyokoku);
        // The boot left the ads off, so they can only have been started by the consent given in
        // the change scene.
        Assert.True(w.Ads.IsInitialized);

        // Closed again while allowed: back to the title all the same.
        w.World.Scenes.LoadSceneNow(SceneNames.GdprChange);
        w.World.Step(2);
        Assert.True(HeadlessInput.Tap(w.World, ConsentFormOverlay.CloseButtonName));
        w.World.Step(2);
        Assert.Equal(SceneNames.Title, w.World.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void After_a_form_error_the_change_scene_stays_and_its_way_back_works()
    {
        using var w = new ServiceWorld(s => s.ConsentRegion = true);
        // The update is requested directly, without a boot. The region is thus known to the
        // service while the flag keeps its reset value, which is why it is still false at the end.
        w.Consent.RequestConsentInfoUpdate(new ConsentRequestParameters(false), _ => { });
        w.World.Step();
        // The form is made to fail only after the update has succeeded, so the change scene meets
        // a form error and not an update error.
        w.Settings.ConsentFormFails = true;
        w.World.Scenes.LoadSceneNow(SceneNames.GdprChange);
        // A whole second gives the scene time to leave by itself, which it must not do: the player
        // goes back by the button or Esc.
        w.World.StepSeconds(1);
        Assert.Equal(SceneNames.GdprChange, w.World.Scenes.ActiveScene!.Name);
        Assert.Null(w.Consent.ShowingForm);
        Assert.True(HeadlessInput.Tap(w.World, GdprChangeScene.BackButtonName));
        w.World.Step();
        Assert.Equal(SceneNames.Title, w.World.Scenes.ActiveScene!.Name);
        Assert.False(GDPR_Boot.GDPR_taisyokoku);

        // Esc is the same way back.
        w.World.Scenes.LoadSceneNow(SceneNames.GdprChange);
        w.World.StepSeconds(1);
        w.World.Get<GlobeQuiz.Engine.Input.InputFrame>().KeysPressed.Add("Escape");
        w.World.Step(2);
        Assert.Equal(SceneNames.Title, w.World.Scenes.ActiveScene!.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_consent_entry_shows_only_in_a_consent_region(bool region)
    {
        using var w = new ServiceWorld();
        // Set after the world is built, because the ServiceWorld constructor resets the flag.
        GDPR_Boot.GDPR_taisyokoku = region;
        w.World.LoadScene("Menu", _ =>
        {
            var canvas = UiFactory.Canvas("Menu");
            var place = UiFactory.Node(canvas.GameObject, ConsentEntry.ObjectName);
            ConsentEntry.AddTo(place);
        });
        w.World.Step();
        Assert.Equal(region, w.World.Find(ConsentEntry.ButtonName) is not null);
        if (!region) return;
        Assert.True(HeadlessInput.Tap(w.World, ConsentEntry.ButtonName));
        // Read straight after the tap with no step of its own, so the change scene must be active
        // by the time Tap returns.
        Assert.Equal(SceneNames.GdprChange, w.World.Scenes.ActiveScene!.Name);
    }
}
