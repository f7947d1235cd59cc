namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>What a rewarded advertisement grants once it has run its course.</summary>
public sealed record AdReward(double Amount, string Type);
