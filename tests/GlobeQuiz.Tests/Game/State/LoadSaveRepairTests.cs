/*
 * Puts wrongly sized, out-of-range or wrongly typed values into the save store, loads the title,
 * and compares the process-wide Load_Save fields, the store and the warnings. The store is filled
 * before LoadTitle because the hub reads it during that call. What happens to the stored value
 * depends on its kind: high scores and trophy grids are written back in their fixed shape, while
 * rotation speeds and levels stay as they were. Grid, Cell and HoldsTrophy let the shape test work
 * out what a cell should hold from its position.
 */
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.State;

/// <summary>Saved data that readers could not index, and missing trophy tables, never crash the start-up load.</summary>
public sealed class LoadSaveRepairTests
{
    private static int[,] Grid(int rows, int columns, bool trophyCodes = false)
    {
        var grid = new int[rows, columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++) grid[r, c] = Cell(r, c, trophyCodes);
        return grid;
    }

    /// <summary>
    /// Values depend on the position, so a shifted copy shows: score cell [1, 4] holds 105. Trophy
    /// cells have to stay within the codes 1 to 4, as [3, 4] does with 1 + 7 % 4 = 4. No value is
    /// 0, so a copied cell cannot pass for an empty one.
    /// </summary>
    private static int Cell(int r, int c, bool trophyCodes) => trophyCodes ? 1 + (r + c) % 4 : 1 + r * 100 + c;

    /// <summary>
    /// Rows hold different numbers of trophies. The row check must come first, since indexing
    /// TrophyCounts past its end would throw.
    /// </summary>
    private static bool HoldsTrophy(int r, int c) => r < TrophyTables.TrophyCounts.Count && c < TrophyTables.TrophyCounts[r];

    /// <summary>
    /// The result has five speeds whatever was stored: a short array is filled up with 50, a long
    /// one loses its tail, and an empty one becomes all defaults.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7, 8, 9 }, new[] { 7, 8, 9, 50, 50 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(new int[0], new[] { 50, 50, 50, 50, 50 })]
    public void Rotation_speeds_of_another_size_keep_the_overlap(int[] stored, int[] expected)
    {
        using var hub = new HubWorld();
        hub.Store.SetIntArray(SaveKeys.RotationSpeeds, stored);

        hub.LoadTitle();

        Assert.Equal(expected, Load_Save.rotate_Slider);
        Assert.Contains(hub.Warnings, w => w.Contains("rotation speeds"));
        // Only the hub's own saver writes the speeds; the stored value stays until then.
        Assert.True(hub.Store.TryGetIntArray(SaveKeys.RotationSpeeds, out var still));
        Assert.Equal(stored, still);
    }

    /// <summary>
    /// Each shape is too small in one direction and too large in the other. A 2 by 7 score grid
    /// keeps two rows of five cells, and rows 2 to 4 become 0.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.HiScoreWorldTour, 2, 7, 5, 5)]
    [InlineData(SaveKeys.HiScoreWorldTour, 9, 1, 5, 5)]
    [InlineData(SaveKeys.TrophyTable, 3, 60, 10, 50)]
    [InlineData(SaveKeys.TrophyTable, 50, 10, 10, 50)]
    public void Grids_of_another_shape_are_copied_into_the_expected_shape(string key, int rows, int columns, int wantRows, int wantColumns)
    {
        using var hub = new HubWorld();
        bool trophies = key == SaveKeys.TrophyTable;
        hub.Store.SetIntArray2D(key, Grid(rows, columns, trophies));

        hub.LoadTitle();

        var field = trophies ? Load_Save.Trophy_status_tableInt_saved : Load_Save.HiScore_WM;
        Assert.Equal((wantRows, wantColumns), (field.GetLength(0), field.GetLength(1)));
        for (int r = 0; r < wantRows; r++)
            for (int c = 0; c < wantColumns; c++)
            {
                // Trophy cells: the fixed cells and cells holding no trophy read as 0.
                bool zeroed = trophies && ((c == 2 && r is >= 3 and <= 6) || !HoldsTrophy(r, c));
                // Cells outside the stored grid expect 0. For the 2 by 7 score grid, [1, 4]
                // expects 105 and [2, 0] expects 0.
                int expected = r < rows && c < columns && !zeroed ? Cell(r, c, trophies) : 0;
                Assert.Equal(expected, field[r, c]);
            }
        Assert.True(hub.Store.TryGetIntArray2D(key, out var stored));
        Assert.Equal((wantRows, wantColumns), (stored.GetLength(0), stored.GetLength(1)));
        Assert.Contains(hub.Warnings, w => w.Contains("has size"));
        // The trophy grids bring a second warning besides the one about their size; the score
        // grids do not.
        Assert.Equal(trophies ? 2 : 1, hub.Warnings.Count());
    }

    /// <summary>
    /// Missing scores are filled with 0, and unlike the rotation speeds the fitted array is written
    /// back to the store.
    /// </summary>
    [Fact]
    public void Random_high_scores_of_another_size_are_fitted_and_stored()
    {
        using var hub = new HubWorld();
        hub.Store.SetIntArray(SaveKeys.HiScoreRandom, [11, 22]);

        hub.LoadTitle();

        Assert.Equal([11, 22, 0, 0, 0], Load_Save.HiScore_RM);
        Assert.True(hub.Store.TryGetIntArray(SaveKeys.HiScoreRandom, out var stored));
        Assert.Equal([11, 22, 0, 0, 0], stored);
        Assert.Single(hub.Warnings);
    }

    /// <summary>
    /// A bad level falls back to the default and is not clamped: 5 becomes 2, not 4. The other
    /// level has no stored value and reads as 2 as well, which is why one pair fits all rows.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.LevelWorldTour, 5)]
    [InlineData(SaveKeys.LevelRandom, -1)]
    [InlineData(SaveKeys.LevelRandom, int.MaxValue)]
    public void A_stored_level_outside_0_to_4_reads_as_2(string key, int level)
    {
        using var hub = new HubWorld();
        hub.Store.SetInt(key, level);

        hub.LoadTitle();

        Assert.Equal((2, 2), (Load_Save.GameLevel_WM, Load_Save.GameLevel_RM));
        Assert.True(hub.Store.TryGetInt(key, out int stored));
        Assert.Equal(level, stored);
        Assert.Single(hub.Warnings);
    }

    /// <summary>
    /// These numbers move to the nearest limit: 0 to 3 for lives, 0 to 10 for the volumes, at most
    /// 8 for the rotation step, and no less than 0 for EXP and the game count.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.Lives, int.MinValue, 0)]
    [InlineData(SaveKeys.Lives, 7, 3)]
    [InlineData(SaveKeys.MusicVolume, int.MaxValue, 10)]
    [InlineData(SaveKeys.EffectVolume, -4, 0)]
    [InlineData(SaveKeys.RotationStep, 9, 8)]
    [InlineData(SaveKeys.Exp, -1, 0)]
    [InlineData(SaveKeys.GameCount, -5, 0)]
    public void A_stored_number_out_of_range_is_clamped_with_one_warning(string key, int stored, int expected)
    {
        using var hub = new HubWorld();
        hub.Store.SetInt(key, stored);

        hub.LoadTitle();

        // The last arm stands for GameCount, the one key in the rows without an arm of its own. A
        // new row needs its own arm, or it would be compared with the wrong field.
        int loaded = key switch
        {
            SaveKeys.Lives => Load_Save.Restart_Life,
            SaveKeys.MusicVolume => Load_Save.BGM_Slider,
            SaveKeys.EffectVolume => Load_Save.SE_Slider,
            SaveKeys.RotationStep => Load_Save.Rotation_Speed_Slider,
            SaveKeys.Exp => Load_Save.EXP,
            _ => Load_Save.GAME_COUNT,
        };
        Assert.Equal(expected, loaded);
        // The inner Single requires exactly one warning and hands it on, so that warning must name
        // the damaged key.
        Assert.Contains(key, Assert.Single(hub.Warnings));
    }

    [Fact]
    public void Arrays_out_of_range_are_clamped_and_trophy_codes_outside_0_to_4_or_off_the_catalogue_read_as_0()
    {
        using var hub = new HubWorld();
        // The limits 0 and 150 apply per element: -3 becomes 0, 250 becomes 150, and the three
        // values between stay.
        hub.Store.SetIntArray(SaveKeys.RotationSpeeds, [-3, 0, 50, 100, 250]);
        hub.Store.SetIntArray(SaveKeys.HiScoreRandom, [-1, 5, int.MinValue, 0, 9]);
        var scores = new int[5, 5];
        scores[1, 1] = -7;
        hub.Store.SetIntArray2D(SaveKeys.HiScoreWorldTour, scores);
        var codes = new int[10, 50];
        // Filling all 500 cells also puts codes where the catalogue has no trophy, so the count
        // below shows whether those are cleared.
        for (int r = 0; r < 10; r++)
            for (int c = 0; c < 50; c++) codes[r, c] = 3;
        // 9 and -1 lie on either side of the valid codes. Both must read as 0; clamping would turn
        // 9 into 4, a valid code.
        codes[0, 0] = 9;
        codes[0, 1] = -1;
        hub.Store.SetIntArray2D(SaveKeys.TrophyTable, codes);

        hub.LoadTitle();

        Assert.Equal([0, 0, 50, 100, 150], Load_Save.rotate_Slider);
        Assert.Equal([0, 5, 0, 0, 9], Load_Save.HiScore_RM);
        Assert.Equal(0, Load_Save.HiScore_WM[1, 1]);
        Assert.Equal((0, 0, 3), (Load_Save.Trophy_status_tableInt_saved[0, 0], Load_Save.Trophy_status_tableInt_saved[0, 1], Load_Save.Trophy_status_tableInt_saved[0, 2]));
        // The 38 trophies there are, less the two bad codes and the one cell the repair always clears ([3, 2] is no trophy).
        Assert.Equal(36, Load_Save.New_Trophy);
        // Four damaged values bring five warnings in all.
        Assert.Equal(5, hub.Warnings.Count());
    }

    [Theory]
    [InlineData(SaveKeys.Lives)]
    [InlineData(SaveKeys.Exp)]
    [InlineData(SaveKeys.RotationSpeeds)]
    [InlineData(SaveKeys.TrophyTable)]
    [InlineData(SaveKeys.LanguageIndex)]
    public void A_value_stored_with_another_type_is_named_in_a_warning_before_its_default_replaces_it(string key)
    {
        using var hub = new HubWorld();
        // Stores the opposite type on purpose: a number where an array or grid belongs, and an
        // array where a number belongs.
        if (key is SaveKeys.RotationSpeeds or SaveKeys.TrophyTable) hub.Store.SetInt(key, 1);
        else hub.Store.SetIntArray(key, [1]);

        hub.LoadTitle();

        Assert.Contains("is not", Assert.Single(hub.Warnings, w => w.Contains(key)));
    }

    [Fact]
    public void Missing_trophy_tables_log_an_error_and_readers_get_empty_cells()
    {
        // The folder exists but is empty, so the trophy tables cannot be found under it.
        var root = Directory.CreateTempSubdirectory("gq-assets-").FullName;
        try
        {
            // Declared inside the try block, so the world is disposed before the finally block
            // deletes its asset folder.
            using var hub = new HubWorld(assetRoot: root);

            hub.LoadTitle();

            Assert.Empty(Load_Save.csvData_TY_Name);
            Assert.Equal(4, hub.World.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("Trophy table")));
            Assert.Equal("", TrophyTables.Cell(Load_Save.csvData_TY_Name, 0, 0));
            Assert.Equal(0, TrophyTables.Stars(0, 0));
            // The default of 3 lives shows that the load carried on past the missing tables.
            Assert.Equal(3, Load_Save.Restart_Life);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
