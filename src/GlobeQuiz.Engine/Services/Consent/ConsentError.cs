/*
 * Carries a failure's text to consent callbacks, where null means success.
 */
namespace GlobeQuiz.Engine.Services.Consent;

public sealed record ConsentError(string Message)
{
    public override string ToString() => Message;
}
