namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>Why a load, an initialisation or a showing failed.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
