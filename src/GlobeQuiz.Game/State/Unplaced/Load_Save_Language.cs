using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State.Unplaced;

/// <summary>
/// An older settings holder: applies the stored language when placed in a scene (or the device's, storing it), and
/// reads the volumes and a high score of its own. Nothing else in the game reads its fields.
/// </summary>
public sealed class Load_Save_Language : Component
{
    public const string HiScoreKey = "older_hiscore";
    public const int DefaultHiScore = 20;

    public LanguageSwitcher2? _LanguageSwitcher2;
    public int Playing_Language;
    public float BGM_Slider;
    public float SE_Slider;
    public int HiScore;

    protected override void Awake()
    {
        var store = World.Save;
        if (store.TryGetInt(SaveKeys.LanguageIndex, out int index))
        {
            Playing_Language = index;
            Apply_Language(index);
        }
        else if (_LanguageSwitcher2 is not null) _LanguageSwitcher2.Set_System_Language();
        else World.Log.Warning($"'{Name}' has no language switcher set; the device language is not applied.");
        BGM_Slider = store.GetFloat(SaveKeys.MusicVolume);
        SE_Slider = store.GetFloat(SaveKeys.EffectVolume);
        HiScore = store.TryGetInt(HiScoreKey, out int hi) ? hi : DefaultHiScore;
    }

    /// <summary>Selects the language of an index 0 to 12 (the alternative key where there is one); other indexes do nothing.</summary>
    public void Apply_Language(int index)
    {
        if (!Languages.IsValidIndex(index)) return;
        Localize_Util.Select_Language(Languages.AlternativeKeys[index] ?? Languages.MainKeys[index]);
    }

    /// <summary>Sets the matching field and stores the value, for the language index, both volumes and its own high score.</summary>
    public void Save_Setting(int value, string key)
    {
        switch (key)
        {
            case SaveKeys.LanguageIndex: Playing_Language = value; break;
            case SaveKeys.MusicVolume: BGM_Slider = value; break;
            case SaveKeys.EffectVolume: SE_Slider = value; break;
            case HiScoreKey: HiScore = value; break;
            default: return;
        }
        World.Save.SetInt(key, value);
    }
}
