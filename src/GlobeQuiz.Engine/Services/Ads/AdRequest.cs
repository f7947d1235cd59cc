namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>The options of a load; the game sends an empty one.</summary>
public sealed record AdRequest;
