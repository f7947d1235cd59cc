/*
 * Opens the challenge menu scene over a prepared save and checks its page buttons, tiles, labels
 * and exits. Clear and ClearAll write cleared rounds into the store, then Open builds a world on
 * that store, loads the scene and returns the menu component. Save data therefore has to be
 * written before Open; later changes must also reach the table the menu holds. State condenses the
 * page number, both buttons and the lock image into one string, so a single comparison covers them
 * together.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Screens.ChallengeMenu;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Screens;

public class ChallengeMenuTests
{
    /// <summary>
    /// Kept outside the world so that a test can fill it before Open and read it afterwards; worlds
    /// opened one after another in a test share it.
    /// </summary>
    private readonly MemorySaveStore _store = new();
    private World? _world;

    /// <summary>
    /// Adds to the table already stored, so calls for several stages build on each other. Stage and
    /// round are used directly as indexes and count from 1; a value of 1 marks a cleared round.
    /// </summary>
    private void Clear(int stage, params int[] rounds)
    {
        if (!_store.TryGetIntArray2D(ChallengeSaveKeys.ClearTable, out var table)) table = new int[100, 100];
        foreach (int r in rounds) table[stage, r] = 1;
        _store.SetIntArray2D(ChallengeSaveKeys.ClearTable, table);
    }

    private void ClearAll(int stage) => Clear(stage, Enumerable.Range(1, 25).ToArray());

    /// <summary>
    /// Without a page nothing is stored, so the menu picks its own starting page. The challenge and
    /// title scenes are registered empty, as they only serve as targets to leave for. Two steps
    /// pass before the component is returned.
    /// </summary>
    private Menu_ChallengeMode Open(int? page = null)
    {
        if (page is { } p) _store.SetInt(ChallengeSaveKeys.MenuPage, p);
        _world = TestWorld.Create(save: _store);
        _world.Localization = new TableLocalization(_world.Resources, _world.Log, "en");
        _world.Scenes.Register(SceneNames.Challenge, _ => { });
        _world.Scenes.Register(SceneNames.Title, _ => { });
        ChallengeMenuScene.Register(_world);
        _world.Scenes.LoadSceneNow(SceneNames.ChallengeMenu);
        _world.Step(2);
        return _world.FindObjectOfType<Menu_ChallengeMode>()!;
    }

    private static bool NextPressable(Menu_ChallengeMode m) => m._Btn_Next_Page!.GetComponent<UIButton>()!.Interactable;

    /// <summary>
    /// The button and the lock image are read separately, so a lock drawn over an open button shows
    /// up as a difference.
    /// </summary>
    private static string State(Menu_ChallengeMode m) =>
        $"page {m._Load_Save_Menu_Challenge!.Page_Stage_Menu_ChallengeMode}, prev {(m._Btn_Prev_Page!.ActiveSelf ? "shown" : "hidden")}, " +
        $"next {(m._Btn_Next_Page!.ActiveSelf ? NextPressable(m) ? "open" : "locked" : "hidden")}, lock {(m._Rock_image!.ActiveSelf ? "on" : "off")}";

    [Fact]
    public void Page_one_with_nothing_cleared_has_no_previous_button_and_a_locked_next()
    {
        var menu = Open();
        Assert.Equal("page 1, prev hidden, next locked, lock on", State(menu));
        Assert.Equal(0, menu.Cleared_Count);
        Assert.Equal("Stage 1", menu._Stage_Text!.Text);
    }

    [Fact]
    public void Tiles_show_stage_and_round_in_five_rows_and_the_cleared_rounds_on_their_own_tiles()
    {
        // The first and the last round are chosen so that a shift by one in either direction puts
        // a mark on the wrong tile or loses it.
        Clear(3, 1, 25);
        var menu = Open(3);
        for (int row = 1; row <= 5; row++)
        {
            var container = _world!.Find(Menu_ChallengeMode.RowName(row))!;
            // Each row holds five consecutive rounds: row 2 starts at 2 * 5 - 4 = 6 and must read
            // "3-6" to "3-10".
            Assert.Equal(Enumerable.Range(row * 5 - 4, 5).Select(r => $"3-{r}"),
                container.Children.Select(t => t.FindChild(Round_Disp.TextName)!.GetComponent<UIText>()!.Text));
        }
        var cleared = menu.array_Round_Disp.Where(t => t!.FindChild(Round_Disp.ClearMarkName)!.ActiveSelf)
            .Select(t => t!.GetComponent<Round_Disp>()!.Round_Disp_Round);
        Assert.Equal([1, 25], cleared);
        Assert.Equal("2 of 25 rounds cleared", menu._Cleared_Text!.Text);
    }

    [Fact]
    public void A_page_with_24_clears_stays_locked_and_the_25th_unlocks_the_next_page_at_once()
    {
        Clear(2, Enumerable.Range(1, 24).ToArray());
        var menu = Open(2);
        // Redrawing twice shows that the clears are counted afresh each time; a count that kept
        // adding up would pass 25 with only 24 rounds cleared.
        menu.Redraw_Page();
        menu.Redraw_Page();
        Assert.Equal("page 2, prev shown, next locked, lock on", State(menu));

        Clear(2, 25);
        // The menu is already open, so the clear is also put into the table it holds; the page
        // must open on the next redraw without a reload.
        menu._Load_Save_Menu_Challenge!.Round_Clear_info_tableInt_saved[2, 25] = 1;
        menu.Redraw_Page();
        Assert.Equal("page 2, prev shown, next open, lock off", State(menu));
        // The click goes through the button's own handler. Page 3 has no clears, so the next
        // button must lock again.
        menu._Btn_Next_Page!.GetComponent<UIButton>()!.PerformClick();
        Assert.Equal("page 3, prev shown, next locked, lock on", State(menu));
    }

    [Fact]
    public void Page_nine_fully_cleared_hides_the_next_button_and_the_keys_stop_at_both_ends()
    {
        ClearAll(9);
        var menu = Open(9);
        Assert.Equal("page 9, prev shown, next hidden, lock on", State(menu));
        // Page 9 is the last: the key must leave the page number alone even though all 25 rounds
        // are cleared.
        menu.Change_Page(Menu_ChallengeMode.NextPageKey);
        Assert.Equal(9, menu._Load_Save_Menu_Challenge!.Page_Stage_Menu_ChallengeMode);

        // The page is set directly and nothing is redrawn yet. The previous key must not go below
        // 1 but must still bring the buttons and tiles in line with page 1; an unknown key changes
        // nothing.
        menu._Load_Save_Menu_Challenge.Page_Stage_Menu_ChallengeMode = 1;
        menu.Change_Page(Menu_ChallengeMode.PrevPageKey);
        menu.Change_Page("sideways");
        // Hidden on page 9, the next button is back on page 1.
        Assert.Equal("page 1, prev hidden, next locked, lock on", State(menu));
        Assert.All(menu.array_Round_Disp, t => Assert.Equal(1, t!.GetComponent<Round_Disp>()!.Round_Disp_Stage));
    }

    [Fact]
    public void The_label_names_the_stage_that_start_plays_and_start_stores_the_shown_page()
    {
        // The stored stage differs from the shown page on purpose: the label must follow the page,
        // and start must overwrite 14 with 6.
        _store.SetInt(ChallengeSaveKeys.NextStage, 14);
        // Stage 5 has to be complete for the next button to open page 6.
        ClearAll(4);
        ClearAll(5);
        var menu = Open(5);
        var label = _world!.Find("Last_Started_Value")!.GetComponent<UIText>()!;
        // No round number: the challenge draws the rounds' order at its start.
        Assert.Equal("Stage 5", label.Text);
        menu.Change_Page(Menu_ChallengeMode.NextPageKey);
        Assert.Equal("Stage 6", label.Text);
        _world.Find(ChallengeMenuScene.StartButtonName)!.GetComponent<UIButton>()!.PerformClick();
        Assert.True(_store.TryGetInt(ChallengeSaveKeys.NextStage, out int next) && next == 6);
        // The world is not stepped after the click, so the load is still pending and no scene has
        // changed.
        Assert.Equal(SceneNames.Challenge, _world.Scenes.PendingLoad);
    }

    [Theory]
    // the page shown, whether the stage before it is fully cleared, the look of its uncleared tiles
    [InlineData(1, false, "open")]
    [InlineData(2, false, "locked")] // reached as a stored page before stage 1 is done
    [InlineData(3, true, "open")]
    public void Tiles_tell_open_cleared_and_locked_rounds_apart(int page, bool previousCleared, string look)
    {
        if (previousCleared) ClearAll(page - 1);
        // Round 3 sits at tile index 2 and must look cleared in every case, even on a page whose
        // other tiles are locked.
        Clear(page, 3);
        var menu = Open(page);
        string Look(GameObject tile) =>
            tile.FindChild(Round_Disp.ClearMarkName)!.ActiveSelf ? "cleared" : tile.FindChild(Round_Disp.LockMarkName)!.ActiveSelf ? "locked" : "open";
        var tiles = menu.array_Round_Disp.Select(t => t!).ToList();
        Assert.Equal("cleared", Look(tiles[2]));
        Assert.All(tiles.Where((_, i) => i != 2), t => Assert.Equal(look, Look(t)));
        // Told apart by colour too, not by the small mark alone.
        Assert.NotEqual(tiles[0].GetComponent<UIImage>()!.Color, tiles[2].GetComponent<UIImage>()!.Color);
    }

    [Fact]
    public void Esc_and_the_back_button_return_to_the_title()
    {
        Open();
        // The key is added to an input frame the test puts into the world itself, and the step
        // afterwards makes the scene read it.
        var input = new InputFrame();
        _world!.Set(input);
        input.KeysPressed.Add("Escape");
        _world.Step();
        Assert.Equal(SceneNames.Title, _world.Scenes.ActiveScene?.Name);

        // A second Open builds a new world on the same store, because the first one has already
        // left for the title.
        Open();
        Assert.True(HeadlessInput.Click(_world!, ChallengeMenuScene.TitleButtonName));
        Assert.Equal(SceneNames.Title, _world!.Scenes.PendingLoad);
    }
}
