namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>The outcome of the service's initialisation; the game treats any outcome as ready.</summary>
public sealed record AdInitStatus(bool Ready, string Description);
