namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>What a showing earned, in millionths of the currency.</summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode);
