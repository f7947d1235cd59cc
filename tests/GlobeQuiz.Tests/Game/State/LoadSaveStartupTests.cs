/*
 * Follows the hub's start-up load with an empty save, a valid one and trophy tables with stray
 * codes, then over repeated returns to the title. xUnit creates a new instance for each test case,
 * so each begins with its own HubWorld and freshly reset process-wide fields. Values go into the
 * store or the fields before LoadTitle, which builds the hub and makes it load. Fields and store
 * are then checked separately, because a value may be corrected in memory while its stored form
 * stays as it was.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.State;

public sealed class LoadSaveStartupTests : IDisposable
{
    private readonly HubWorld _hub = new();

    public void Dispose() => _hub.Dispose();

    [Fact]
    public void First_launch_stores_every_default_except_levels_and_language()
    {
        _hub.LoadTitle();
        var store = _hub.Store;

        var ints = new (string Key, int Value)[]
        {
            (SaveKeys.Lives, 3), (SaveKeys.GameCount, 0), (SaveKeys.MusicVolume, 6), (SaveKeys.EffectVolume, 6),
            (SaveKeys.RotationStep, 4), (SaveKeys.FoundNames, 1), (SaveKeys.Equator, 0), (SaveKeys.Exp, 0),
        };
        foreach (var (key, value) in ints)
        {
            // The key serves as the failure message, which tells the entries of this loop apart.
            Assert.True(store.TryGetInt(key, out int stored), key);
            Assert.Equal(value, stored);
        }
        Assert.True(store.TryGetIntArray(SaveKeys.RotationSpeeds, out var speeds));
        Assert.Equal([50, 50, 50, 50, 50], speeds);
        Assert.True(store.TryGetIntArray2D(SaveKeys.HiScoreWorldTour, out var hiWm));
        Assert.Equal((5, 5), (hiWm.GetLength(0), hiWm.GetLength(1)));
        Assert.All(hiWm.Cast<int>(), v => Assert.Equal(0, v));
        Assert.True(store.TryGetIntArray(SaveKeys.HiScoreRandom, out var hiRm));
        Assert.Equal([0, 0, 0, 0, 0], hiRm);
        Assert.True(store.TryGetIntArray2D(SaveKeys.TrophyTable, out var trophies));
        Assert.Equal((10, 50), (trophies.GetLength(0), trophies.GetLength(1)));
        Assert.All(trophies.Cast<int>(), v => Assert.Equal(0, v));

        // Levels and language stay out of the store, although the levels already read as 2 in
        // memory.
        Assert.False(store.HasKey(SaveKeys.LevelWorldTour));
        Assert.False(store.HasKey(SaveKeys.LevelRandom));
        Assert.False(store.HasKey(SaveKeys.LanguageIndex));
        // Eight numbers and four arrays make twelve, so nothing beyond the values checked above
        // was stored.
        Assert.Equal(12, store.Values.Count);

        Assert.Equal((2, 2), (Load_Save.GameLevel_WM, Load_Save.GameLevel_RM));
        Assert.Equal((3, 6, 6, 4, 1, 0), (Load_Save.Restart_Life, Load_Save.BGM_Slider, Load_Save.SE_Slider,
            Load_Save.Rotation_Speed_Slider, Load_Save.Disp_Seikai, Load_Save.Disp_Equator));
        Assert.Equal(0, Load_Save.New_Trophy);
        Assert.Empty(_hub.Warnings);
    }

    [Fact]
    public void A_valid_save_is_loaded_as_stored_and_lives_are_capped_in_memory_only()
    {
        var store = _hub.Store;
        // Five lives exceed the limit of 3. The field gets 3, the store keeps 5, and this is the
        // sole warning, so the other values passed unchanged.
        store.SetInt(SaveKeys.Lives, 5);
        store.SetIntArray(SaveKeys.RotationSpeeds, [10, 20, 30, 40, 100]);
        store.SetInt(SaveKeys.LevelWorldTour, 4);
        store.SetInt(SaveKeys.LevelRandom, 0);
        store.SetInt(SaveKeys.MusicVolume, 10);
        store.SetInt(SaveKeys.Exp, 12345);
        var hiWm = new int[5, 5];
        hiWm[4, 3] = 777;
        store.SetIntArray2D(SaveKeys.HiScoreWorldTour, hiWm);
        store.SetIntArray(SaveKeys.HiScoreRandom, [1, 2, 3, 4, 5]);

        _hub.LoadTitle();

        Assert.Equal(3, Load_Save.Restart_Life);
        Assert.True(store.TryGetInt(SaveKeys.Lives, out int storedLives));
        Assert.Equal(5, storedLives);
        Assert.Equal([10, 20, 30, 40, 100], Load_Save.rotate_Slider);
        Assert.Equal((4, 0, 10, 12345), (Load_Save.GameLevel_WM, Load_Save.GameLevel_RM, Load_Save.BGM_Slider, Load_Save.EXP));
        Assert.Equal(777, Load_Save.HiScore_WM[4, 3]);
        Assert.Equal([1, 2, 3, 4, 5], Load_Save.HiScore_RM);
        Assert.Contains(SaveKeys.Lives, Assert.Single(_hub.Warnings));
    }

    /// <summary>
    /// New_Trophy counts the cells that still hold 3 after the repair. In the first case [0, 5]
    /// stays and [4, 2] is cleared, which leaves 1; in the third, all four cells are cleared and 0
    /// remain.
    /// </summary>
    public static TheoryData<(int C, int T)[], (int C, int T)[], int> TrophyCases => new()
    {
        // cells holding 3, cells that must read 0 afterwards, expected New_Trophy
        { [(0, 5), (4, 2)], [(4, 2)], 1 },
        { [(2, 4), (5, 2)], [(5, 2)], 1 },
        { [(3, 2), (4, 2), (5, 2), (6, 2)], [(3, 2), (4, 2), (5, 2), (6, 2)], 0 },
        // [9, 49] holds no trophy: a code there is stray.
        { [(0, 0), (1, 9), (9, 49)], [(9, 49)], 2 },
    };

    [Theory]
    [MemberData(nameof(TrophyCases))]
    public void Stored_trophy_table_is_repaired_stored_and_counted((int C, int T)[] newCells, (int C, int T)[] cleared, int expectedNew)
    {
        var table = new int[10, 50];
        foreach (var (c, t) in newCells) table[c, t] = 3;
        // Code 2 is valid, so it must survive the repair, but it does not add to New_Trophy.
        table[1, 1] = 2;
        table[1, 2] = 9; // no trophy code: reads as 0
        _hub.Store.SetIntArray2D(SaveKeys.TrophyTable, table);

        _hub.LoadTitle();

        Assert.True(_hub.Store.TryGetIntArray2D(SaveKeys.TrophyTable, out var stored));
        foreach (var (c, t) in newCells)
        {
            int expected = cleared.Contains((c, t)) ? 0 : 3;
            Assert.Equal(expected, Load_Save.Trophy_status_tableInt_saved[c, t]);
            // The repaired cell must match in the store too, not just in memory.
            Assert.Equal(expected, stored[c, t]);
        }
        Assert.Equal((2, 0), (stored[1, 1], stored[1, 2]));
        Assert.Equal(expectedNew, Load_Save.New_Trophy);
    }

    /// <summary>
    /// Nothing is stored under the trophy key here, so the load builds its table from what the
    /// process-wide field already holds. The single 3 that survives makes New_Trophy 1.
    /// </summary>
    [Fact]
    public void A_table_made_anew_keeps_codes_0_to_4_and_clears_the_rest()
    {
        // Writes straight into the shared array, so the values are in place before the hub loads.
        var t = Load_Save.Trophy_status_tableInt_saved;
        (t[0, 0], t[0, 1], t[0, 2], t[0, 3], t[0, 4]) = (1, 2, 3, 7, -1);

        _hub.LoadTitle();

        Assert.Equal([1, 2, 3, 0, 0], Enumerable.Range(0, 5).Select(i => Load_Save.Trophy_status_tableInt_saved[0, i]));
        Assert.Equal(1, Load_Save.New_Trophy);
    }

    [Fact]
    public void Every_return_to_the_title_loads_again_and_appends_the_trophy_rows()
    {
        var hub = _hub.LoadTitle();
        int rows = Load_Save.csvData_TY_Name.Count;
        var firstRows = Load_Save.csvData_TY_Name.ToArray();
        // Guards against an empty list, for which the row comparisons below would prove nothing.
        Assert.True(rows >= 4);

        Load_Save.EXP = 999; // in memory only
        Load_Save.list_fuSeikai_Cnt.Add(42);
        Load_Save.Trophy_status_tableInt_saved[0, 1] = 3;
        // Storing the table makes this trophy outlast the reloads, in contrast to the EXP value
        // above.
        _hub.Store.SetIntArray2D(SaveKeys.TrophyTable, Load_Save.Trophy_status_tableInt_saved);
        hub.Go_Title();
        // Go_Title takes effect with the next step. The title builder then creates another hub, so
        // the second call goes through _hub.Hub and not through the first reference.
        _hub.World.Step();
        _hub.Hub!.Go_Title();
        _hub.World.Step();

        foreach (var list in new[] { Load_Save.csvData_TY_Name, Load_Save.csvData_TY_filename, Load_Save.csvData_TY_Cdn, Load_Save.csvData_TY_Str })
            Assert.Equal(rows * 3, list.Count);
        for (int c = 0; c < rows; c++) Assert.Equal(firstRows[c], Load_Save.csvData_TY_Name[c]);
        Assert.Equal("exp01", TrophyTables.Cell(Load_Save.csvData_TY_Name, 0, 0));
        Assert.Equal(0, Load_Save.EXP);
        Assert.Empty(Load_Save.list_fuSeikai_Cnt);
        // The count is made anew by each load; adding up over the three loads would give more than
        // 1.
        Assert.Equal(1, Load_Save.New_Trophy);
        Assert.Empty(Load_Save.csvData_TY_Sts);
    }

    [Fact]
    public void The_hub_loads_before_any_other_component_of_the_title_is_created()
    {
        int seenVolume = -1;
        // Extra runs before the hub is added, so the probe comes first in the title. Its callback
        // is assigned after AddComponent returns, which works because Awake waits until the scene
        // has been built.
        _hub.Extra = () => new GameObject("Slider").AddComponent<Probe>().OnAwake = () => seenVolume = Load_Save.BGM_Slider;

        _hub.LoadTitle();

        // The default volume 6 proves that the hub had loaded by then; -1 would mean that Awake
        // never ran.
        Assert.Equal(6, seenVolume);
    }

    private sealed class Probe : Component
    {
        public Action? OnAwake { get; set; }

        protected internal override void Awake() => OnAwake?.Invoke();
    }
}
