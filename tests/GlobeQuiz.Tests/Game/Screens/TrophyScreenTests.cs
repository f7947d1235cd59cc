/*
 * Drives the trophy screen through TrophyWorld: a table of codes is stored, the title's hub loads
 * it, Open shows the screen, and taps and Back act as the player would. The tests compare cell
 * looks, the detail panel and the stored table afterwards. Codes used here are 3 for a new trophy,
 * 4 for one already seen, 2 for name and condition only, and 0 or 1 for one not earned. Leaving
 * through Back is what turns 3 into 4.
 */
using GlobeQuiz.Game.Screens.Trophies;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.Screens;

public class TrophyScreenTests
{
    private const string Q = Controller_TY.Question_Picture;

    /// <summary>
    /// Maps a part's name to its on/off state, which is a GameObject's ActiveSelf for all parts but
    /// the gradient, a flag on the background. An unknown name throws, so a misspelt part fails the
    /// test instead of reading as hidden.
    /// </summary>
    private static bool Shown(CellView_TY cell, string part) => part switch
    {
        "container" => cell.container!.ActiveSelf,
        "Q" => cell.Q!.GameObject.ActiveSelf,
        "Trophy" => cell.Trophy!.GameObject.ActiveSelf,
        "waku" => cell.waku!.ActiveSelf,
        "new" => cell.new_TY!.ActiveSelf,
        "gradient" => cell.BG!.GradientOn,
        "select" => cell.select!.ActiveSelf,
        "name" => cell.name!.GameObject.ActiveSelf,
        _ => throw new ArgumentException(part),
    };

    /// <summary>
    /// Lists the visible parts in the fixed order of the array, so one string comparison checks
    /// both what is shown and what is hidden. A plain cell not earned gives "container,Q".
    /// </summary>
    private static string Look(CellView_TY cell) =>
        string.Join(",", new[] { "container", "Q", "Trophy", "waku", "new", "gradient", "select", "name" }.Where(p => Shown(cell, p)));

    private static int ShownStars(Controller_TY c) => c._Star.Count(s => s!.ActiveSelf);

    [Fact]
    public void A_fresh_table_shows_38_question_cells_with_their_stars_and_leaving_stores_it_unchanged()
    {
        using var w = new TrophyWorld();
        // A copy taken before the screen opens, so the comparison after Back is against values
        // that later writes cannot reach.
        var before = (int[,])w.Stored.Clone();
        w.Open();
        var c = w.Controller;
        // The total counts earned trophies only, so it is 0 here although each cell prints its own
        // star number.
        Assert.Equal(0, c.Star_Total);
        Assert.Equal("0", c._Text_Star_goukei!.Text);
        Assert.Equal(38, c.data.Count);
        // 38 cells at five to a row fill seven rows and leave three cells for an eighth.
        Assert.Equal(8, c.Get_Row_Count(c.scroller!));
        for (int i = 0; i < 38; i++)
        {
            var cell = w.Cell(i);
            Assert.Equal(i, cell.DataIndex);
            Assert.Equal("container,Q", Look(cell));
            Assert.Equal(c.data[i].Stars.ToString(System.Globalization.CultureInfo.InvariantCulture), cell.Star_txt!.Text);
        }
        Assert.False(c._ImageUP!.Enabled); // no picture before the first tap

        // Index 37 is the last datum. Not being earned, it must show placeholder texts and the
        // question picture, with the icon background and model credit off.
        var special = w.Cell(37);
        w.Tap(special);
        Assert.Equal("en:" + Controller_TY.Placeholder_Name_Key, c._Name!.Text);
        Assert.Equal("en:" + Controller_TY.Placeholder_Condition_Key, c._Cdn!.Text);
        Assert.Equal(Q, c._ImageUP.ImagePath);
        Assert.True(c._ImageUP.Enabled);
        Assert.False(c._icon_BG!.ActiveSelf);
        Assert.False(c._ModelCredit!.ActiveSelf);
        Assert.Equal(5, ShownStars(c)); // a trophy not earned still shows its stars

        w.Back();
        Assert.Equal(before, w.Stored);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void A_new_trophy_shows_its_picture_frame_gradient_and_mark_counts_its_stars_and_is_seen_after_back()
    {
        // [2, 4] stage 15 (3 stars) new, [0, 0] 1,000 EXP (1 star) seen.
        using var w = new TrophyWorld((2, 4, 3), (0, 0, 4));
        w.Open();
        var c = w.Controller;
        // 3 stars for the new trophy plus 1 for the seen one: both codes 3 and 4 count towards the
        // total.
        Assert.Equal(4, c.Star_Total);
        Assert.Equal("4", c._Text_Star_goukei!.Text);
        // Category 2 starts at index 30, so [2, 4] is cell 34. It differs from the seen cell 0
        // only by the "new" mark.
        var stage15 = w.Cell(34);
        Assert.Equal("container,Trophy,waku,new,gradient", Look(stage15));
        Assert.Equal("ui/trophies/tr_stage15.png", stage15.naiyou!.ImagePath);
        Assert.Equal("container,Trophy,waku,gradient", Look(w.Cell(0)));
        // The two lists run in parallel, one holding the category and the other the trophy index,
        // so together they name the single new trophy [2, 4]. The seen trophy [0, 0] is in
        // neither.
        Assert.Equal([2], c._new_A);
        Assert.Equal([4], c._new_B);

        w.Tap(w.Cell(34));
        Assert.Equal("en:trophy.name.stage15", c._Name!.Text);
        Assert.Equal("en:trophy.condition.stage15", c._Cdn!.Text);
        Assert.Equal("ui/trophies/tr_stage15.png", c._ImageUP!.ImagePath);
        Assert.True(c._icon_BG!.ActiveSelf);
        Assert.True(c._ModelCredit!.ActiveSelf);
        Assert.Equal(3, ShownStars(c));

        w.Back();
        // Back must change 3 to 4 in the store as well as in the static table, otherwise the mark
        // would return on the next visit.
        Assert.Equal(4, w.Stored[2, 4]);
        Assert.Equal(4, Load_Save.Trophy_status_tableInt_saved[2, 4]);
        Assert.Equal(0, Load_Save.New_Trophy); // the title's badge counts again at its start-up load

        w.Open();
        Assert.Equal("container,Trophy,waku,gradient", Look(w.Cell(34)));
        Assert.Equal(4, w.Controller.Star_Total);
        Assert.Empty(w.Controller._new_A);
    }

    [Fact]
    public void Codes_0_and_1_look_alike_and_2_shows_name_and_condition_with_the_question_picture()
    {
        // [0, 0] is left at 0, so cells 0 to 3 carry the codes 0, 1, 2 and 7 in that order.
        using var w = new TrophyWorld((0, 1, 1), (0, 2, 2), (0, 3, 7));
        w.Open();
        var c = w.Controller;
        var details = new List<(string, string, string?, bool, int)>();
        for (int i = 0; i < 4; i++)
        {
            var cell = w.Cell(i);
            // In the grid all four look like question cells. Code 2 differs only in the detail
            // panel, which is why each cell is tapped and its panel recorded.
            Assert.Equal("container,Q", Look(cell).Replace(",select", ""));
            w.Tap(cell);
            details.Add((c._Name!.Text, c._Cdn!.Text, c._ImageUP!.ImagePath, c._icon_BG!.ActiveSelf, ShownStars(c)));
        }
        Assert.Equal(details[0], details[1]);
        Assert.Equal(("en:trophy.name.exp03", "en:trophy.condition.exp03", Q, false, 1), details[2]);
        // A stray code is read as 0 when the hub loads the table, so it looks like a trophy not earned.
        Assert.Equal(details[0], details[3]);
        Assert.Equal("en:" + Controller_TY.Placeholder_Name_Key, w.Cell(0).name!.Text);
        // The cell of code 1 holds the real name in its text while the panel shows the
        // placeholder. The name object itself is not shown, as Look above lists no "name" for it.
        Assert.Equal("en:trophy.name.exp02", w.Cell(1).name!.Text);
    }

    [Fact]
    public void Row_7_holds_two_stage_trophies_the_special_one_and_two_hidden_cells_that_take_no_tap()
    {
        // [3, 0] is the special trophy at index 37: 30 cells for categories 0 and 1, then seven
        // for category 2.
        using var w = new TrophyWorld((3, 0, 3));
        w.Open();
        var c = w.Controller;
        var row = Enumerable.Range(35, 5).Select(w.Cell).ToList();
        Assert.Equal([c.data[35], c.data[36], c.data[37], null, null], row.Select(x => x.Datum));
        Assert.Equal("en:trophy.name.stage18", row[0].Datum!.Name);
        Assert.Equal("en:trophy.name.special", row[2].Datum!.Name);
        Assert.Equal([true, true, true, false, false], row.Select(x => x.container!.ActiveSelf));

        // The last two cells have no datum, so a tap there must neither select anything nor switch
        // the picture on.
        w.Tap(row[4]);
        Assert.False(c._ImageUP!.Enabled);
        Assert.DoesNotContain(c.data, d => d.Is_Selected());
        w.Tap(row[2]);
        Assert.Equal("ui/trophies/tr_special.png", c._ImageUP.ImagePath);
    }

    [Fact]
    public void A_second_tap_moves_the_marker_and_the_marks_follow_their_trophies_through_scrolling()
    {
        using var w = new TrophyWorld();
        w.Open();
        var c = w.Controller;
        w.Tap(w.Cell(2));
        w.Tap(w.Cell(12));
        Assert.Equal([12], c.data.Select((d, i) => (d, i)).Where(x => x.d.Is_Selected()).Select(x => x.i));
        // Jumping between positions makes the list show different rows, so views get bound to
        // other data. The marker has to follow datum 12 and not the view that was tapped.
        foreach (float p in new[] { 1f, 0f, 0.5f, 1f, 0.3f })
        {
            c.scroller!.NormalizedPosition = p;
            var (first, last) = c.scroller.VisibleRows;
            for (int r = first; r <= last; r++)
                foreach (var cell in ((Row_CellView_TY)c.scroller.ViewOf(r)!).rowCellViews)
                {
                    Assert.Equal(cell.DataIndex == 12, cell.select!.ActiveSelf);
                    // A view that kept listening to its former datum after being bound to another
                    // would push a count above 1.
                    if (cell.Datum is { } d) Assert.Equal(1, d.ListenerCount);
                }
        }
    }

    [Fact]
    public void Leaving_without_the_back_button_keeps_the_new_trophies_new()
    {
        using var w = new TrophyWorld((1, 7, 3));
        w.Open();
        // Loads the title directly and so bypasses the back button: the code stays 3 and the
        // title's load counts one new trophy.
        w.World.Scenes.LoadSceneNow(SceneNames.Title);
        Assert.Equal(3, w.Stored[1, 7]);
        Assert.Equal(1, Load_Save.New_Trophy);
    }

    [Fact]
    public void Bad_star_cells_count_as_0_with_a_logged_error_and_more_stars_than_objects_shows_them_all()
    {
        using var w = new TrophyWorld((0, 0, 4), (0, 1, 4), (2, 0, 4));
        // Replaced after the hub has loaded and before Open, since the screen reads the star cells
        // when it opens. Row 0 then has one unreadable cell, and row 2 has none at all.
        Load_Save.csvData_TY_Str[0] = ["14", "x", "9"];
        Load_Save.csvData_TY_Str[2] = [];
        w.Open();
        var c = w.Controller;
        Assert.Equal([14, 0, 9, 0], new[] { 0, 1, 2, 30 }.Select(i => c.data[i].Stars));
        // The three earned trophies give 14, 0 for 'x' and 0 for the missing cell. The 9 belongs
        // to a trophy not earned and is left out.
        Assert.Equal(14, c.Star_Total);
        Assert.Null(c.data[0].StarPicture);
        Assert.Contains(w.Errors, e => e.Contains("[0][1]") && e.Contains("'x'"));
        Assert.Contains(w.Errors, e => e.Contains("[2][0]"));

        w.Tap(w.Cell(0));
        // There are 12 star objects, so 14 stars light all 12 while the cell's text still says 14.
        Assert.Equal(12, ShownStars(c));
        Assert.Equal("14", w.Cell(0).Star_txt!.Text);
        w.Tap(w.Cell(2));
        Assert.Equal(9, ShownStars(c));
        w.Tap(w.Cell(30));
        Assert.Equal(0, ShownStars(c));
    }

    [Fact]
    public void Esc_leaves_as_the_back_button_does()
    {
        using var w = new TrophyWorld((0, 5, 3));
        w.Open();
        w.World.Get<GlobeQuiz.Engine.Input.InputFrame>().KeysPressed.Add(Controller_TY.Back_Key);
        // The return comes after a short delay, so the world is stepped until the title is active,
        // with 20 steps as the limit.
        for (int i = 0; i < 20 && w.World.Scenes.ActiveScene?.Name != SceneNames.Title; i++) w.World.Step();
        Assert.Equal(SceneNames.Title, w.World.Scenes.ActiveScene?.Name);
        Assert.Equal(4, w.Stored[0, 5]);
    }
}
