/*
 * Checks how a language choice travels between the save store, the older preference entry, the
 * device setting and the selected locale. A test prepares the store or the fake localisation,
 * loads the title if it needs the hub's start-up, and then compares the locale, the process-wide
 * Playing_Language and the stored index. Preparation has to come before LoadTitle, because the hub
 * reads the store while the title loads. Tests of the key conversions and lookups skip the title
 * and call the static helpers with just a HubWorld in place.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.State;

public sealed class LanguageTests
{
    /// <summary>
    /// The thirteen main keys stand first in index order, followed by three aliases. Position k
    /// here pairs with position k of AllKeyIndexes, so both arrays must change together.
    /// </summary>
    private static readonly string[] AllKeys =
    [
        "English", "Japanese", "ChineseSimplified", "ChineseTraditional", "Russian", "Spanish", "French", "German",
        "Portuguese", "Italian", "Thai", "Turkish", "Korean", "zh-CN", "zh-TW", "pt-BR",
    ];

    /// <summary>
    /// The last three entries lead the aliases back to indexes that main keys already use: zh-CN to
    /// 2, zh-TW to 3 and pt-BR to 8.
    /// </summary>
    private static readonly int[] AllKeyIndexes = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 2, 3, 8];

    /// <summary>
    /// A stored index wins over the older entry even when it is invalid: with -1 and "Japanese" the
    /// game runs in English and warns. Index 13 is one past the last language, 12, and is also left
    /// in the store as it was.
    /// </summary>
    [Theory]
    // stored index (null: none), older preference (null: none), selected code afterwards, Playing_Language, stored index afterwards, warns
    [InlineData(3, null, "zh-Hant", 3, 3, false)]
    [InlineData(12, "Japanese", "ko", 12, 12, false)]
    [InlineData(13, null, "en", 0, 13, true)]
    [InlineData(-1, "Japanese", "en", 0, -1, true)]
    [InlineData(null, "Korean", "ko", 12, 12, false)]
    [InlineData(null, "pt-BR", "pt", 8, 8, false)]
    [InlineData(null, "klingon", "en", 0, null, true)]
    [InlineData(null, "", "en", 0, null, true)]
    [InlineData(null, null, "en", 0, null, false)]
    public void Start_up_applies_the_stored_index_or_takes_over_the_older_entry(
        int? storedIndex, string? older, string selected, int playing, int? storedAfter, bool warns)
    {
        // No entry and an empty entry are different cases: null leaves the preference out and
        // gives no warning, while "" is stored and is warned about as an unknown key.
        var prefs = older is null ? null : new[] { KeyValuePair.Create(SaveKeys.OlderLanguagePreference, older) };
        // French is in none of the expected results, so a start-up that fell back to the device
        // language would fail these rows.
        using var hub = new HubWorld(preferences: prefs, deviceLanguage: SystemLanguage.French);
        if (storedIndex is { } i) hub.Store.SetInt(SaveKeys.LanguageIndex, i);

        hub.LoadTitle();

        Assert.Equal(selected, hub.Localization.SelectedLocale?.Code);
        Assert.Equal(playing, Load_Save.Playing_Language);
        Assert.Equal(storedAfter.HasValue, hub.Store.TryGetInt(SaveKeys.LanguageIndex, out int after));
        if (storedAfter.HasValue) Assert.Equal(storedAfter.Value, after);
        Assert.Equal(warns, hub.Warnings.Any());
        // Taking over the older entry copies it into the save; the preference itself has to
        // survive.
        if (older is not null) Assert.True(hub.World.Preferences.HasKey(SaveKeys.OlderLanguagePreference));
    }

    [Fact]
    public void Keys_convert_to_index_and_code_and_nothing_else_does()
    {
        using var hub = new HubWorld();
        for (int k = 0; k < AllKeys.Length; k++)
        {
            Assert.True(Load_Save.Language_Key_To_Index(AllKeys[k], out int index));
            Assert.Equal(AllKeyIndexes[k], index);
            // The index just found picks the expected code, so the two converters are held to the
            // same answer for a key.
            Assert.Equal(Languages.LocaleCodes[index], Localize_Util.Language_Key_To_Code(AllKeys[k]));
        }
        // Guards the table itself: a key entered twice would leave another one untested without
        // failing the loop.
        Assert.Equal(16, AllKeys.Distinct().Count());
        // Near misses show that matching is exact: wrong case, bare locale codes and a leading
        // space are refused, with -1 as the index and null as the code.
        foreach (var other in new[] { "", "english", "en", "zh-Hans", " English" })
        {
            Assert.False(Load_Save.Language_Key_To_Index(other, out int index));
            Assert.Equal(-1, index);
            Assert.Null(Localize_Util.Language_Key_To_Code(other));
        }
    }

    /// <summary>
    /// The answer is the main key, so zh-Hant gives "ChineseTraditional" and not its alias zh-TW. A
    /// code outside the list comes back unchanged, and no selected locale gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("pt", "Portuguese")]
    [InlineData("xx", "xx")]
    [InlineData(null, "")]
    public void Get_Language_Key_gives_the_main_key_of_the_selected_locale(string? selectedCode, string expected)
    {
        using var hub = new HubWorld(localization: new FakeLocalization(startCode: selectedCode));

        Assert.Equal(expected, Localize_Util.Get_Language_Key());
    }

    [Fact]
    public void Change_Language_selects_like_Apply_Language_and_stores_the_index()
    {
        using var hub = new HubWorld();
        var switcher = new GameObject("Switcher").AddComponent<LanguageSwitcher2>();
        switcher._Load_Save = hub.LoadTitle();
        Assert.True(Load_Save.Apply_Language(2));
        var applied = hub.Localization.SelectedLocale;
        // Going back to English first makes the later comparison meaningful; otherwise the locale
        // left by Apply_Language would satisfy it.
        hub.Localization.SelectedLocale = hub.Localization.GetLocale("en");

        switcher.Change_Language(2);

        Assert.Equal(applied, hub.Localization.SelectedLocale);
        Assert.True(hub.Store.TryGetInt(SaveKeys.LanguageIndex, out int stored));
        Assert.Equal(2, stored);
        Assert.Equal(2, Load_Save.Playing_Language);
        Assert.Equal("ChineseSimplified", Localize_Util.Get_Language_Key());

        // Both calls lie just outside 0 to 12 and must leave the locale and Playing_Language at
        // the earlier choice, 2.
        switcher.Change_Language(13);
        switcher.Change_Language(-1);
        Assert.Equal("zh-Hans", hub.Localization.SelectedLocale?.Code);
        Assert.False(Load_Save.Apply_Language(13));
        Assert.Equal(2, Load_Save.Playing_Language);
    }

    /// <summary>
    /// An unknown device language selects English but stores no index, whereas a known one is
    /// stored like a choice made by hand.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Korean, "ko", 12)]
    [InlineData(SystemLanguage.ChineseTraditional, "zh-Hant", 3)]
    [InlineData(SystemLanguage.Unknown, "en", null)]
    public void Set_System_Language_follows_the_device(SystemLanguage device, string code, int? stored)
    {
        using var hub = new HubWorld(deviceLanguage: device);
        var switcher = new GameObject("Switcher").AddComponent<LanguageSwitcher2>();
        switcher._Load_Save = hub.LoadTitle();

        switcher.Set_System_Language();

        Assert.Equal(code, hub.Localization.SelectedLocale?.Code);
        Assert.Equal(stored.HasValue, hub.Store.TryGetInt(SaveKeys.LanguageIndex, out int s));
        if (stored.HasValue) Assert.Equal(stored.Value, s);
    }

    [Fact]
    public void A_switcher_without_its_hub_still_stores_the_choice_and_warns()
    {
        using var hub = new HubWorld();
        hub.LoadTitle();
        var switcher = new GameObject("Switcher").AddComponent<LanguageSwitcher2>();

        // The switcher's _Load_Save is left unset here. The choice still reaches the locale, the
        // store and Playing_Language, at the price of exactly one warning.
        switcher.Change_Language(10);

        Assert.Equal("th", hub.Localization.SelectedLocale?.Code);
        Assert.True(hub.Store.TryGetInt(SaveKeys.LanguageIndex, out int stored));
        Assert.Equal((10, 10), (stored, Load_Save.Playing_Language));
        Assert.Single(hub.Warnings);
    }

    [Fact]
    public void Unknown_keys_and_missing_locales_warn_and_keep_the_language()
    {
        // With just "en" and "ja" on offer, "Thai" is a valid key whose locale is missing,
        // "Martian" is no key and null is no input at all. The three calls give three warnings and
        // English stays selected.
        using var hub = new HubWorld(localization: new FakeLocalization(codes: ["en", "ja"]));

        Localize_Util.Select_Language("Thai");
        Localize_Util.Select_Language("Martian");
        Localize_Util.Select_Language(null);

        Assert.Equal("en", hub.Localization.SelectedLocale?.Code);
        Assert.Equal(3, hub.Warnings.Count());
        Assert.Contains(hub.Warnings, w => w.Contains("'th'"));
        Assert.Contains(hub.Warnings, w => w.Contains("Martian"));
    }

    [Fact]
    public void Without_a_ready_localisation_texts_are_empty_and_nothing_is_selected()
    {
        using var hub = new HubWorld(localization: new FakeLocalization(ready: false));

        Assert.Equal("", Localize_Util.Get_Localized_String("ui.exp"));
        Assert.Equal("", Localize_Util.Get_Language_Key());
        // True comes back although the locale stays English, so the result does not prove that a
        // locale was selected.
        Assert.True(Load_Save.Apply_Language(1));
        Assert.False(Localize_Util.Wait_Localization_Ready());

        Assert.Equal("en", hub.Localization.SelectedLocale?.Code);
        // The text request is answered with "" before it reaches the table, so no lookup is
        // recorded.
        Assert.Empty(hub.Localization.Lookups);
        // The four calls above leave four warnings between them.
        Assert.Equal(4, hub.Warnings.Count());
    }

    [Fact]
    public void Lookups_go_to_the_game_table_of_the_selected_locale()
    {
        using var hub = new HubWorld();
        hub.Localization.Texts["ui.exp"] = "EXP";

        Assert.Equal("EXP", Localize_Util.Get_Localized_String("ui.exp"));
        Assert.Equal(("Game", "ui.exp"), hub.Localization.Lookups.Single());
    }
}
