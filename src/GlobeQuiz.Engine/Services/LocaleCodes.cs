namespace GlobeQuiz.Engine.Services;

/// <summary>The game's 13 locale codes, in the order of the language index (docs/formats.md).</summary>
public static class LocaleCodes
{
    public const string English = "en";

    public static IReadOnlyList<string> ByLanguageIndex { get; } =
        ["en", "ja", "zh-Hans", "zh-Hant", "ru", "es", "fr", "de", "pt", "it", "th", "tr", "ko"];

    /// <summary>The code of a device language, or null for a language the game has no texts in.</summary>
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
