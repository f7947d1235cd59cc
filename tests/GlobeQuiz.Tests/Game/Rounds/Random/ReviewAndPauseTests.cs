/*
 * Covers what interrupts a round: the review opened after a time-up, the pause menu, a lost window
 * focus and the stage-start banner. The tests drive a dealt round by keys, taps and named buttons,
 * then step the world and compare the time gauge before and after. A gauge that must run is
 * checked with a tolerance, and one that must hold is compared exactly. Load_Save carries the
 * mode, area and country list from the round into the study scene.
 */
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class ReviewAndPauseTests
{
    [Fact]
    public void The_review_lists_the_cards_on_the_stack_bottom_first_and_opens_them_in_the_study_mode()
    {
        using var round = new RandomRound();
        round.Deal();
        // Answering a card in the middle of the stack, slot 3, makes the later order check cover a
        // stack that has lost a card and been refilled to seven.
        round.AnswerRight(3);
        round.World.StepSeconds(1);
        // A negative time makes the gauge run out on the next step. The 4.2 s then pass the 4 s
        // after which the result is shown.
        round.Time.time = -1f;
        round.World.StepSeconds(4.2);
        var stack = round.StackIds;
        Assert.Equal(7, stack.Count);

        round.RM.Start_Review_Mode();
        Assert.Equal(stack, Load_Save.list_fuSeikai_Cnt);
        Assert.Equal(99, Load_Save.Playing_GameMode);
        Assert.Equal(100, Load_Save.Playing_Area);
        Assert.Equal(SceneNames.Play, round.World.Scenes.PendingLoad);

        // The load is only pending until the world steps. Afterwards the same tag leads to the
        // study manager instead of the round's.
        round.World.Step();
        round.World.Step();
        var study = round.World.FindWithTag(RoundTags.RoundManager)!.GetComponent<GM_PR2>()!;
        Assert.True(study.Enabled);
        Assert.Equal(stack, study._Controller_PR!.data.Select(d => d.Cnt_id));
        Assert.NotNull(round.World.Find(CountryTemplates.Sea_Name));
        // The study scene has the sea but no card root, which tells it apart from a normal round
        // in the same play scene.
        Assert.Null(round.World.Find(PlayHud.CardRootName));
        Assert.True(HeadlessInput.Click(round.World, PlayScene.BackButtonName));
        Assert.Equal(SceneNames.Title, round.World.Scenes.PendingLoad);
    }

    [Fact]
    public void Esc_pauses_and_resumes_and_the_pause_options_lead_back_retry_or_title()
    {
        using var round = new RandomRound();
        round.Deal();
        var rm = round.RM;
        round.PressKey(GM_RM.Pause_Key);
        Assert.True(rm.Is_Paused);
        Assert.True(round.Jammed);
        Assert.All(rm.array_Off_Disp_GameOver, o => Assert.False(o!.ActiveSelf));
        // The menu does not stop the time gauge.
        float time = round.Time.time;
        round.World.StepSeconds(1);
        // At level 0 the gauge drains about 2 a second, so a drop of more than 1.5 in one second
        // shows it running, with slack for step timing.
        Assert.True(round.Time.time < time - 1.5f);

        round.PressKey(GM_RM.Pause_Key);
        Assert.False(rm.Is_Paused);
        Assert.False(round.Jammed);
        // The objects hidden by the pause must all be back, not just the pause flag cleared.
        Assert.All(rm.array_Off_Disp_GameOver, o => Assert.True(o!.ActiveSelf));

        Assert.True(HeadlessInput.Tap(round.World, PanelNames.PauseButton));
        Assert.True(rm.Is_Paused);
        Assert.True(round.Button(PanelNames.BackToGameOption));
        Assert.False(rm.Is_Paused);
        Assert.True(HeadlessInput.Tap(round.World, PanelNames.PauseButton));
        Assert.True(round.Button(PanelNames.RetryOption));
        Assert.Equal(SceneNames.Play, round.World.Scenes.PendingLoad);
    }

    [Fact]
    public void A_lost_window_focus_pauses_the_round_and_holds_the_time_until_the_player_is_back()
    {
        using var round = new RandomRound();
        round.Deal();
        var rm = round.RM;
        round.Input.HasFocus = false;
        round.World.Step();
        Assert.True(rm.Is_Paused);
        // The time is read after the step that noticed the lost focus, so the drain of that step
        // cannot upset the exact comparison.
        float time = round.Time.time;
        round.World.StepSeconds(3);
        Assert.Equal(time, round.Time.time);
        round.Input.HasFocus = true;
        Assert.True(round.Button(PanelNames.BackToGameOption));
        round.World.StepSeconds(1);
        Assert.True(round.Time.time < time - 1.5f);
    }

    /// <summary>
    /// The situations in which the focus is lost: the pause menu already open, input blocked by a
    /// stage start, or the gauge being refilled after a continue.
    /// </summary>
    public enum Away { After_Esc, During_Stage_Start, During_Refill }

    [Theory]
    [InlineData(Away.After_Esc)]
    [InlineData(Away.During_Stage_Start)]
    [InlineData(Away.During_Refill)]
    public void A_window_without_focus_holds_the_time_and_the_combo_whatever_is_on_screen(Away when)
    {
        using var round = new RandomRound();
        round.Deal();
        switch (when)
        {
            case Away.After_Esc:
                round.AnswerRight();
                round.PressKey(GM_RM.Pause_Key);
                break;
            case Away.During_Stage_Start:
                // Ten right answers raise the stage to 2 (10 / 10 + 1). The short wait after the
                // tenth leaves its stage start still running, as the assertion after the loop
                // confirms.
                for (int i = 0; i < 10; i++)
                {
                    round.WaitUnjammed();
                    round.AnswerRight();
                    round.World.StepSeconds(0.5);
                }
                Assert.True(round.Jammed);
                break;
            case Away.During_Refill:
                ContinueTests.To_The_Offer(round);
                Assert.True(round.Button(PanelNames.ContinueButton));
                round.World.StepSeconds(0.5); // the refill runs; its resume comes 1.5 s later
                break;
        }
        var combo = round.RM._ComboSlider!;
        // The combo is not running in every case, so its time is compared later only if it was
        // running when the focus went.
        bool comboRunning = combo.Is_Running;
        float comboTime = combo.ComboTime;
        round.Input.HasFocus = false;
        round.World.Step();
        float time = round.Time.time;
        // A bonus or the refill may still fill the gauge; nothing drains it.
        round.World.StepSeconds(4);
        // Two waits are needed. During the first the gauge may still rise, so only a fall is ruled
        // out; by the second any filling has finished and the time must stand exactly still.
        Assert.True(round.RM.Is_Paused);
        Assert.True(round.Time.time >= time, $"{round.Time.time} < {time}");
        time = round.Time.time;
        round.World.StepSeconds(2);
        Assert.Equal(time, round.Time.time);
        if (comboRunning) Assert.Equal(comboTime, combo.ComboTime);

        round.Input.HasFocus = true;
        Assert.True(round.Button(PanelNames.BackToGameOption));
        round.World.StepSeconds(1);
        // Draining again after the resume shows that the hold was released and not left on by the
        // earlier interruption.
        Assert.True(round.Time.time < time - 1.5f);
    }

    [Fact]
    public void A_stage_start_blocks_the_input_until_its_end_signal_and_shows_its_banner()
    {
        using var round = new RandomRound();
        round.Deal();
        var rm = round.RM;
        // Each answer waits for the blocker to go, since a tap under it would not reach the card.
        // The tenth answer starts stage 2.
        for (int i = 0; i < 10; i++)
        {
            round.WaitUnjammed();
            round.AnswerRight();
            round.World.StepSeconds(0.5);
        }
        Assert.Equal(2, rm.Stage_No);
        Assert.True(round.Jammed);
        var banner = round.World.Find(PlayHud.StageBannerName)!;
        Assert.Equal("Stage 2", banner.GetComponentInChildren<UIText>()!.Text);
        // Esc cannot interrupt it.
        round.PressKey(GM_RM.Pause_Key);
        Assert.False(rm.Is_Paused);
        // The ignored key press took a step of its own, so a full StageSeconds from here is enough
        // to pass the end signal.
        round.World.StepSeconds(PlayHud.StageSeconds);
        Assert.False(round.Jammed);
        Assert.False(banner.ActiveSelf);
    }
}
