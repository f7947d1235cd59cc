namespace GlobeQuiz.Engine.Services;

/// <summary>A locale of the localisation system: its code (for example "ja" or "zh-Hant") and its own name.</summary>
public sealed record Locale(string Code, string NativeName);
