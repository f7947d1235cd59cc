using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Engine.Services.Consent;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Boot;

/// <summary>
/// The consent-change scene: shows the consent dialog again and returns to the title after any answer. When the form
/// cannot be loaded the scene stays, with its way back to the title.
/// </summary>
public sealed class GDPR_change : Component
{
    protected override void Start() => Reload_Consent_Form();

    public void Reload_Consent_Form()
    {
        World.Log.Info("Consent form requested from the consent settings.");
        if (World.TryGet<IConsentService>() is not { } consent)
        {
            World.Log.Warning("No consent service; only the way back is offered.");
            return;
        }
        consent.LoadConsentForm((form, error) =>
        {
            if (form is null)
            {
                World.Log.Warning($"The consent form could not be loaded: {error?.Message}");
                return;
            }
            form.Show(On_Form_Closed);
        });
    }

    public void On_Form_Closed(ConsentError? error)
    {
        if (error is not null) World.Log.Warning($"The consent form failed: {error.Message}");
        else if (World.Get<IConsentService>() is { CanRequestAds: true } consent)
        {
            if (consent.Status != ConsentStatus.NotRequired) GDPR_Boot.GDPR_taisyokoku = true;
            if (World.TryGet<IAdService>() is { } ads)
            {
                ads.RaiseAdEventsOnMainThread = true;
                // The boot may have skipped it (consent refused then); starting it again is harmless.
                if (!ads.IsInitialized) ads.Initialize(_ => World.Log.Info("Advertising service ready after the consent change."));
            }
        }
        Go_Title();
    }

    public void Go_Title() => World.Scenes.LoadScene(SceneNames.Title);
}
