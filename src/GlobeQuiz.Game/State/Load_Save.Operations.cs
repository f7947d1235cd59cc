using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Game.State;

/// <summary>The hub's savers, the lives setter, the language operations and the return to the title.</summary>
public sealed partial class Load_Save
{
    /// <summary>Stores an integer setting and keeps its field in step; a key that is not a setting stores nothing.</summary>
    public void Save_Setting(int value, string key) => StoreSetting(value, key);

    internal static void StoreSetting(int value, string key)
    {
        switch (key)
        {
            case SaveKeys.Exp:
                break;
            case SaveKeys.MusicVolume:
                BGM_Slider = value;
                break;
            case SaveKeys.EffectVolume:
                SE_Slider = value;
                break;
            case SaveKeys.RotationStep:
                Rotation_Speed_Slider = value;
                break;
            case SaveKeys.FoundNames:
            case SaveKeys.Equator:
                // Callers set Disp_Seikai or Disp_Equator themselves.
                break;
            case SaveKeys.LanguageIndex:
                Playing_Language = value;
                break;
            default:
                return;
        }
        Store.SetInt(key, value);
    }

    public void Save_Rotate_Slider() => Store.SetIntArray(SaveKeys.RotationSpeeds, rotate_Slider);

    /// <summary>Sets the restart lives, capped at three. Does not store them.</summary>
    public static void Set_Life(int n) => Restart_Life = n > MaxLife ? MaxLife : n;

    public static int Get_Life() => Restart_Life;

    /// <summary>Applies the saved language index, or takes over the older language preference once.</summary>
    public static void Load_Language()
    {
        var world = CurrentWorld;
        if (Store.TryGetInt(SaveKeys.LanguageIndex, out int index))
        {
            if (!Apply_Language(index)) world.Log.Warning($"Saved language index {index} is not 0 to 12; the language stays.");
            return;
        }
        if (Store.HasKey(SaveKeys.LanguageIndex))
        {
            world.Log.Warning($"Saved value under '{SaveKeys.LanguageIndex}' is not an integer; the language stays.");
            return;
        }

        var preferences = world.TryGet<IPreferenceStore>();
        if (preferences is null || !preferences.HasKey(SaveKeys.OlderLanguagePreference)) return;
        var key = preferences.GetString(SaveKeys.OlderLanguagePreference);
        if (!Language_Key_To_Index(key, out int older))
        {
            world.Log.Warning($"Older language setting '{LogText.Quote(key)}' is not a language the game knows; the language stays.");
            return;
        }
        if (Apply_Language(older)) Store.SetInt(SaveKeys.LanguageIndex, older);
    }

    /// <summary>Clears four cells that belong to no shown trophy, whatever an older build left there.</summary>
    public static void Fix_Trophy_Table()
    {
        Trophy_status_tableInt_saved[3, 2] = 0;
        Trophy_status_tableInt_saved[4, 2] = 0;
        Trophy_status_tableInt_saved[5, 2] = 0;
        Trophy_status_tableInt_saved[6, 2] = 0;
    }

    /// <summary>Selects the language of an index 0 to 12 and records it; false (and no change) for any other index.</summary>
    public static bool Apply_Language(int index)
    {
        if (!Languages.IsValidIndex(index)) return false;
        Playing_Language = index;
        Localize_Util.Select_Language(Languages.MainKeys[index]);
        return true;
    }

    /// <summary>The index of a main or alternative language key; -1 and false for any other text.</summary>
    public static bool Language_Key_To_Index(string key, out int index)
    {
        index = Languages.IndexOfKey(key);
        return index >= 0;
    }

    public void Go_Title() => World.Scenes.LoadScene(SceneNames.Title);

    /// <summary>Puts every field back to its state before the first start-up load of a run.</summary>
    internal static void ResetForTests()
    {
        Playing_Language = 0;
        BGM_Slider = 0;
        SE_Slider = 0;
        rotate_Slider = new int[ZoomLevelCount];
        Rotation_Speed_Slider = 0;
        Disp_Seikai = 0;
        Disp_Equator = 0;
        Playing_GameMode = 0;
        Playing_Area = 0;
        GameLevel_WM = 0;
        GameLevel_RM = 0;
        HiScore_WM = new int[LevelCount, RegionCount];
        HiScore_RM = new int[LevelCount];
        EXP = 0;
        GameStatus = 0;
        GAME_COUNT = 0;
        list_fuSeikai_Cnt = new List<int>();
        Restart_Life = 0;
        Trophy_status_tableInt_saved = new int[TrophyTables.Categories, TrophyTables.TrophiesPerCategory];
        csvData_TY_Name = new List<string[]>();
        csvData_TY_filename = new List<string[]>();
        csvData_TY_Cdn = new List<string[]>();
        csvData_TY_Str = new List<string[]>();
        csvData_TY_Sts = new List<string[]>();
        New_Trophy = 0;
    }
}
