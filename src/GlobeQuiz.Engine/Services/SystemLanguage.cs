namespace GlobeQuiz.Engine.Services;

/// <summary>The device's user-interface language, as far as the game tells languages apart.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Japanese,
    ChineseSimplified,
    ChineseTraditional,
    Russian,
    Spanish,
    French,
    German,
    Portuguese,
    Italian,
    Thai,
    Turkish,
    Korean,
}
