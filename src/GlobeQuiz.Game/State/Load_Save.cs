using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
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
    // The per-zoom sliders of the settings reach 150: a speed the game itself stores is never taken from the player.
    public const int MaxRotateSpeed = 150;
    public const int MaxVolume = 10;
    public const int MaxRotationStep = 8;
    public const int MaxTrophyCode = 4;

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

        if (store.TryGetInt(SaveKeys.Lives, out int lives)) Set_Life(SavedRanges.Clamp(lives, 0, MaxLife, SaveKeys.Lives));
        else
        {
            WarnIfWrongType(SaveKeys.Lives, "an integer");
            Set_Life(MaxLife);
            store.SetInt(SaveKeys.Lives, Restart_Life);
        }

        if (store.TryGetIntArray(SaveKeys.RotationSpeeds, out var speeds))
        {
            rotate_Slider = SavedShapes.Fit(speeds, ZoomLevelCount, DefaultRotateSpeed, "rotation speeds");
            // 0 stops the turning at that zoom level, 50 is the base speed.
            SavedRanges.Clamp(rotate_Slider, 0, MaxRotateSpeed, SaveKeys.RotationSpeeds);
        }
        else
        {
            WarnIfWrongType(SaveKeys.RotationSpeeds, "an integer array");
            for (int i = 0; i < ZoomLevelCount; i++) rotate_Slider[i] = DefaultRotateSpeed;
            store.SetIntArray(SaveKeys.RotationSpeeds, rotate_Slider);
        }

        if (store.TryGetInt(SaveKeys.GameCount, out int count)) GAME_COUNT = SavedRanges.Clamp(count, 0, int.MaxValue, SaveKeys.GameCount);
        else
        {
            WarnIfWrongType(SaveKeys.GameCount, "an integer");
            GAME_COUNT = 0;
            store.SetInt(SaveKeys.GameCount, GAME_COUNT);
        }

        // The level default is not stored: it is saved once the player chooses a level.
        GameLevel_WM = LoadLevel(SaveKeys.LevelWorldTour);
        GameLevel_RM = LoadLevel(SaveKeys.LevelRandom);

        BGM_Slider = LoadSetting(SaveKeys.MusicVolume, 6, 0, MaxVolume);
        SE_Slider = LoadSetting(SaveKeys.EffectVolume, 6, 0, MaxVolume);
        Rotation_Speed_Slider = LoadSetting(SaveKeys.RotationStep, 4, 0, MaxRotationStep);
        // Any value is meaningful for these two (0 or not, 1 or not).
        Disp_Seikai = LoadSetting(SaveKeys.FoundNames, 1, int.MinValue, int.MaxValue);
        Disp_Equator = LoadSetting(SaveKeys.Equator, 0, int.MinValue, int.MaxValue);

        if (store.TryGetIntArray2D(SaveKeys.HiScoreWorldTour, out var hiWm))
        {
            HiScore_WM = SavedShapes.Fit(hiWm, LevelCount, RegionCount, "World Tour high scores");
            SavedRanges.Clamp(HiScore_WM, 0, int.MaxValue, SaveKeys.HiScoreWorldTour);
        }
        else
        {
            WarnIfWrongType(SaveKeys.HiScoreWorldTour, "a table of integers");
            Array.Clear(HiScore_WM);
        }
        store.SetIntArray2D(SaveKeys.HiScoreWorldTour, HiScore_WM);

        if (store.TryGetIntArray(SaveKeys.HiScoreRandom, out var hiRm))
        {
            HiScore_RM = SavedShapes.Fit(hiRm, LevelCount, 0, "Random high scores");
            SavedRanges.Clamp(HiScore_RM, 0, int.MaxValue, SaveKeys.HiScoreRandom);
        }
        else
        {
            WarnIfWrongType(SaveKeys.HiScoreRandom, "an integer array");
            Array.Clear(HiScore_RM);
        }
        store.SetIntArray(SaveKeys.HiScoreRandom, HiScore_RM);

        EXP = LoadSetting(SaveKeys.Exp, 0, 0, int.MaxValue);

        LoadTrophyStatus();
        LoadTrophyTables();
    }

    private int LoadSetting(string key, int defaultValue, int min, int max)
    {
        if (Store.TryGetInt(key, out int value)) return SavedRanges.Clamp(value, min, max, key);
        WarnIfWrongType(key, "an integer");
        Save_Setting(defaultValue, key);
        return defaultValue;
    }

    private static void WarnIfWrongType(string key, string expected)
    {
        if (Store.HasKey(key)) SavedRanges.WarnWrongType(key, expected);
    }

    private int LoadLevel(string key)
    {
        if (!Store.TryGetInt(key, out int level))
        {
            WarnIfWrongType(key, "an integer");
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
        {
            Trophy_status_tableInt_saved = SavedShapes.Fit(table, TrophyTables.Categories, TrophyTables.TrophiesPerCategory, "trophy table");
            // A code outside 0..4 means nothing to the trophy screen; 0 (not earned) is the safe reading.
            ResetOutOfRange(Trophy_status_tableInt_saved, SaveKeys.TrophyTable);
        }
        else
        {
            WarnIfWrongType(SaveKeys.TrophyTable, "a table of integers");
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

    // Codes outside 0..4, and any code in a cell that holds no trophy, only come from a damaged or edited file:
    // counted as new they would announce hundreds of trophies that do not exist.
    private static void ResetOutOfRange(int[,] table, string key)
    {
        int bad = 0, stray = 0;
        for (int c = 0; c < table.GetLength(0); c++)
        {
            int trophies = c < TrophyTables.TrophyCounts.Count ? TrophyTables.TrophyCounts[c] : 0;
            for (int i = 0; i < table.GetLength(1); i++)
            {
                if (table[c, i] is < 0 or > MaxTrophyCode) bad++;
                else if (i >= trophies && table[c, i] != 0) stray++;
                else continue;
                table[c, i] = 0;
            }
        }
        if (bad > 0) CurrentWorld.Log.Warning($"Saved value under '{key}': {bad} trophy codes are outside 0 to {MaxTrophyCode}; they read as 0 (not earned).");
        if (stray > 0) CurrentWorld.Log.Warning($"Saved value under '{key}': {stray} cells that hold no trophy were not 0; they read as 0.");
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
            CurrentWorld.Log.Error($"Trophy table '{path}' is missing or could not be read; its trophies show no text.");
            return;
        }
        var parsed = new List<string[]>();
        TrophyTables.Parse(text, parsed);
        // Told once, at load; the rows are still taken, so every sound cell shows.
        if (TrophyTables.Faults(path, parsed) is { Count: > 0 } faults)
            CurrentWorld.Log.Error($"Trophy table '{path}' is damaged, {LogText.Faults(faults)}");
        rows.AddRange(parsed);
    }
}
