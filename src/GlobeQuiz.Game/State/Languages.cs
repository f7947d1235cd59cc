using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Game.State;

/// <summary>
/// The 13 display languages by index: the key the game passes around, an alternative key that older settings may
/// hold for some of them, the locale code of the string tables and the device language that maps to it.
/// </summary>
public static class Languages
{
    public const int Count = 13;

    public static IReadOnlyList<string> MainKeys { get; } =
    [
        "English", "Japanese", "ChineseSimplified", "ChineseTraditional", "Russian", "Spanish", "French",
        "German", "Portuguese", "Italian", "Thai", "Turkish", "Korean",
    ];

    /// <summary>Null where a language has no alternative key.</summary>
    public static IReadOnlyList<string?> AlternativeKeys { get; } =
    [
        null, null, "zh-CN", "zh-TW", null, null, null, null, "pt-BR", null, null, null, null,
    ];

    /// <summary>The locale codes of the string tables, by language index.</summary>
    public static IReadOnlyList<string> LocaleCodes { get; } =
        ["en", "ja", "zh-Hans", "zh-Hant", "ru", "es", "fr", "de", "pt", "it", "th", "tr", "ko"];

    public static IReadOnlyList<SystemLanguage> DeviceLanguages { get; } =
    [
        SystemLanguage.English, SystemLanguage.Japanese, SystemLanguage.ChineseSimplified,
        SystemLanguage.ChineseTraditional, SystemLanguage.Russian, SystemLanguage.Spanish, SystemLanguage.French,
        SystemLanguage.German, SystemLanguage.Portuguese, SystemLanguage.Italian, SystemLanguage.Thai,
        SystemLanguage.Turkish, SystemLanguage.Korean,
    ];

    public static bool IsValidIndex(int index) => index is >= 0 and < Count;

    /// <summary>The index of a main or alternative key (exact, case-sensitive), or -1.</summary>
    public static int IndexOfKey(string? key)
    {
        if (key is null) return -1;
        for (int i = 0; i < Count; i++)
            if (string.Equals(MainKeys[i], key, StringComparison.Ordinal) ||
                string.Equals(AlternativeKeys[i], key, StringComparison.Ordinal))
                return i;
        return -1;
    }

    public static int IndexOfCode(string? code)
    {
        for (int i = 0; i < Count; i++)
            if (string.Equals(LocaleCodes[i], code, StringComparison.Ordinal)) return i;
        return -1;
    }

    public static int IndexOfDeviceLanguage(SystemLanguage language)
    {
        for (int i = 0; i < Count; i++)
            if (DeviceLanguages[i] == language) return i;
        return -1;
    }
}
