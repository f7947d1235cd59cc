/*
 * Checks how the device's language is read from locale variables and how its id is kept in a file.
 * The language tests pass a lookup function, so the real environment plays no part. The id tests
 * call FromEnvironment twice on one folder, as two starts of the game would, with a different
 * random seed each time.
 */
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Tests.Engine.Services;

public sealed class EnvironmentDeviceInfoTests
{
    /// <summary>
    /// The variables are asked in the order of the columns, and an empty one counts as unset: with
    /// LANGUAGE "" and LC_ALL "de_DE.UTF-8" the result is German. LANGUAGE may hold a list, of
    /// which the first entry counts, so "ko_KR:en_US" gives Korean. For Chinese the region or
    /// script picks the variant: CN and SG give simplified; TW, HK and MO give traditional. A
    /// language without an enum value gives Unknown, whose code is null.
    /// </summary>
    [Theory]
    // LANGUAGE, LC_ALL, LC_MESSAGES, LANG -> language, locale code
    [InlineData(null, null, null, "ja_JP.UTF-8", SystemLanguage.Japanese, "ja")]
    [InlineData(null, null, null, "en_US.UTF-8", SystemLanguage.English, "en")]
    [InlineData(null, null, null, "zh_CN.UTF-8", SystemLanguage.ChineseSimplified, "zh-Hans")]
    [InlineData(null, null, null, "zh_SG", SystemLanguage.ChineseSimplified, "zh-Hans")]
    [InlineData(null, null, null, "zh-Hans", SystemLanguage.ChineseSimplified, "zh-Hans")]
    [InlineData(null, null, null, "zh_TW.Big5", SystemLanguage.ChineseTraditional, "zh-Hant")]
    [InlineData(null, null, null, "zh_HK", SystemLanguage.ChineseTraditional, "zh-Hant")]
    [InlineData(null, null, null, "zh_MO", SystemLanguage.ChineseTraditional, "zh-Hant")]
    [InlineData(null, null, null, "zh_Hant_TW", SystemLanguage.ChineseTraditional, "zh-Hant")]
    [InlineData(null, null, null, "pt_BR.UTF-8", SystemLanguage.Portuguese, "pt")]
    [InlineData(null, null, null, "pt_PT", SystemLanguage.Portuguese, "pt")]
    [InlineData(null, null, null, "sr_RS@latin", SystemLanguage.Unknown, null)]
    [InlineData(null, null, null, "C", SystemLanguage.Unknown, null)]
    [InlineData(null, null, null, "POSIX", SystemLanguage.Unknown, null)]
    [InlineData(null, null, null, "", SystemLanguage.Unknown, null)]
    [InlineData(null, null, null, null, SystemLanguage.Unknown, null)]
    [InlineData("ko_KR:en_US", "de_DE.UTF-8", "fr_FR", "it_IT", SystemLanguage.Korean, "ko")]
    [InlineData("", "de_DE.UTF-8", "fr_FR", "it_IT", SystemLanguage.German, "de")]
    [InlineData(null, "", "fr_FR", "it_IT", SystemLanguage.French, "fr")]
    [InlineData(null, null, null, "tr_TR.UTF-8", SystemLanguage.Turkish, "tr")]
    [InlineData(null, null, "ru_RU", "th_TH", SystemLanguage.Russian, "ru")]
    [InlineData(null, null, null, "th_TH", SystemLanguage.Thai, "th")]
    [InlineData(null, null, null, "es_MX", SystemLanguage.Spanish, "es")]
    public void The_language_comes_from_the_first_locale_variable_set(
        string? language, string? lcAll, string? lcMessages, string? lang, SystemLanguage expected, string? code)
    {
        var vars = new Dictionary<string, string?>
        {
            ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang,
        };
        // A name missing from the dictionary reads as null, the same as a variable that is not
        // set.
        var result = EnvironmentDeviceInfo.LanguageFromVariables(n => vars.GetValueOrDefault(n));
        Assert.Equal(expected, result);
        Assert.Equal(code, EnvironmentDeviceInfo.LocaleCodeOf(result));
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept()
    {
        using var dir = new TempFolder();
        var log = new Logger { Capture = true, Output = null };
        var first = EnvironmentDeviceInfo.FromEnvironment(dir.Path, new SystemRandomSource(1), log);
        // The other seed would lead to another id, so equal ids show that the second call read the
        // stored one.
        var second = EnvironmentDeviceInfo.FromEnvironment(dir.Path, new SystemRandomSource(2), log);
        Assert.True(Guid.TryParse(first.DeviceId, out _));
        Assert.Equal(first.DeviceId, second.DeviceId);
        // Making the first id is normal and must not be logged.
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_device_id_file_holding_no_id_is_replaced_and_said_so_once()
    {
        using var dir = new TempFolder();
        var log = new Logger { Capture = true, Output = null };
        File.WriteAllText(dir.File(EnvironmentDeviceInfo.DeviceIdFileName), "not an id\n");
        var made = EnvironmentDeviceInfo.FromEnvironment(dir.Path, new SystemRandomSource(1), log).DeviceId;
        Assert.Contains(EnvironmentDeviceInfo.DeviceIdFileName, Assert.Single(log.Entries, e => e.Level == LogLevel.Warning).Message);
        Assert.Equal(made, EnvironmentDeviceInfo.FromEnvironment(dir.Path, new SystemRandomSource(2), log).DeviceId);
        // The log is shared by both calls, so the count is still one only if the replaced file was
        // read back without complaint.
        Assert.Single(log.Entries);
    }
}
