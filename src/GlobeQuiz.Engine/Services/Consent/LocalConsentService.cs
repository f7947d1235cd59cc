/*
 * Works out whether consent is needed and runs the dialog that asks for it. Status starts as
 * Unknown until RequestConsentInfoUpdate derives it from the region setting and the stored
 * decision, so that update has to complete before a form can be loaded. A loaded Form leads back
 * to Show, which opens the overlay, stores a real answer and sets Status to Obtained. Results are
 * posted to the queue, so callers get them after their call has returned.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services.Ads;

namespace GlobeQuiz.Engine.Services.Consent;

/// <summary>
/// The consent service without a network: the region that needs consent is a setting, the form is our own dialog, and
/// the decision lives in its own file. Failures of the update and of the form come from the settings.
/// </summary>
public sealed class LocalConsentService : IConsentService
{
    private readonly World _world;
    private readonly LocalServiceSettings _settings;
    private readonly ConsentDecisionFile _decision;
    private readonly ServiceCallbackQueue _queue;

    public LocalConsentService(World world, LocalServiceSettings settings, ConsentDecisionFile decision)
    {
        _world = world;
        _settings = settings;
        _decision = decision;
        _queue = ServiceCallbackQueue.Of(world);
    }

    public ConsentStatus Status { get; private set; }

    /// <summary>
    /// Obtained means answered, not agreed: a stored DoNotConsent gives true here as well, and
    /// StoredDecision tells the two apart.
    /// </summary>
    public bool CanRequestAds => Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    public ConsentChoice? StoredDecision => _decision.Decision;

    /// <summary>The dialog on screen now, if any (tests answer it through this).</summary>
    public ConsentFormOverlay? ShowingForm { get; private set; }

    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> done) =>
        _queue.Post(_settings.ConsentUpdateDelay, () =>
        {
            if (_settings.ConsentUpdateFails)
            {
                // Status keeps its earlier value when the update fails.
                done(new ConsentError("the consent information could not be updated"));
                return;
            }
            // The region is tested first: outside it a stored decision is ignored, while inside it
            // a stored DoNotConsent gives Obtained and no decision gives Required.
            Status = !_settings.ConsentRegion ? ConsentStatus.NotRequired
                : _decision.Decision is null ? ConsentStatus.Required
                : ConsentStatus.Obtained;
            done(null);
        });

    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> dismissed)
    {
        // Unknown takes this branch too, so without a completed update the caller gets null and no
        // dialog.
        if (Status != ConsentStatus.Required)
        {
            _queue.Post(0, () => dismissed(null));
            return;
        }
        LoadConsentForm((form, error) =>
        {
            if (form is null) dismissed(error ?? new ConsentError("no consent form"));
            else form.Show(dismissed);
        });
    }

    public void LoadConsentForm(Action<IConsentForm?, ConsentError?> loaded) =>
        _queue.Post(0, () =>
        {
            // Obtained passes these checks, which lets a player reopen the form and change an
            // earlier answer.
            if (_settings.ConsentFormFails) loaded(null, new ConsentError("the consent form could not be loaded"));
            else if (Status == ConsentStatus.Unknown) loaded(null, new ConsentError("the consent information has not been updated"));
            else if (!_settings.ConsentRegion) loaded(null, new ConsentError("no consent form is needed in this region"));
            else loaded(new Form(this), null);
        });

    public void Reset()
    {
        Status = ConsentStatus.Unknown;
        _decision.Clear();
    }

    private void Show(Action<ConsentError?> dismissed)
    {
        // A form destroyed without an answer leaves this reference set; the IsDestroyed test keeps
        // it from blocking the next one.
        if (ShowingForm is { IsDestroyed: false })
        {
            _queue.Post(0, () => dismissed(new ConsentError("a consent form is already showing")));
            return;
        }
        ShowingForm = ConsentFormOverlay.Open(_world, choice =>
        {
            ShowingForm = null;
            // Close stores nothing and leaves Status alone, so Required stays Required and an
            // earlier answer stands.
            if (choice != ConsentChoice.Close)
            {
                _decision.Store(choice);
                Status = ConsentStatus.Obtained;
            }
            _world.Log.Info($"Consent dialog answered: {choice}.");
            _queue.Post(0, () => dismissed(null));
        });
    }

    private sealed class Form(LocalConsentService service) : IConsentForm
    {
        public void Show(Action<ConsentError?> dismissed) => service.Show(dismissed);
    }
}
