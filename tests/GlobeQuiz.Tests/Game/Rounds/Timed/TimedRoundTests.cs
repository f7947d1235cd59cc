/*
 * Plays the timed mode on its real scene through the TimedWorld fixture, from the dealt cards to
 * the result, and also pausing, retrying and leaving. An answer needs a country and a card chosen,
 * then OK; a right pair removes the card and the country from play, and a wrong one costs time and
 * points but keeps both choices. The round's clock drains as the world steps, so tests set the
 * remaining time themselves before they measure a bonus or force the end. Bonuses, panels and
 * scene changes arrive some time later, and the steps between the checks wait for them.
 */
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Rounds.Timed;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.Rounds.Timed;

public class TimedRoundTests
{
    [Fact]
    public void The_set_up_lists_all_197_cards_in_the_language_s_order_over_197_tappable_countries_with_their_names()
    {
        using var timed = new TimedWorld();
        var table = CountryTable.Of(timed.World)!;
        var cards = timed.Cards;
        Assert.Equal(197, cards.Count);
        Assert.Contains(196, cards);
        var positions = cards.Select(id => table[id].SortPosition(0)).ToList();
        // Equality with 0 to 196 shows three things at once: the order is right, no position is
        // missing and none is held twice. The study, by contrast, leaves one out.
        Assert.Equal(Enumerable.Range(0, 197), positions);
        Assert.Equal(197, Enumerable.Range(0, 197).Count(timed.Tappable));
        Assert.All(Enumerable.Range(0, 197), id => Assert.True(timed.PR._DecalManager!.array_Decal[id]!.ActiveSelf));
        // China keeps its own mesh; Taiwan has an object of its own.
        var china = timed.Country(35).GetComponent<MeshCollider>()!.SharedMesh;
        // Ids 35 and 196 are separate objects, so 35 must carry its own entry of the mesh array.
        Assert.Same(timed.PR.array_Cnt_Mesh[35], china);
        Assert.Contains(196, timed.PR.list_Big_Cnt);
        // The gauge is this round's: its drain and its time-up, whatever mode the title ran last.
        Assert.Same(timed.PR, timed.PR._TimeSlider!._Round);
        Assert.Equal(GM_PR.Decrease_PR[0], timed.PR._TimeSlider.decrease);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)] // the card's country is selected with it
    [InlineData(false, true, false)]
    public void OK_is_usable_only_with_a_country_and_a_card(bool card, bool country, bool usable)
    {
        using var timed = new TimedWorld();
        if (country) timed.ChooseCountry(12);
        if (card) timed.ChooseCard(40);
        Assert.Equal(usable, timed.OkUsable);
        float time = timed.PR._TimeSlider!.time;
        timed.PR.Push_OK_Btn();
        // The usable case stops here, since its OK judges the pair; the checks below hold only for
        // an OK that must do nothing.
        if (usable) return;
        Assert.Empty(timed.PR.list_Seikai_Cnt);
        Assert.Equal(0, timed.PR.Miss_Count);
        Assert.Equal(time, timed.PR._TimeSlider.time);
    }

    [Fact]
    public void A_right_pair_is_found_and_a_wrong_one_costs_time_and_points_and_keeps_both_choices()
    {
        using var timed = new TimedWorld();
        var pr = timed.PR;
        timed.World.StepSeconds(1);

        // Wrong: the card of 40, then a tap on 12.
        timed.ChooseCard(40);
        // Choosing the card also selects its country, 40, so the other country has to be tapped
        // afterwards to make a wrong pair.
        timed.ChooseCountry(12);
        float time = pr._TimeSlider!.time;
        Assert.True(timed.PressOk());
        Assert.Equal(1, pr.Miss_Count);
        // One decimal of tolerance leaves room for the little time that drains between reading the
        // clock and judging.
        Assert.Equal(time - GM_PR.Miss_Time, pr._TimeSlider.time, 1);
        Assert.Equal((12, 40), (pr.selected_Cnt_id, pr.selected_Panel_id));
        Assert.Contains(40, timed.Cards);

        // Right: the tap on 40 pairs it with its card.
        timed.ChooseCountry(40);
        Assert.True(timed.PressOk());
        Assert.Equal([40], pr.list_Seikai_Cnt);
        Assert.True(timed.Country(40).Cnt_answered);
        // A found country leaves the round everywhere: its collider, its card and both search
        // lists, so it can be neither tapped nor found again.
        Assert.False(timed.Tappable(40));
        Assert.DoesNotContain(40, timed.Cards);
        Assert.DoesNotContain(40, pr._Btn_Scope2_PR!.list_Big_Cnt.Concat(pr._Btn_Scope2_PR.list_Small_Cnt));
        Assert.Equal((-1, -1), (pr.selected_Cnt_id, pr.selected_Panel_id));
        Assert.False(timed.OkUsable);
        Assert.Equal("1", pr._Seikai_Text!.Text);
        timed.World.StepSeconds(2);
        Assert.True(pr._ScoreManager!.Target_Score == 0f); // right answers score nothing of their own; the miss cost what there was
    }

    [Fact]
    public void Each_wrong_answer_costs_50_points_and_the_score_stops_at_0()
    {
        using var timed = new TimedWorld();
        var score = timed.PR._ScoreManager!;
        timed.World.StepSeconds(1);
        score.Add_Point_Silent(120f);
        timed.ChooseCard(40);
        timed.ChooseCountry(12);
        // From 120 the score goes to 70, 20 and then 0: the third miss would give -30 and is cut
        // off. The fourth starts at 0 and must leave it there. The choices survive each miss, so
        // OK can be pressed again at once.
        foreach (float left in new[] { 70f, 20f, 0f, 0f })
        {
            Assert.True(timed.PressOk());
            Assert.Equal(left, score.Target_Score);
        }
        timed.World.StepSeconds(2);
        // Target_Score changes at once, but currentNumber runs after it, so it is read only after
        // two seconds.
        Assert.Equal(0f, score.currentNumber);
        Assert.Equal(4, timed.PR.Miss_Count);
    }

    [Fact]
    public void Every_tenth_country_opens_a_stage_whose_bonus_it_gets_and_whose_start_Esc_cannot_interrupt()
    {
        using var timed = new TimedWorld();
        var pr = timed.PR;
        // The order is copied because right answers take cards out of the list while the loops
        // below index into it.
        var order = timed.Cards.ToList();
        for (int i = 0; i < 9; i++) timed.AnswerRight(order[i]);
        timed.World.StepSeconds(0.7); // their bonuses are in
        // A fixed start makes the bonus readable: 100 plus 200 is 300, and the 0.7 seconds of
        // drain must leave at least 290.
        pr._TimeSlider!.time = 100f;
        timed.AnswerRight(order[9]);
        Assert.Equal(2, pr.Stage_No);
        timed.World.StepSeconds(0.7);
        Assert.InRange(pr._TimeSlider.time, 290f, 300f); // +200, less the drain
        // Esc cannot interrupt the stage start: its blocker stays until its end.
        Assert.True(pr._Panel_Jammer!.ActiveSelf);
        timed.Input.KeysPressed.Add(GM_PR.Pause_Key);
        timed.World.Step();
        // The pressed key is cleared by hand, or the next step would see Esc again once the stage
        // start is over.
        timed.Input.ClearStep();
        Assert.False(pr.Is_Paused);
        Assert.True(pr._Panel_Jammer.ActiveSelf);
        timed.World.StepSeconds(PlayHud.StageSeconds);
        Assert.False(pr._Panel_Jammer.ActiveSelf);
        for (int i = 10; i < 19; i++) timed.AnswerRight(order[i]);
        timed.World.StepSeconds(0.7);
        pr._TimeSlider.time = 100f;
        // The 20th answer opens stage 3 with a smaller bonus: 100 plus 190 gives 290 before the
        // drain.
        timed.AnswerRight(order[19]);
        Assert.Equal(3, pr.Stage_No);
        timed.World.StepSeconds(0.7);
        Assert.InRange(pr._TimeSlider.time, 280f, 290f); // +190
    }

    [Fact]
    public void The_time_up_ends_this_round_once_and_shows_the_result_four_seconds_later()
    {
        using var timed = new TimedWorld();
        var pr = timed.PR;
        timed.ChooseCard(7);
        // A negative time makes the gauge itself end the round on the next steps, instead of the
        // test calling Time_Up.
        pr._TimeSlider!.time = -1f;
        timed.World.StepSeconds(0.1);
        Assert.True(pr.Ended);
        Assert.False(pr.Cleared);
        Assert.True(pr._img_GameOver!.ActiveSelf);
        Assert.Equal(pr.Time_Up_Text, pr._img_GameOver_Text!.Text);
        Assert.False(timed.OkUsable);
        // The end must take effect only once: a second time-up may not restart the wait for the
        // result, and OK may not judge the card's pair that was left chosen.
        pr.Time_Up();
        pr.Push_OK_Btn();
        Assert.Empty(pr.list_Seikai_Cnt);
        // Together with the 0.1 seconds above this makes 3.9, just short of four; the next 0.3
        // pass it.
        timed.World.StepSeconds(3.8);
        Assert.False(pr._Result!.ActiveSelf);
        timed.World.StepSeconds(0.3);
        Assert.True(pr._Result.ActiveSelf);
        Assert.True(pr._Panel_GameOver_BG!.ActiveSelf);
        // Nothing is chosen after the end.
        timed.ChooseCard(8);
        Assert.Equal(7, pr.selected_Panel_id);
    }

    [Fact]
    public void The_197th_country_ends_the_round_with_the_clear_and_no_miss_bonuses()
    {
        using var timed = new TimedWorld();
        var pr = timed.PR;
        foreach (int id in timed.Cards.ToList())
        {
            // The clock is refilled before every answer so that the drain over 197 of them cannot
            // end the round first.
            pr._TimeSlider!.time = 1000f;
            timed.AnswerRight(id);
        }
        Assert.True(pr.Ended);
        Assert.True(pr.Cleared);
        Assert.Equal(GM_PR.Cnt_Count, pr.list_Seikai_Cnt.Count);
        Assert.Empty(timed.Cards);
        // No miss was made, so two extra bonuses come on top of the one for clearing.
        Assert.Equal(GM_PR.Clear_Bonus + 2 * GM_PR.Extra_Bonus, pr._ScoreManager!.Target_Score);
        // Stage 1 plus one for each full ten: 197 answers hold 19 tens, which gives stage 20. The
        // last seven open no further stage.
        Assert.Equal(20, pr.Stage_No);
        timed.World.StepSeconds(4.1);
        Assert.True(pr._Result!.ActiveSelf);
        Assert.Equal("197 / 197", pr._Result.GetComponent<Result_PR>()!._Found!.Text);
    }

    [Fact]
    public void Pause_retry_and_the_way_to_the_title()
    {
        using var timed = new TimedWorld();
        var pr = timed.PR;
        Assert.True(HeadlessInput.Tap(timed.World, "Btn_Pause"));
        Assert.True(pr.Is_Paused);
        Assert.True(HeadlessInput.Click(timed.World, "Btn_Opt_Back"));
        Assert.False(pr.Is_Paused);

        // A lost focus pauses and holds the time until the player is back.
        timed.Input.HasFocus = false;
        timed.World.Step();
        Assert.True(pr.Is_Paused);
        float time = pr._TimeSlider!.time;
        timed.World.StepSeconds(2);
        Assert.Equal(time, pr._TimeSlider.time);
        timed.Input.HasFocus = true;
        // Getting the focus back does not resume the round by itself; the back button has to be
        // clicked before the clock runs again.
        Assert.True(HeadlessInput.Click(timed.World, "Btn_Opt_Back"));
        timed.World.StepSeconds(1);
        Assert.True(pr._TimeSlider.time < time);

        // A focus lost while the menu is open already holds the time too.
        Assert.True(HeadlessInput.Tap(timed.World, "Btn_Pause"));
        timed.Input.HasFocus = false;
        timed.World.Step();
        // The time is read again here, because the clock has moved since the first pause.
        time = pr._TimeSlider.time;
        timed.World.StepSeconds(2);
        Assert.Equal(time, pr._TimeSlider.time);
        timed.Input.HasFocus = true;
        Assert.True(HeadlessInput.Click(timed.World, "Btn_Opt_Back"));

        Assert.True(HeadlessInput.Tap(timed.World, "Btn_Pause"));
        Assert.True(HeadlessInput.Click(timed.World, "Btn_Opt_Title"));
        timed.World.StepSeconds(0.9);
        // The way to the title waits about a second: after 0.9 no load is pending yet, and after
        // 1.1 the title is already active.
        Assert.Null(timed.World.Scenes.PendingLoad);
        timed.World.StepSeconds(0.2);
        Assert.Equal(SceneNames.Title, timed.World.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void Retry_passes_the_retry_scene_and_opens_a_new_timed_round()
    {
        using var timed = new TimedWorld();
        timed.AnswerRight(3);
        // The restart goes by way of a scene in between, so it takes one step to reach that scene
        // and two more to be back in the timed one.
        timed.PR.Restart_Opt();
        timed.World.Step();
        Assert.Equal(RetryScene.Name, timed.World.Scenes.ActiveScene!.Name);
        timed.World.Step();
        timed.World.Step();
        Assert.Equal(SceneNames.Timed, timed.World.Scenes.ActiveScene!.Name);
        // The manager is asked for again through the fixture, because the one that got the right
        // answer belonged to the scene that was left.
        Assert.Empty(timed.PR.list_Seikai_Cnt);
        Assert.Equal(197, timed.Cards.Count);
    }
}
