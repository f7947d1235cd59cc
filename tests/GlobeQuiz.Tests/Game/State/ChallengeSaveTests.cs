/*
 * Checks how the challenge mode's clear table, menu page and next stage pass through the save
 * store. Load puts a holder component into a scene over the shared store, so loading a second
 * holder shows what the first one really saved. The menu holder and the play holder read the same
 * clear table, but only the play holder marks rounds as cleared here. Bad stored values are
 * corrected while reading and reach the store with the next write.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.State;

public class ChallengeSaveTests
{
    /// <summary>
    /// The test framework creates a new instance for each test and each data row, so the store
    /// starts empty every time.
    /// </summary>
    private readonly MemorySaveStore _store = new();

    /// <summary>
    /// Without a world given it creates a new one over the same store, much like restarting the
    /// game. Pass a world when the test needs its log or its scenes afterwards.
    /// </summary>
    private T Load<T>(World? world = null) where T : Component, new()
    {
        world ??= TestWorld.Create(save: _store);
        T? holder = null;
        world.LoadScene("Holder", _ => holder = new GameObject(typeof(T).Name).AddComponent<T>());
        return holder!;
    }

    /// <summary>
    /// Counts over the whole table, so a clear written to a wrong cell or written twice is noticed
    /// as well.
    /// </summary>
    private static int Ones(int[,] table) => table.Cast<int>().Count(c => c == 1);

    [Fact]
    public void With_nothing_stored_both_holders_see_all_zero_and_the_first_clear_stores_a_single_one()
    {
        var menu = Load<Load_Save_Menu_Challenge>();
        Assert.Equal(0, Ones(menu.Round_Clear_info_tableInt_saved));
        Assert.Equal(1, menu.Page_Stage_Menu_ChallengeMode);

        var play = Load<Load_Save_ChallengeMode>();
        // Nothing stored reads as 0, which is no stage, so the stage to play falls back to 1.
        Assert.Equal(0, play.Next_Play_Stage_ChallengeMode);
        Assert.Equal(1, play.Stage_To_Play);
        play.Mark_Round_Cleared(3, 25);
        // Clearing the same round again must leave a single 1 in the table.
        play.Mark_Round_Cleared(3, 25);
        Assert.True(_store.TryGetIntArray2D(ChallengeSaveKeys.ClearTable, out var stored));
        Assert.Equal(1, stored[3, 25]);
        Assert.Equal(1, Ones(stored));
        Assert.Equal(1, Load<Load_Save_Menu_Challenge>().Round_Clear_info_tableInt_saved[3, 25]);
    }

    [Fact]
    public void Cells_other_than_zero_and_one_read_as_zero_and_reach_the_store_with_the_next_clear()
    {
        // Only [1, 1] holds a valid 1. The values 2, -1 and the largest int must each read as 0.
        var table = new int[100, 100];
        (table[1, 1], table[1, 2], table[1, 3], table[2, 5]) = (1, 2, -1, int.MaxValue);
        _store.SetIntArray2D(ChallengeSaveKeys.ClearTable, table);

        var menu = Load<Load_Save_Menu_Challenge>();
        Assert.Equal([1, 0, 0, 0], new[] { 1, 2, 3 }.Select(r => menu.Round_Clear_info_tableInt_saved[1, r])
            .Append(menu.Round_Clear_info_tableInt_saved[2, 5]));
        // Loading alone does not rewrite the store: the 2 is still there until a clear is saved.
        _store.TryGetIntArray2D(ChallengeSaveKeys.ClearTable, out var untouched);
        Assert.Equal(2, untouched[1, 2]);

        var play = Load<Load_Save_ChallengeMode>();
        play.Mark_Round_Cleared(1, 4);
        _store.TryGetIntArray2D(ChallengeSaveKeys.ClearTable, out var stored);
        // The old 1 at [1, 1] and the new one at [1, 4]. The corrected 0 at [1, 2] was saved along
        // with them.
        Assert.Equal(2, Ones(stored));
        Assert.Equal(0, stored[1, 2]);
    }

    /// <summary>
    /// Smaller, mixed and very small shapes all end up as 100 by 100. The mark sits at [8, 24] for
    /// the first two and at [4, 4] for the 5 by 5 table, so it lies inside both shapes and must
    /// survive the copy.
    /// </summary>
    [Theory]
    [InlineData(9, 25)]
    [InlineData(120, 80)]
    [InlineData(5, 5)]
    public void A_stored_table_of_another_shape_is_copied_into_the_expected_shape(int rows, int columns)
    {
        var table = new int[rows, columns];
        table[Math.Min(rows, 9) - 1, Math.Min(columns, 25) - 1] = 1;
        _store.SetIntArray2D(ChallengeSaveKeys.ClearTable, table);
        var world = TestWorld.Create(save: _store);
        var play = Load<Load_Save_ChallengeMode>(world);
        Assert.Equal(100, play.Round_Clear_info_tableInt_saved.GetLength(0));
        Assert.Equal(100, play.Round_Clear_info_tableInt_saved.GetLength(1));
        Assert.Equal(1, play.Round_Clear_info_tableInt_saved[Math.Min(rows, 9) - 1, Math.Min(columns, 25) - 1]);
        Assert.Contains(world.Warnings(), w => w.Contains("challenge clear table", StringComparison.Ordinal));
        // The next clear writes the full-size table back, which replaces the odd shape in the
        // store.
        play.Mark_Round_Cleared(9, 25);
        Assert.True(_store.TryGetIntArray2D(ChallengeSaveKeys.ClearTable, out var stored));
        Assert.Equal(100, stored.GetLength(0));
    }

    /// <summary>
    /// Values outside the range move to the nearest end: 12 becomes 9, while 0 and -3 become 1.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 9)]
    [InlineData(12, 9)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public void The_stored_menu_page_is_clamped_to_the_nine_stages(int stored, int page)
    {
        _store.SetInt(ChallengeSaveKeys.MenuPage, stored);
        Assert.Equal(page, Load<Load_Save_Menu_Challenge>().Page_Stage_Menu_ChallengeMode);
    }

    /// <summary>
    /// Unlike the menu page this is not clamped: 10 falls back to 1 and not to 9. The raw stored
    /// number stays readable beside the corrected stage.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(9, 9)]
    [InlineData(0, 1)]
    [InlineData(10, 1)]
    [InlineData(-5, 1)]
    public void The_stage_to_play_is_the_saved_next_stage_when_it_is_one_to_nine(int stored, int stage)
    {
        _store.SetInt(ChallengeSaveKeys.NextStage, stored);
        var play = Load<Load_Save_ChallengeMode>();
        Assert.Equal(stored, play.Next_Play_Stage_ChallengeMode);
        Assert.Equal(stage, play.Stage_To_Play);
    }

    [Fact]
    public void Starting_a_stage_stores_the_page_as_next_stage_and_menu_page_and_loads_the_challenge()
    {
        var world = TestWorld.Create(save: _store);
        world.Scenes.Register(SceneNames.Challenge, _ => { });
        var menu = Load<Load_Save_Menu_Challenge>(world);
        menu.Page_Stage_Menu_ChallengeMode = 6;
        menu.Start_Challenge_Stage();
        Assert.True(_store.TryGetInt(ChallengeSaveKeys.NextStage, out int next));
        Assert.True(_store.TryGetInt(ChallengeSaveKeys.MenuPage, out int page));
        Assert.Equal((6, 6, 6), (next, page, menu.Stage_To_Start));
        // The world is not stepped after the start, so the load is still waiting and can be read
        // as pending.
        Assert.Equal(SceneNames.Challenge, world.Scenes.PendingLoad);
    }
}
