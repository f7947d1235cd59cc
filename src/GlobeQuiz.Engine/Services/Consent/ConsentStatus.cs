namespace GlobeQuiz.Engine.Services.Consent;

/// <summary>The consent state; the game tells apart only <see cref="NotRequired"/> and everything else.</summary>
public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
