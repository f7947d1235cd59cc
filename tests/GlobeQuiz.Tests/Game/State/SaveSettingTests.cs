/*
 * Checks what Load_Save leaves in its static fields and what it writes to the store when a
 * setting, the lives or the rotation speeds change. The test class is built anew for each case, so
 * the constructor loads the title and removes the stored Exp before every call. Each test then
 * reads both sides, the static field and the stored value, because the two may differ by design.
 */
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.State;

public sealed class SaveSettingTests : IDisposable
{
    private readonly HubWorld _hub = new();
    private readonly Load_Save _loadSave;

    public SaveSettingTests()
    {
        _loadSave = _hub.LoadTitle();
        _hub.Store.DeleteKey(SaveKeys.Exp);
    }

    public void Dispose() => _hub.Dispose();

    /// <summary>
    /// Attribute arguments must be constants, so a data row names its field by a string and the
    /// value is read here, after the save.
    /// </summary>
    private static int Field(string name) => name switch
    {
        "BGM" => Load_Save.BGM_Slider,
        "SE" => Load_Save.SE_Slider,
        "Rotation" => Load_Save.Rotation_Speed_Slider,
        "Language" => Load_Save.Playing_Language,
        "Exp" => Load_Save.EXP,
        "Seikai" => Load_Save.Disp_Seikai,
        "Equator" => Load_Save.Disp_Equator,
        "LevelWM" => Load_Save.GameLevel_WM,
        "LevelRM" => Load_Save.GameLevel_RM,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    // key, value, field to read, the field's value afterwards, stored
    [InlineData(SaveKeys.Exp, 4321, "Exp", 0, true)]
    [InlineData(SaveKeys.MusicVolume, 10, "BGM", 10, true)]
    [InlineData(SaveKeys.EffectVolume, 0, "SE", 0, true)]
    [InlineData(SaveKeys.RotationStep, 8, "Rotation", 8, true)]
    [InlineData(SaveKeys.FoundNames, 0, "Seikai", 1, true)]
    [InlineData(SaveKeys.Equator, 1, "Equator", 0, true)]
    [InlineData(SaveKeys.LanguageIndex, 7, "Language", 7, true)]
    [InlineData(SaveKeys.LevelWorldTour, 4, "LevelWM", 2, false)]
    [InlineData(SaveKeys.LevelRandom, 0, "LevelRM", 2, false)]
    [InlineData("Music_Volume", 2, "BGM", 6, false)]
    [InlineData("", 2, "BGM", 6, false)]
    public void Save_Setting_keeps_its_field_in_step_and_stores_only_settings(string key, int value, string field, int fieldAfter, bool stored)
    {
        // Sorted by key and copied before the save, so a refused key can be shown to leave every
        // stored entry as it was.
        var before = _hub.Store.Values.OrderBy(kv => kv.Key, StringComparer.Ordinal).ToArray();

        _loadSave.Save_Setting(value, key);

        Assert.Equal(fieldAfter, Field(field));
        if (stored)
        {
            Assert.True(_hub.Store.TryGetInt(key, out int s));
            Assert.Equal(value, s);
        }
        else Assert.Equal(before, _hub.Store.Values.OrderBy(kv => kv.Key, StringComparer.Ordinal).ToArray());
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void Set_Life_caps_at_three_and_stores_nothing(int n, int expected)
    {
        Load_Save.Set_Life(n);

        Assert.Equal(expected, Load_Save.Get_Life());
        // The store still holds 3 after every call. The rows for 1 and -1 prove that nothing is
        // written, since there the life count differs from 3.
        Assert.True(_hub.Store.TryGetInt(SaveKeys.Lives, out int stored));
        Assert.Equal(3, stored);
    }

    [Fact]
    public void Save_Rotate_Slider_stores_the_current_speeds()
    {
        Load_Save.rotate_Slider[2] = 90;

        _loadSave.Save_Rotate_Slider();

        Assert.True(_hub.Store.TryGetIntArray(SaveKeys.RotationSpeeds, out var stored));
        // The whole array is stored, not just the changed entry: index 2 holds 90 and the other
        // four keep 50.
        Assert.Equal([50, 50, 90, 50, 50], stored);
    }
}
