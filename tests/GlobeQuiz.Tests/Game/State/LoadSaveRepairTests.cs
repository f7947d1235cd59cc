using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.State;

/// <summary>Saved data that readers could not index, and missing trophy tables, never crash the start-up load.</summary>
public sealed class LoadSaveRepairTests
{
    private static int[,] Grid(int rows, int columns)
    {
        var grid = new int[rows, columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++) grid[r, c] = 1 + r * 100 + c;
        return grid;
    }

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

    [Theory]
    [InlineData(SaveKeys.HiScoreWorldTour, 2, 7, 5, 5)]
    [InlineData(SaveKeys.HiScoreWorldTour, 9, 1, 5, 5)]
    [InlineData(SaveKeys.TrophyTable, 3, 60, 10, 50)]
    [InlineData(SaveKeys.TrophyTable, 50, 10, 10, 50)]
    public void Grids_of_another_shape_are_copied_into_the_expected_shape(string key, int rows, int columns, int wantRows, int wantColumns)
    {
        using var hub = new HubWorld();
        hub.Store.SetIntArray2D(key, Grid(rows, columns));

        hub.LoadTitle();

        var field = key == SaveKeys.TrophyTable ? Load_Save.Trophy_status_tableInt_saved : Load_Save.HiScore_WM;
        Assert.Equal((wantRows, wantColumns), (field.GetLength(0), field.GetLength(1)));
        for (int r = 0; r < wantRows; r++)
            for (int c = 0; c < wantColumns; c++)
            {
                bool fixedCell = key == SaveKeys.TrophyTable && c == 2 && r is >= 3 and <= 6;
                int expected = r < rows && c < columns && !fixedCell ? 1 + r * 100 + c : 0;
                Assert.Equal(expected, field[r, c]);
            }
        Assert.True(hub.Store.TryGetIntArray2D(key, out var stored));
        Assert.Equal((wantRows, wantColumns), (stored.GetLength(0), stored.GetLength(1)));
        Assert.Single(hub.Warnings);
    }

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

    [Fact]
    public void Missing_trophy_tables_log_an_error_and_readers_get_empty_cells()
    {
        var root = Directory.CreateTempSubdirectory("gq-assets-").FullName;
        try
        {
            using var hub = new HubWorld(assetRoot: root);

            hub.LoadTitle();

            Assert.Empty(Load_Save.csvData_TY_Name);
            Assert.Equal(4, hub.World.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("Trophy table")));
            Assert.Equal("", TrophyTables.Cell(Load_Save.csvData_TY_Name, 0, 0));
            Assert.Equal(0, TrophyTables.Stars(0, 0));
            Assert.Equal(3, Load_Save.Restart_Life);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
