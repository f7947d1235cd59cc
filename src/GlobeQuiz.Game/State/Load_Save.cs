using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Game.State;

/// <summary>
/// The game-state hub. Its state is process-wide: every scene reads and writes these fields directly. The one
/// component in the title scene runs the start-up load each time it is created, before any other component of the
/// scene is created, so nothing reads a setting before it is loaded.
/// </summary>
public sealed partial class Load_Save : Component
{
    public const int LevelCount = 5;
    public const int RegionCount = 5;
    public const int ZoomLevelCount = 5;
    public const int DefaultLevel = 2;
    public const int MaxLife = 3;
    public const int DefaultRotateSpeed = 50;

    public static int Playing_Language;
    public static int BGM_Slider;
    public static int SE_Slider;
    public static int[] rotate_Slider = new int[ZoomLevelCount];
    public static int Rotation_Speed_Slider;
    public static int Disp_Seikai;
    public static int Disp_Equator;
    public static int Playing_GameMode;
    public static int Playing_Area;
    public static int GameLevel_WM;
    public static int GameLevel_RM;
    public static int[,] HiScore_WM = new int[LevelCount, RegionCount];
    public static int[] HiScore_RM = new int[LevelCount];
    public static int EXP;
    public static int GameStatus;
    public static int GAME_COUNT;
    public static List<int> list_fuSeikai_Cnt = new();
    public static int Restart_Life;
    public static int[,] Trophy_status_tableInt_saved = new int[TrophyTables.Categories, TrophyTables.TrophiesPerCategory];
    public static List<string[]> csvData_TY_Name = new();
    public static List<string[]> csvData_TY_filename = new();
    public static List<string[]> csvData_TY_Cdn = new();
    public static List<string[]> csvData_TY_Str = new();
    public static List<string[]> csvData_TY_Sts = new();
    public static int New_Trophy;

    // The four trophy tables as this component read them at its start-up load.
    private string? _nameTable;
    private string? _fileTable;
    private string? _conditionTable;
    private string? _starTable;

    public override int ExecutionOrder => -1000;

    private static World CurrentWorld => World.Current ?? throw new InvalidOperationException("No world is running.");

    private static ISaveStore Store => CurrentWorld.Save;

    protected override void Awake() => StartUpLoad();

    /// <summary>Applies the saved language, loads every saved value or stores its default, repairs the trophy table and reads the trophy tables.</summary>
    private void StartUpLoad()
    {
        var store = Store;
        Load_Language();
        list_fuSeikai_Cnt = new List<int>();

        if (store.TryGetInt(SaveKeys.Lives, out int lives)) Set_Life(lives);
        else
        {
            Set_Life(MaxLife);
            store.SetInt(SaveKeys.Lives, Restart_Life);
        }

        if (store.TryGetIntArray(SaveKeys.RotationSpeeds, out var speeds))
            rotate_Slider = SavedShapes.Fit(speeds, ZoomLevelCount, DefaultRotateSpeed, "rotation speeds");
        else
        {
            for (int i = 0; i < ZoomLevelCount; i++) rotate_Slider[i] = DefaultRotateSpeed;
            store.SetIntArray(SaveKeys.RotationSpeeds, rotate_Slider);
        }

        if (store.TryGetInt(SaveKeys.GameCount, out int count)) GAME_COUNT = count;
        else
        {
            GAME_COUNT = 0;
            store.SetInt(SaveKeys.GameCount, GAME_COUNT);
        }

        // The level default is not stored: it is saved once the player chooses a level.
        GameLevel_WM = LoadLevel(SaveKeys.LevelWorldTour);
        GameLevel_RM = LoadLevel(SaveKeys.LevelRandom);

        BGM_Slider = LoadSetting(SaveKeys.MusicVolume, 6);
        SE_Slider = LoadSetting(SaveKeys.EffectVolume, 6);
        Rotation_Speed_Slider = LoadSetting(SaveKeys.RotationStep, 4);
        Disp_Seikai = LoadSetting(SaveKeys.FoundNames, 1);
        Disp_Equator = LoadSetting(SaveKeys.Equator, 0);

        if (store.TryGetIntArray2D(SaveKeys.HiScoreWorldTour, out var hiWm))
            HiScore_WM = SavedShapes.Fit(hiWm, LevelCount, RegionCount, "World Tour high scores");
        else Array.Clear(HiScore_WM);
        store.SetIntArray2D(SaveKeys.HiScoreWorldTour, HiScore_WM);

        if (store.TryGetIntArray(SaveKeys.HiScoreRandom, out var hiRm))
            HiScore_RM = SavedShapes.Fit(hiRm, LevelCount, 0, "Random high scores");
        else Array.Clear(HiScore_RM);
        store.SetIntArray(SaveKeys.HiScoreRandom, HiScore_RM);

        EXP = LoadSetting(SaveKeys.Exp, 0);

        LoadTrophyStatus();
        LoadTrophyTables();
    }

    private int LoadSetting(string key, int defaultValue)
    {
        if (Store.TryGetInt(key, out int value)) return value;
        Save_Setting(defaultValue, key);
        return defaultValue;
    }

    private int LoadLevel(string key)
    {
        if (!Store.TryGetInt(key, out int level))
        {
            Save_Setting(DefaultLevel, key);
            return DefaultLevel;
        }
        if (level is >= 0 and < LevelCount) return level;
        // Every level table has five rows; another value would index past them.
        CurrentWorld.Log.Warning($"Saved level {level} under '{key}' is not 0 to 4; level {DefaultLevel} is used.");
        return DefaultLevel;
    }

    private static void LoadTrophyStatus()
    {
        var store = Store;
        if (store.TryGetIntArray2D(SaveKeys.TrophyTable, out var table))
            Trophy_status_tableInt_saved = SavedShapes.Fit(table, TrophyTables.Categories, TrophyTables.TrophiesPerCategory, "trophy table");
        else
        {
            var t = Trophy_status_tableInt_saved;
            for (int c = 0; c < t.GetLength(0); c++)
                for (int i = 0; i < t.GetLength(1); i++)
                    if (t[c, i] is < 0 or > 4) t[c, i] = 0;
        }
        Fix_Trophy_Table();
        store.SetIntArray2D(SaveKeys.TrophyTable, Trophy_status_tableInt_saved);

        int newTrophies = 0;
        foreach (int code in Trophy_status_tableInt_saved)
            if (code == 3) newTrophies++;
        New_Trophy = newTrophies;
    }

    private void LoadTrophyTables()
    {
        var resources = CurrentWorld.Resources;
        _nameTable = resources.LoadText(TrophyTables.NamePath);
        _fileTable = resources.LoadText(TrophyTables.FilePath);
        _conditionTable = resources.LoadText(TrophyTables.ConditionPath);
        _starTable = resources.LoadText(TrophyTables.StarsPath);
        // Appended, not replaced: a later load repeats the rows behind the first ones, so row c stays at index c.
        AppendTable(TrophyTables.NamePath, _nameTable, csvData_TY_Name);
        AppendTable(TrophyTables.FilePath, _fileTable, csvData_TY_filename);
        AppendTable(TrophyTables.ConditionPath, _conditionTable, csvData_TY_Cdn);
        AppendTable(TrophyTables.StarsPath, _starTable, csvData_TY_Str);
    }

    private static void AppendTable(string path, string? text, List<string[]> rows)
    {
        if (text is null)
        {
            CurrentWorld.Log.Error($"Trophy table '{path}' is missing; its trophies show no text.");
            return;
        }
        TrophyTables.Parse(text, rows);
    }
}
