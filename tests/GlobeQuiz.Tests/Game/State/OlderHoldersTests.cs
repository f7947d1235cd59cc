/*
 * Exercises Load_Save_Language and Load_Save_WM, two components that work with the same save keys
 * as the hub. The language tests place their holder without loading the title, so what they see
 * comes from the holder itself. The world tour test loads the title first, because its holder
 * stores the score tables kept in the hub's process-wide fields.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;
using GlobeQuiz.Game.State.Unplaced;

namespace GlobeQuiz.Tests.Game.State;

public class OlderHoldersTests
{
    /// <summary>
    /// Links the switcher inside the scene builder, so the holder has it when it starts. The store
    /// must be prepared before this call, since the holder reads it on loading.
    /// </summary>
    private static Load_Save_Language Place(HubWorld hub)
    {
        Load_Save_Language? holder = null;
        hub.World.LoadScene("Older", _ =>
        {
            var go = new GameObject("Older");
            var switcher = go.AddComponent<LanguageSwitcher2>();
            holder = go.AddComponent<Load_Save_Language>();
            holder._LanguageSwitcher2 = switcher;
        });
        return holder!;
    }

    [Fact]
    public void The_language_holder_applies_the_stored_language_and_reads_volumes_and_its_own_high_score()
    {
        using var hub = new HubWorld();
        hub.Store.SetInt(SaveKeys.LanguageIndex, 3);
        hub.Store.SetInt(SaveKeys.MusicVolume, 8);
        var holder = Place(hub);
        Assert.Equal("zh-Hant", hub.Localization.SelectedLocale?.Code);
        // The effect volume is not stored, and the holder reads it as 0 where the hub would use 6.
        Assert.Equal((3, 8f, 0f, Load_Save_Language.DefaultHiScore), (holder.Playing_Language, holder.BGM_Slider, holder.SE_Slider, holder.HiScore));

        holder.Save_Setting(4, SaveKeys.EffectVolume);
        holder.Save_Setting(77, Load_Save_Language.HiScoreKey);
        // A key the holder does not handle is ignored and must not appear in the store.
        holder.Save_Setting(5, "something_else");
        Assert.Equal((4f, 77), (holder.SE_Slider, holder.HiScore));
        Assert.True(hub.Store.TryGetInt(Load_Save_Language.HiScoreKey, out int hi) && hi == 77);
        Assert.False(hub.Store.HasKey("something_else"));
    }

    [Fact]
    public void Without_a_stored_language_the_holder_applies_and_stores_the_device_language()
    {
        using var hub = new HubWorld(deviceLanguage: SystemLanguage.German);
        Place(hub);
        Assert.Equal("de", hub.Localization.SelectedLocale?.Code);
        // German has index 7, so the device language was stored as well as applied.
        Assert.True(hub.Store.TryGetInt(SaveKeys.LanguageIndex, out int index) && index == 7);
    }

    [Fact]
    public void The_world_tour_holder_stores_both_high_score_tables()
    {
        using var hub = new HubWorld();
        hub.LoadTitle();
        // These scores exist in memory alone until the two save calls below write them.
        Load_Save.HiScore_WM[2, 3] = 4200;
        Load_Save.HiScore_RM[1] = 900;
        Load_Save_WM? holder = null;
        hub.World.LoadScene("Older", _ => holder = new GameObject("Older").AddComponent<Load_Save_WM>());
        holder!.Save_HiScore_WM();
        holder.Save_HiScore_RM();
        Assert.True(hub.Store.TryGetIntArray2D(SaveKeys.HiScoreWorldTour, out var wm) && wm[2, 3] == 4200);
        Assert.True(hub.Store.TryGetIntArray(SaveKeys.HiScoreRandom, out var rm) && rm[1] == 900);
    }
}
