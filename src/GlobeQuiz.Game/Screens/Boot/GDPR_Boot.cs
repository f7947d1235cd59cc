using System.Collections;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Engine.Services.Consent;
using GlobeQuiz.Game.Screens.Title;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Boot;

/// <summary>
/// The boot: asks for the consent state, lets the consent service show its dialog where the region needs one, starts
/// the advertising service and goes to the title when it is ready or 5 s after it was started, whichever comes first.
/// When consent or advertisements cannot go ahead, it logs why, skips the advertising service and goes to the title at
/// once, so the game never stops here.
/// </summary>
public sealed class GDPR_Boot : Component
{
    public const float Wait_Seconds = 5f;

    /// <summary>
    /// The player is in a region where advertisements need consent. Only ever set to true, for the whole run. It is
    /// kept where the title reads it, so there is one flag.
    /// </summary>
    public static bool GDPR_taisyokoku
    {
        get => ConsentRegion.GDPR_taisyokoku;
        internal set => ConsentRegion.GDPR_taisyokoku = value;
    }

    public bool Title_Loaded;
    public bool Ads_Ready;

    public static void ResetForTests() => GDPR_taisyokoku = false;

    protected override void Start()
    {
        // The dialog speaks the saved language, which the hub would only apply once the title is up.
        Load_Save.Load_Language();
        if (World.TryGet<IConsentService>() is not { } consent)
        {
            World.Log.Warning("No consent service; the boot goes on to the title without advertisements.");
            Go_Title_Once();
            return;
        }
        consent.RequestConsentInfoUpdate(new ConsentRequestParameters(TagForUnderAgeOfConsent: false), On_Consent_Updated);
    }

    public void On_Consent_Updated(ConsentError? error)
    {
        if (error is not null)
        {
            Give_Up($"The consent information could not be updated: {error.Message}");
            return;
        }
        World.Get<IConsentService>().LoadAndShowConsentFormIfRequired(On_Consent_Form_Closed);
    }

    public void On_Consent_Form_Closed(ConsentError? error)
    {
        if (error is not null)
        {
            Give_Up($"The consent form failed: {error.Message}");
            return;
        }
        var consent = World.Get<IConsentService>();
        World.Log.Info($"Consent status {consent.Status}; advertisements may be requested: {consent.CanRequestAds}.");
        // Before the test below: a player who closed the dialog unanswered is still in a consent region, and the
        // title's consent entry is their way to answer it later.
        if (consent.Status != ConsentStatus.NotRequired) GDPR_taisyokoku = true;
        if (!consent.CanRequestAds)
        {
            Give_Up("Advertisements may not be requested under the current consent.");
            return;
        }
        if (World.TryGet<IAdService>() is not { } ads)
        {
            Give_Up("No advertising service.");
            return;
        }
        ads.RaiseAdEventsOnMainThread = true;
        StartCoroutine(GDPR_Boot_Wait_Routine());
        ads.Initialize(On_Ads_Initialized);
    }

    public void On_Ads_Initialized(AdInitStatus status)
    {
        Ads_Ready = true;
        World.Log.Info($"Advertising service ready ({status.Description}).");
        Go_Title_Once();
    }

    public void Go_Title_Once()
    {
        if (Title_Loaded) return;
        Title_Loaded = true;
        World.Scenes.LoadScene(SceneNames.Title);
    }

    /// <summary>Offered to the scene's controls: the consent form again, errors only logged.</summary>
    public void Reload_Consent_Form()
    {
        World.Log.Info("Consent form reloaded from the boot.");
        World.Get<IConsentService>().LoadConsentForm((form, error) =>
        {
            if (form is null)
            {
                World.Log.Warning($"The consent form could not be loaded: {error?.Message}");
                return;
            }
            form.Show(e =>
            {
                if (e is not null) World.Log.Warning($"The consent form failed: {e.Message}");
            });
        });
    }

    /// <summary>Offered to the scene's controls: forgets the stored consent.</summary>
    public void Reset_Consent()
    {
        World.Log.Info("Consent information reset.");
        World.Get<IConsentService>().Reset();
    }

    private IEnumerator GDPR_Boot_Wait_Routine()
    {
        yield return new WaitForSeconds(Wait_Seconds);
        if (!Ads_Ready) World.Log.Warning($"The advertising service was not ready after {Wait_Seconds} s; the title loads anyway.");
        Go_Title_Once();
    }

    private void Give_Up(string why)
    {
        World.Log.Warning($"{why} The advertising service is not started.");
        Go_Title_Once();
    }
}
