namespace GlobeQuiz.Engine.Services.Consent;

public interface IConsentForm
{
    /// <summary>Shows the dialog; <paramref name="dismissed"/> gets an error or null once it is closed.</summary>
    void Show(Action<ConsentError?> dismissed);
}
