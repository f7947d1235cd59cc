/*
 * Plays the challenge scene headlessly and checks what the player would see and can press. Open
 * gives each test a fresh world with an in-memory save, English text and an InputFrame, then loads
 * the scene; the tests find GM_CL in it and drive the game through key presses, clicks or direct
 * calls. They move time on with Step and StepSeconds, so a state that follows a delay or a slide
 * can be checked only after enough time has been stepped. Waits built on GM_CL's constants follow
 * a change of those constants.
 */
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds.Challenge;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Content;
using GlobeQuiz.Tests.Engine.Services;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Challenge;

public class ChallengeSceneTests
{
    /// <summary>
    /// A null stage leaves the save without a next stage, and a null assetRoot is passed on to
    /// TestWorld.Create as it is. The two steps at the end let the loaded scene start before a test
    /// looks at it.
    /// </summary>
    private static World Open(string? assetRoot = null, int? stage = null)
    {
        var store = new MemorySaveStore();
        // The stage is saved before the scene loads, since the scene takes the stage to play from
        // the save: with 4 stored, GM_CL reports Playing_Stage 4.
        if (stage is { } s) store.SetInt(ChallengeSaveKeys.NextStage, s);
        var world = TestWorld.Create(assetRoot, save: store);
        world.Localization = new TableLocalization(world.Resources, world.Log, "en");
        world.Set(new InputFrame());
        // An empty scene under the menu's name gives the way out of the challenge a registered
        // target without building the real menu.
        world.Scenes.Register(SceneNames.ChallengeMenu, _ => { });
        ChallengeScene.Register(world);
        world.Scenes.LoadSceneNow(SceneNames.Challenge);
        world.Step(2);
        return world;
    }

    [Fact]
    public void The_scene_plays_the_saved_stage_on_a_globe_of_197_countries_with_its_name_list_and_question()
    {
        var world = Open(stage: 4);
        var gm = world.Find(GM_CL.ObjectName)!.GetComponent<GM_CL>()!;
        Assert.Equal(4, gm.Playing_Stage);
        Assert.InRange(gm.Playing_Round, 1, 25);
        Assert.All(gm.array_Cnt_Prefab, o => Assert.NotNull(o!.GetComponent<Cnt_Object_CL>()));
        // The expected row count is read from the list's container, one row for each child, so it
        // needs no fixed number here.
        Assert.Equal(world.Find(GM_CL.ListContainerName)!.Children.Count, world.FindObjectOfType<ListView>()!.RowCount);
        Assert.Equal(Localize_Util.Get_Localized_String(gm.Tables!.Question.Key(gm.Playing_Round)),
            world.Find(ChallengeScene.QuestionName)!.GetComponent<UIText>()!.Text);
        // The pattern does not match null, so this passes whether the fault panel is absent or
        // only inactive.
        Assert.False(world.Find(ChallengeScene.FaultPanelName) is { ActiveInHierarchy: true });
    }

    [Fact]
    public void Esc_pauses_and_resumes_and_the_gauge_stands_still_while_paused()
    {
        var world = Open();
        var gm = world.Find(GM_CL.ObjectName)!.GetComponent<GM_CL>()!;
        var input = world.Get<InputFrame>();
        // Escape is added for a single step and cleared right after it. Left in the frame, it
        // would count as pressed in the following steps too and toggle the pause again.
        input.KeysPressed.Add("Escape");
        world.Step();
        input.ClearStep();
        Assert.True(gm.Is_Paused);
        float time = gm._TimeSlider_CL!.time;
        // After resuming, one second is enough to lower the time, so an unchanged value after five
        // seconds shows that the pause holds the gauge.
        world.StepSeconds(5);
        Assert.Equal(time, gm._TimeSlider_CL.time);
        input.KeysPressed.Add("Escape");
        world.Step();
        input.ClearStep();
        Assert.False(gm.Is_Paused);
        world.StepSeconds(1);
        Assert.True(gm._TimeSlider_CL.time < time);
    }

    [Fact]
    public void A_stage_that_ends_while_the_pause_menu_is_open_takes_the_menu_away()
    {
        var world = Open();
        var gm = world.Find(GM_CL.ObjectName)!.GetComponent<GM_CL>()!;
        var input = world.Get<InputFrame>();
        // Rounds run from 1 to 25. Marking 24 of the remaining ones as cleared, all but the first,
        // leaves a single round, so clearing that one ends the stage.
        gm.Clear_Round.AddRange(gm.Nokori_Round.Skip(1).Take(24));
        gm.Next_Round();
        // Waits until the question has finished playing, with a tenth of a second to spare, before
        // answering.
        world.StepSeconds(GM_CL.Question_Seconds + 0.1);
        // Loops over a copy, because a change to the list by Push_OK_Btn would break a loop over
        // the list itself. An answer is a country and a panel with the same id, confirmed by OK;
        // the loop stops once the round counts as cleared.
        foreach (int c in gm.Seikai_Cnt.ToList())
        {
            if (gm.Round_Is_Cleared) break;
            gm.Set_Selected_Cnt(c);
            gm.Set_Selected_Panel(c);
            gm.Push_OK_Btn();
        }
        Assert.True(gm.Round_Is_Cleared);
        // Paused during the wait for the stage check.
        input.KeysPressed.Add("Escape");
        world.Step();
        input.ClearStep();
        Assert.True(gm.Is_Paused);
        // Covers the stage check, then the wait for the result, and 1.2 seconds more for the
        // result's slide. The pause menu is still open when this wait begins, so the stage has to
        // end in spite of it.
        world.StepSeconds(GM_CL.Stage_Check_Delay + GM_CL.Result_Delay + 1.2);
        Assert.True(gm.Cleared_Stage);
        Assert.True(gm._Result!.ActiveSelf);
        Assert.False(gm.Is_Paused);
        Assert.False(gm._Back_to_the_Game_Opt!.ActiveSelf);
        // Click returns false when the button cannot be pressed, which shows that the option is
        // out of reach as well as hidden.
        Assert.False(HeadlessInput.Click(world, PanelNames.BackToGameOption));
        Assert.All(gm.array_Off_Disp_GameOver, o => Assert.False(o!.ActiveSelf));
    }

    [Fact]
    public void The_first_result_slides_in_under_the_blocker_a_second_appears_in_place_and_the_restart_brings_the_continue_count()
    {
        var world = Open();
        var gm = world.Find(GM_CL.ObjectName)!.GetComponent<GM_CL>()!;
        var jammer = gm._Panel_Jammer!;
        // Both panels start hidden, hence includeInactive. Their home positions are read now,
        // before a slide moves them, and serve as the reference for the checks below.
        var result = world.FindObjectOfType<Result_CL_Stage>(includeInactive: true)!.GameObject;
        var count = world.FindObjectOfType<Panel_Continue_Count>(includeInactive: true)!.GameObject;
        float resultHome = result.Rect().AnchoredPosition.Y, countHome = count.Rect().AnchoredPosition.Y;

        // Emptying the gauge forces a time-out. The result appears Result_Delay later, and the
        // extra 0.1 seconds puts the next check early in its slide.
        gm._TimeSlider_CL!.time = 0f;
        world.StepSeconds(0.1 + GM_CL.Result_Delay);
        Assert.True(result.ActiveSelf);
        Assert.InRange(result.Rect().AnchoredPosition.Y, resultHome + 100f, resultHome + 1080f);
        Assert.True(jammer.ActiveSelf);
        world.StepSeconds(0.5);
        // Out-quart leaves (1 - t)^4 of the distance. Halfway through that is 1/16, so of 1080
        // units about 67 remain, well inside the range of 1 to 200.
        Assert.InRange(result.Rect().AnchoredPosition.Y, resultHome + 1f, resultHome + 200f); // out-quart: most of the way
        world.StepSeconds(0.6);
        // The slide must end exactly on the home position, not just near it, and only then does
        // the blocker give way; the tap on Next below depends on that.
        Assert.Equal(resultHome, result.Rect().AnchoredPosition.Y);
        Assert.False(jammer.ActiveSelf);

        // Next after a time-out: the restart panel, and the continue count sliding in under it.
        Assert.True(HeadlessInput.Tap(world, ChallengeScene.ResultNextName));
        Assert.False(result.ActiveSelf);
        Assert.True(world.Find(ChallengeScene.RestartPanelName)!.ActiveSelf);
        Assert.True(count.ActiveSelf);
        Assert.True(count.Rect().AnchoredPosition.Y > countHome + 100f);
        Assert.Equal(Panel_Continue_Count.CountTexts[0], count.FindChild(Panel_Continue_Count.TextHolderName)!.GetComponent<UIText>()!.Text);
        world.StepSeconds(1.1);
        Assert.Equal(countHome, count.Rect().AnchoredPosition.Y);

        Assert.True(HeadlessInput.Tap(world, ChallengeScene.RestartButtonName));
        Assert.False(count.ActiveSelf);
        world.StepSeconds(3);
        // A second time-out in the same scene. This time the result stands at its home position as
        // soon as it is active, with no slide and so no blocker.
        gm._TimeSlider_CL.time = 0f;
        world.StepSeconds(0.1 + GM_CL.Result_Delay);
        Assert.True(result.ActiveSelf);
        Assert.Equal(resultHome, result.Rect().AnchoredPosition.Y);
        Assert.False(jammer.ActiveSelf);
        Assert.True(HeadlessInput.Tap(world, ChallengeScene.ResultNextName));
        // Unlike the result, the continue count slides in again on its second showing.
        Assert.True(count.Rect().AnchoredPosition.Y > countHome + 100f);
        world.StepSeconds(1.1);
        Assert.Equal(countHome, count.Rect().AnchoredPosition.Y);
    }

    [Fact]
    public void Missing_tables_give_one_message_and_the_way_back_instead_of_a_round()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(Path.Combine(dir.Path, "data"));
        // Only the country table is copied, so the other challenge tables cannot be found under
        // this root and loading them must yield faults.
        File.Copy(ContentAssets.PathOf("data/countries.csv"), Path.Combine(dir.Path, "data", "countries.csv"));
        var world = Open(dir.Path);
        var gm = world.FindObjectOfType<GM_CL>()!;
        Assert.NotEmpty(gm.Table_Faults);
        Assert.True(world.Find(ChallengeScene.FaultPanelName)!.ActiveInHierarchy);
        Assert.All(gm.array_Off_Disp_GameOver, o => Assert.False(o!.ActiveSelf));
        Assert.True(HeadlessInput.Click(world, "Btn_Fault_Menu"));
        // The click only requests the menu scene. No step follows, so the request is still pending
        // and can be read here.
        Assert.Equal(SceneNames.ChallengeMenu, world.Scenes.PendingLoad);
    }

    [Fact]
    public void The_big_search_cycles_fifteen_ranks_a_drag_or_a_find_ranks_anew_and_a_new_round_searches_every_country_again()
    {
        var world = Open(stage: 2);
        var gm = world.Find(GM_CL.ObjectName)!.GetComponent<GM_CL>()!;
        var scope = gm._Btn_Scope2_CL!;
        // The big and the small list together hold the 197 countries, and the same sum is checked
        // again after the next round starts.
        Assert.Equal(197, scope.list_Big_Cnt.Count + scope.list_Small_Cnt.Count);
        var shown = new List<int>();
        // Sixteen clicks are one more than the fifteen ranks: the first fifteen give different
        // countries and the sixteenth returns to the first.
        for (int i = 0; i < 16; i++)
        {
            Assert.True(HeadlessInput.Click(world, ChallengeScene.BigButtonName));
            shown.Add(gm.selected_Cnt_id);
        }
        Assert.Equal(15, shown.Take(15).Distinct().Count());
        Assert.All(shown, id => Assert.Contains(id, gm.list_Big_Cnt));
        Assert.Equal(shown[0], shown[15]);

        // The seventeenth press lands on the second rank, index 1, which proves that the search is
        // still running before the drag ends it.
        scope.push_Big_Cnt();
        Assert.Equal(shown[1], gm.selected_Cnt_id);
        world.FindObjectOfType<SphereRotator3_CL>()!.On_Drag_Step(new System.Numerics.Vector2(400f, 0f));
        Assert.False(scope.Searching_Big_ON);
        // The drag ended the search, so this press ranks anew and starts at index 0 instead of
        // going on to index 2.
        scope.push_Big_Cnt();
        Assert.Equal(0, scope.num_Big);

        // A found country leaves the searches, which end; the next round brings it back.
        int c = gm.Seikai_Cnt[0];
        // Selecting through the country itself and choosing the panel with the same id makes a
        // right answer once OK is pushed.
        gm.Country(c)!.Select_Cnt();
        gm.Set_Selected_Panel(c);
        gm.Push_OK_Btn();
        Assert.DoesNotContain(c, scope.list_Big_Cnt.Concat(scope.list_Small_Cnt));
        Assert.False(scope.Searching_Big_ON || scope.Searching_Small_ON);
        Assert.True(gm._DecalManager!.array_Decal[c]!.ActiveSelf);
        gm.Next_Round();
        Assert.Equal(197, scope.list_Big_Cnt.Count + scope.list_Small_Cnt.Count);
        Assert.False(gm._DecalManager.array_Decal[c]!.ActiveSelf);
    }

    [Fact]
    public void The_arrow_search_selects_the_nearest_small_country_not_yet_found_and_shows_its_arrow()
    {
        var world = Open(stage: 2);
        var gm = world.Find(GM_CL.ObjectName)!.GetComponent<GM_CL>()!;
        Assert.True(HeadlessInput.Click(world, ChallengeScene.ArrowButtonName));
        int first = gm.selected_Cnt_id;
        Assert.Contains(first, gm.list_Small_Cnt);
        Assert.True(gm._root_Arrow!.array_Arrow[first]!.ActiveSelf);

        // Found (located or right), it is passed over; the arrow of the found country is gone.
        gm.Set_Selected_Panel(first);
        gm.Push_OK_Btn();
        Assert.False(gm._root_Arrow.array_Arrow[first]!.ActiveSelf);
        // The globe has not been dragged since the first search, so a different country here shows
        // that the found one was passed over.
        Assert.True(HeadlessInput.Click(world, ChallengeScene.ArrowButtonName));
        Assert.NotEqual(first, gm.selected_Cnt_id);
        Assert.Contains(gm.selected_Cnt_id, gm.list_Small_Cnt);
    }

    [Fact]
    public void A_clear_plays_its_sequence_under_the_blocker_which_stays_until_the_next_question_has_played()
    {
        var world = Open(stage: 2);
        var gm = world.Find(GM_CL.ObjectName)!.GetComponent<GM_CL>()!;
        // The opening question has to finish first. Otherwise the question director would already
        // be playing, and the later check could not tell the next question from this one.
        world.StepSeconds(GM_CL.Question_Seconds);
        Assert.Equal(DirectorState.Stopped, gm._PlayableDirector_CL_Q!.State);
        gm.Round_Clear();
        Assert.Equal(DirectorState.Playing, gm._PlayableDirector_Clear!.State);
        Assert.True(gm._Panel_Jammer!.ActiveSelf);
        // Just past the stage check the next question is playing, since one cleared round does not
        // end the stage. The blocker goes only after a further Question_Seconds.
        world.StepSeconds(GM_CL.Stage_Check_Delay + 0.05);
        Assert.Equal(DirectorState.Playing, gm._PlayableDirector_CL_Q.State);
        Assert.True(gm._Panel_Jammer.ActiveSelf);
        world.StepSeconds(GM_CL.Question_Seconds);
        Assert.False(gm._Panel_Jammer.ActiveSelf);
    }

    [Fact]
    public void The_zoom_buttons_step_the_level_and_the_rotator_turns_at_that_levels_speed_whatever_the_settings()
    {
        var world = Open(stage: 2);
        var rotator = world.FindObjectOfType<SphereRotator3_CL>()!;
        var zoom = world.FindObjectOfType<Zoom_CL>()!;
        // Zooming in lowers the level and zooming out raises it: two clicks in arrive at 2, and
        // one click out gives 3. The horizontal speed is checked at level 2 and the vertical one
        // at level 3.
        Assert.True(HeadlessInput.Click(world, ChallengeScene.ZoomInButtonName));
        Assert.True(HeadlessInput.Click(world, ChallengeScene.ZoomInButtonName));
        Assert.Equal(2, zoom.fov_Level);
        Assert.Equal(LevelSpeedRotator.LevelSpeed[2], rotator.rotateSpeed_x);
        Assert.True(HeadlessInput.Click(world, ChallengeScene.ZoomOutButtonName));
        Assert.Equal(LevelSpeedRotator.LevelSpeed[3], rotator.rotateSpeed_y);
    }
}
