namespace GlobeQuiz.Engine.Services.Consent;

/// <summary>What the player answered in the consent dialog.</summary>
public enum ConsentChoice
{
    Consent,
    DoNotConsent,
    Close,
}
