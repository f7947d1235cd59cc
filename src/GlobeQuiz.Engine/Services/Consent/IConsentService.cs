namespace GlobeQuiz.Engine.Services.Consent;

/// <summary>
/// The user-consent service. Every callback arrives through the services' callback queue, never inside the call, once,
/// and is dropped when the scene that asked has unloaded.
/// </summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    /// <summary>True when advertisements may be requested under the current consent.</summary>
    bool CanRequestAds { get; }

    void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> done);

    /// <summary>Shows the dialog only when consent is required and still to be given; <paramref name="dismissed"/> runs either way.</summary>
    void LoadAndShowConsentFormIfRequired(Action<ConsentError?> dismissed);

    void LoadConsentForm(Action<IConsentForm?, ConsentError?> loaded);

    /// <summary>Forgets the stored decision.</summary>
    void Reset();
}
