namespace GlobeQuiz.Engine.Services;

/// <summary>Locale codes of the device languages; the game says which of them it has texts in, and in which order.</summary>
public static class LocaleCodes
{
    public const string English = "en";

    /// <summary>The code of a device language, or null for one without a code here.</summary>
    public static string? Of(SystemLanguage language) => language switch
    {
        SystemLanguage.English => "en",
        SystemLanguage.Japanese => "ja",
        SystemLanguage.ChineseSimplified => "zh-Hans",
        SystemLanguage.ChineseTraditional => "zh-Hant",
        SystemLanguage.Russian => "ru",
        SystemLanguage.Spanish => "es",
        SystemLanguage.French => "fr",
        SystemLanguage.German => "de",
        SystemLanguage.Portuguese => "pt",
        SystemLanguage.Italian => "it",
        SystemLanguage.Thai => "th",
        SystemLanguage.Turkish => "tr",
        SystemLanguage.Korean => "ko",
        _ => null,
    };
}
