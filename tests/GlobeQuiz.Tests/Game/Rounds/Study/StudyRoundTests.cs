/*
 * Drives the study mode on the real play scene, through the StudyWorld fixture, and checks its
 * country list, its review of missed countries, the selecting of entries, the name labels and the
 * ways out. A choice goes through the list as a pointer tap, which selects the country and turns
 * the globe; a tap on the globe calls the country directly and only toggles its name. Flights and
 * labels run on the world's clock, so a test steps some seconds before it reads where the view or
 * a label has ended up. Each test opens its own world, because the fixture resets static save
 * state when it is built and disposed.
 */
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Study;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.Rounds.Study;

public class StudyRoundTests
{
    [Fact]
    public void The_world_list_holds_the_196_countries_in_the_language_s_order_without_the_skipped_position()
    {
        using var study = new StudyWorld();
        var table = CountryTable.Of(study.World)!;
        var ids = study.ListIds;
        Assert.Equal(196, ids.Count);
        Assert.Equal(196, ids.Distinct().Count());
        Assert.DoesNotContain(196, ids);
        // Each id is turned into its place in the language's order; the list is right if these
        // places already ascend, although the skipped one leaves a gap.
        var positions = ids.Select(id => table[id].SortPosition(0)).ToList();
        Assert.Equal(positions.Order(), positions);
        Assert.DoesNotContain(GlobeRoundManager.Narabi_Skip_Table[0], positions);
        // Ids 0 to 195 must each have an enabled collider with a mesh; 196 is outside the study,
        // on the globe as in the list.
        Assert.Equal(196, Enumerable.Range(0, 196).Count(study.Tappable));
        // The names come from the string table of the display language.
        Assert.Equal("en:" + table[ids[0]].NameKey, study.List.data[0].Name);
    }

    /// <summary>
    /// The array index is the country id and the value its position. For { 3, 0, 2, 1 } position 0
    /// belongs to id 1, position 1 (id 3) is skipped, position 2 belongs to id 2 and position 3 to
    /// id 0, which gives 1, 2, 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, -1, new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 3, 0, 2, 1 }, 1, new[] { 1, 2, 0 })] // position 1 is left out
    [InlineData(new[] { 0, 2, 2, 3 }, -1, new[] { 0, 1, 3 })] // a position held twice goes to the first id; one held by none is passed over
    public void The_language_order_walks_the_positions_and_leaves_out_the_skip(int[] narabi, int skip, int[] expected) =>
        Assert.Equal(expected, StudyGlobe.Language_Order(narabi, 4, skip));

    [Fact]
    public void The_review_lists_the_missed_countries_in_their_order_with_duplicates_and_skips_ids_off_the_globe()
    {
        using var study = new StudyWorld(GameModes.ReviewArea, [40, 12, 40, 196, -3, 500, 7]);
        // The second 40 stays, while 196, -3 and 500 fall outside 0 to 195 and are dropped without
        // disturbing the order of the rest.
        Assert.Equal([40, 12, 40, 7], study.ListIds);
        // The review narrows only the list: countries that were not missed can still be tapped on
        // the globe.
        Assert.Equal(196, Enumerable.Range(0, 196).Count(study.Tappable));
        Assert.Null(study.World.Find(StudyHud.EmptyNoteName));
    }

    [Fact]
    public void An_empty_review_shows_an_empty_list_over_the_whole_tappable_globe_in_the_scene_s_own_view()
    {
        using var study = new StudyWorld(GameModes.ReviewArea, []);
        Assert.Empty(study.ListIds);
        Assert.Equal(0, study.View.RowCount);
        Assert.Equal(196, Enumerable.Range(0, 196).Count(study.Tappable));
        // With no first entry to fly to, yaw and pitch must both still be at zero after the
        // set-up.
        Assert.Equal(0f, study.PR.Root_Yaw!.Transform.EulerAngles.Y, 3);
        Assert.Equal(0f, study.PR.Root_Pitch!.Transform.EulerAngles.X, 3);
        Assert.NotNull(study.World.Find(StudyHud.EmptyNoteName));
    }

    [Fact]
    public void Choosing_an_entry_selects_its_country_flies_there_pops_its_name_and_marks_only_that_entry()
    {
        using var study = new StudyWorld();
        var table = CountryTable.Of(study.World)!;
        // The small country must also be in the list, because Choose finds its cell by the id's
        // index there.
        int small = study.PR.list_Small_Cnt.First(id => study.ListIds.Contains(id));
        study.Choose(small);
        // The flight takes time; the view's angle is compared only after these 1.2 seconds.
        study.World.StepSeconds(1.2);
        Assert.True(study.Country(small).Cnt_selected);
        Assert.True(study.Label_Shown(small));
        Assert.True(study.Arrow_Shown(small));
        Assert.Equal(small, study.PR.selected_Cnt_id);
        // Euler angles are read as 0 to 360 while CameraY is signed, so a yaw above 180 is wrapped
        // first: 350 is compared as -10.
        Assert.Equal(table[small].CameraY, study.PR.Root_Yaw!.Transform.EulerAngles.Y is var y && y > 180f ? y - 360f : y, 1);
        // Comparing the whole set of selected entries also catches an older mark that was left on.
        Assert.Equal([small], study.List.data.Where(d => d.Is_Selected()).Select(d => d.Cnt_id));

        // A big country next: the small one loses its look, arrow and name; the view settles at level 3.
        int big = study.PR.list_Big_Cnt[0];
        study.Choose(big);
        study.World.StepSeconds(1.2);
        Assert.False(study.Country(small).Cnt_selected);
        Assert.False(study.Arrow_Shown(small));
        Assert.False(study.Label_Shown(small));
        Assert.False(study.Arrow_Shown(big));
        // The zoom level shows in the camera's field of view, which has to come to 1.2 for this
        // level.
        Assert.Equal(1.2f, study.PR._Zoom!._Camera!.FieldOfView, 3);
        Assert.Equal([big], study.List.data.Where(d => d.Is_Selected()).Select(d => d.Cnt_id));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(GameModes.ReviewArea)]
    public void A_small_country_s_name_stands_beside_it_never_on_it(int area)
    {
        // Only the review needs missed countries; the filter below then leaves just the small ones
        // among these three.
        using var study = new StudyWorld(area, area == 0 ? null : [123, 40, 7]);
        var table = CountryTable.Of(study.World)!;
        var labels = LabelTable.Parse(File.ReadAllText(GlobeQuiz.Tests.Content.ContentAssets.PathOf(LabelTable.Path)));
        var camera = Camera.MainOf(study.World)!;
        var corners = new System.Numerics.Vector3[4];
        foreach (int small in study.PR.list_Small_Cnt.Where(id => study.ListIds.Contains(id)).Take(4))
        {
            study.Choose(small);
            study.World.StepSeconds(1.5);
            Assert.True(study.Label_Shown(small));
            var decal = study.Decals.array_Decal[small]!.GetComponent<Decal>()!;
            decal.GetCorners(corners);
            // Corners 2 and 3 are the label's lower edge. Screen Y grows downwards, so the larger
            // of the two is the lowest point the name reaches even when the label is tilted.
            float bottom = MathF.Max(camera.WorldToScreenPoint(corners[2]).Y, camera.WorldToScreenPoint(corners[3]).Y);
            // The country's northern edge, from its label point and extent.
            var row = labels[small];
            // The extent is the full height in degrees, so half of it is added to the label
            // point's latitude: a point at 10 with an extent of 4 has its northern edge at 12.
            var north = GlobeFrame.Point(row.Lat + row.ExtentDeg / 2.0, row.Lon);
            // The point is in the globe's own space and has to go through the globe's transform,
            // which the flight has just turned, before it is projected.
            var top = camera.WorldToScreenPoint(study.World.Find(GlobeRig.Root_Globe)!.Transform.TransformPoint(north));
            // The name must end above the country's top edge on the screen, with one pixel allowed
            // for rounding.
            Assert.True(bottom <= top.Y + 1f, $"country {small}: its name reaches down to {bottom}, the country up to {top.Y}");
        }
    }

    [Fact]
    public void Choosing_the_selected_country_again_counts_no_selection_but_flies_there_again()
    {
        using var study = new StudyWorld();
        int big = study.PR.list_Big_Cnt[5];
        study.Choose(big);
        study.World.StepSeconds(1.2);
        int count = study.PR.Count_Select;
        float yaw = study.PR.Root_Yaw!.Transform.EulerAngles.Y;
        // Turning the globe 40 degrees away makes the second flight visible; without it the yaw
        // would match even if nothing moved.
        study.PR.Root_Yaw.Transform.EulerAngles = new System.Numerics.Vector3(0f, yaw + 40f, 0f);

        study.Choose(big);
        study.World.StepSeconds(1.2);
        Assert.Equal(count, study.PR.Count_Select);
        Assert.True(study.Country(big).Cnt_selected);
        Assert.True(study.Label_Shown(big));
        Assert.Equal(yaw, study.PR.Root_Yaw.Transform.EulerAngles.Y, 1);
        Assert.Equal([big], study.List.data.Where(d => d.Is_Selected()).Select(d => d.Cnt_id));
    }

    [Fact]
    public void The_first_selection_keeps_its_own_look_even_when_it_is_country_0()
    {
        using var study = new StudyWorld();
        // Id 0 is the case that would fail if 0 were taken to mean "no previous country": the
        // first choice would then clear its own look.
        study.PR.Zoom_to_Cnt(0);
        Assert.True(study.Country(0).Cnt_selected);
        Assert.True(study.Label_Shown(0));
        Assert.Equal(0, study.PR.Prev_Cnt_id);
    }

    [Fact]
    public void Taps_on_a_country_pop_and_hide_its_name_in_turn_without_selecting_it()
    {
        using var study = new StudyWorld();
        var country = study.Country(10);
        country.Touch_Cnt();
        Assert.True(study.Label_Shown(10));
        Assert.NotNull(study.Decals.last_BreakEffect);
        country.Touch_Cnt();
        Assert.False(study.Label_Shown(10));
        country.Touch_Cnt();
        Assert.True(study.Label_Shown(10));
        Assert.False(country.Cnt_selected);
        // Touching a country on the globe must stay apart from selecting it, so neither its look
        // nor the selection count may change.
        Assert.Equal(0, study.PR.Count_Select);
    }

    [Fact]
    public void With_found_names_off_a_gone_name_shows_again_at_every_tap_and_every_choice_of_its_entry()
    {
        using var study = new StudyWorld(foundNames: 0);
        var country = study.Country(10);
        for (int tap = 1; tap <= 3; tap++)
        {
            // The effect is cleared before each tap, so that the check below sees one made by this
            // tap and not one left from the last.
            study.Decals.last_BreakEffect = null;
            country.Touch_Cnt();
            Assert.True(study.Label_Shown(10), $"tap {tap}");
            Assert.NotNull(study.Decals.last_BreakEffect);
            // With found names off, a shown name goes by itself; 6.5 seconds is long enough for it
            // to be gone.
            study.World.StepSeconds(6.5);
            Assert.False(study.Label_Shown(10), $"after tap {tap}");
        }
        // A tap while the name is still up hides it, as with found names on; searches still measure from it.
        country.Touch_Cnt();
        // The first of these two taps shows the name again and the second comes while it is still
        // up, which hides it.
        country.Touch_Cnt();
        Assert.False(study.Label_Shown(10));
        Assert.NotNull(study.Decals.Position_Of(10));

        // The list: the first choice selects and shows it; a choice of the selected entry shows the gone name again.
        study.Choose(10);
        Assert.True(study.Label_Shown(10));
        // The count is taken after the first choice, so that the later one can be shown to bring
        // the name back without counting as a new selection.
        int selections = study.PR.Count_Select;
        study.World.StepSeconds(6.5);
        Assert.False(study.Label_Shown(10));
        study.Choose(10);
        Assert.True(study.Label_Shown(10));
        Assert.Equal(selections, study.PR.Count_Select);
    }

    [Fact]
    public void A_cell_without_an_entry_answers_no_tap()
    {
        using var study = new StudyWorld();
        var row = (Row_CellView_PR)study.View.ViewOf(0)!;
        var cell = row.rowCellViews[0];
        // A live cell is given no entry but a working callback, so that a selection wrongly passed
        // on would reach the list and change the count.
        cell.Set_Data(500, null, c => study.List.Select_Cell(c));
        cell.OnSelected();
        Assert.Equal(0, study.PR.Count_Select);
        Assert.False(cell.container!.ActiveSelf);
        Assert.DoesNotContain(study.List.data, d => d.Is_Selected());
    }

    [Fact]
    public void The_search_buttons_select_the_nearest_big_country_and_a_drag_ends_their_search()
    {
        using var study = new StudyWorld();
        var scope = study.PR._Btn_Scope!;
        // The search must work on the same countries as the round, in the same order, since its
        // result is checked against its own list below.
        Assert.Equal(study.PR.list_Big_Cnt, scope.list_Big_Cnt);
        Assert.Equal(study.PR.list_Small_Cnt, scope.list_Small_Cnt);
        Assert.True(HeadlessInput.Click(study.World, PlayScene.BigButtonName));
        int first = study.PR.selected_Cnt_id;
        Assert.Contains(first, scope.list_Big_Cnt);
        Assert.True(study.Country(first).Cnt_selected);
        Assert.True(scope.Searching_Big_ON);
        var rotator = study.World.Find(GlobeRig.MotionName)!.GetComponent<GlobeQuiz.Game.Globe.Motion.SphereRotator3>()!;
        // The drag step is sent straight to the rotator, the object that turns the globe, without
        // simulating the pointer.
        rotator.On_Drag_Step(new System.Numerics.Vector2(30f, 0f));
        Assert.False(scope.Searching_Big_ON);
    }

    [Fact]
    public void The_way_back_and_Esc_lead_to_the_title()
    {
        using var study = new StudyWorld();
        Assert.True(HeadlessInput.Click(study.World, PlayScene.BackButtonName));
        Assert.Equal(SceneNames.Title, study.World.Scenes.PendingLoad);

        // A second world is needed because the first already has a load pending; building it sets
        // the static save state afresh.
        using var again = new StudyWorld();
        again.World.Get<GlobeQuiz.Engine.Input.InputFrame>().KeysPressed.Add(GM_PR2.Pause_Key);
        again.World.Step();
        // The click above only leaves a pending load, whereas here a step has run, so the title
        // must already be the active scene.
        Assert.Equal(SceneNames.Title, again.World.Scenes.ActiveScene!.Name);
    }
}
