/*
 * Checks what follows a time-up in a random round: the offer to continue, the state a continue
 * restores, its effect on EXP and clear bonuses, and the two ways out. To_The_Offer brings a round
 * to that point by emptying the time gauge and pressing through two panels, and most tests start
 * from it. The bonus tests instead set the counters directly and call Clear_Bonus. Progress such
 * as EXP, GameStatus and GAME_COUNT is read from the static Load_Save, not from the round.
 */
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class ContinueTests
{
    /// <summary>Time-up, then through the result and EXP panels to the continue offer.</summary>
    internal static void To_The_Offer(RandomRound round)
    {
        // A time below zero ends the round without playing it out. The wait lets the time-up run
        // its course, and the two buttons must then be pressed in this order.
        round.Time.time = -1f;
        round.World.StepSeconds(4.2);
        Assert.True(round.Button(PanelNames.ResultNextButton));
        Assert.True(round.Button(PanelNames.ExpNextButton));
    }

    [Fact]
    public void After_a_continue_Esc_and_a_lost_focus_pause_the_round_again()
    {
        using var round = new RandomRound();
        round.Deal();
        To_The_Offer(round);
        Assert.True(round.Button(PanelNames.ContinueButton));
        Assert.Equal(4, Load_Save.GameStatus); // a continue leaves the status as the time-up set it
        round.PressKey(GM_RM.Pause_Key);
        Assert.True(round.RM.Is_Paused);
        round.PressKey(GM_RM.Pause_Key);
        Assert.False(round.RM.Is_Paused);

        // The loss of focus is noticed when a frame runs, so it is set before the step.
        round.Input.HasFocus = false;
        round.World.Step();
        Assert.True(round.RM.Is_Paused);
    }

    [Fact]
    public void A_continue_keeps_the_round_refills_the_gauge_and_the_next_end_earns_no_EXP()
    {
        using var round = new RandomRound();
        round.Deal();
        var rm = round.RM;
        // One second per answer is longer than the 0.4 s a card takes to leave, so the stack can
        // refill before the next answer.
        for (int i = 0; i < 2; i++)
        {
            round.AnswerRight();
            round.World.StepSeconds(1);
        }
        round.World.StepSeconds(1);
        // Taken before the time-up, to show later that the continue brings back the same cards and
        // score.
        var stack = round.StackIds;
        float score = round.Score.Target_Score;
        To_The_Offer(round);
        Assert.Equal(1, Load_Save.EXP); // half a point for each country found
        Assert.True(rm._Panel_GameContinue[2]!.ActiveSelf);
        Assert.False(rm._Panel_GameContinue[3]!.ActiveSelf); // no rewarded advertisement, no review button

        Assert.True(round.Button(PanelNames.ContinueButton));
        Assert.Equal(1, round.Score.Continue_kaisu);
        Assert.Equal(0, round.Score.combo_kaisu);
        Assert.All(rm._Panel_GameContinue, p => Assert.False(p!.ActiveSelf));
        Assert.All(rm.array_Off_Disp_GameOver, o => Assert.True(o!.ActiveSelf));
        Assert.True(round.Time.GameObject.ActiveSelf);
        Assert.False(round.Jammed);
        Assert.Equal(stack, round.StackIds);
        Assert.Equal(score, round.Score.Target_Score);
        Assert.Equal(4, Load_Save.GameStatus);

        // Full in 3 s, draining again after 2 s.
        Assert.True(round.Time.StopTime);
        round.World.StepSeconds(TimeSlider.Resume_After_Refill + 0.05);
        Assert.False(round.Time.StopTime);
        round.World.StepSeconds(1);
        Assert.InRange(round.Time.time, 995f, 1000f);

        // A third country is found after the continue. It joins the list of found countries, but
        // the second time-up adds nothing, so EXP stays at the 1 earned by the first two.
        round.AnswerRight();
        round.World.StepSeconds(2);
        int exp = Load_Save.EXP;
        To_The_Offer(round);
        Assert.Equal(0, rm.sEXP);
        Assert.Equal(1, exp);
        Assert.Equal(exp, Load_Save.EXP);
        Assert.Equal(3, rm.list_Seikai_Cnt.Count);
    }

    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void The_continue_button_is_offered_until_50_continues_are_used(int used, bool offered)
    {
        using var round = new RandomRound();
        // Sets the count of used continues directly. With 49 used one more is offered; with 50
        // only that button is missing, and the first two panels still show.
        round.Score.Continue_kaisu = used;
        To_The_Offer(round);
        var rm = round.RM;
        Assert.True(rm._Panel_GameContinue[0]!.ActiveSelf);
        Assert.True(rm._Panel_GameContinue[1]!.ActiveSelf);
        Assert.Equal(offered, rm._Panel_GameContinue[2]!.ActiveSelf);
        Assert.False(rm._Result!.ActiveSelf);
        Assert.False(rm._GetEXP!.ActiveSelf);
    }

    [Fact]
    public void A_clear_after_a_continue_gives_no_no_continue_bonus_and_no_stage_trophies_from_the_clear()
    {
        using var round = new RandomRound();
        var rm = round.RM;
        round.Score.Continue_kaisu = 1;
        rm.Stage_No = 20;
        rm.list_Seikai_Cnt.AddRange(Enumerable.Range(0, 196));
        // The first right answer leaves the combo at 0, so 196 in a row end at 195, the full
        // combo.
        round.Score.combo_kaisu = 195;
        rm.Clear_Bonus();
        // 10000 always, 5000 without a miss, 5000 for the full combo; none for no continue.
        Assert.Equal(20_000f, round.Score.Target_Score);
        Assert.All(Enumerable.Range(0, 7), k => Assert.Equal(0, Load_Save.Trophy_status_tableInt_saved[2, k]));
    }

    [Fact]
    public void A_perfect_clear_gives_25000_bonus_points_and_every_stage_trophy()
    {
        using var round = new RandomRound();
        var rm = round.RM;
        rm.Stage_No = 20;
        rm.list_Seikai_Cnt.AddRange(Enumerable.Range(0, 196));
        round.Score.combo_kaisu = 195;
        rm.Clear_Bonus();
        // The same clear as after a continue, plus 5000 for having used none: 10000 + 5000 + 5000
        // + 5000.
        Assert.Equal(25_000f, round.Score.Target_Score);
        Assert.All(Enumerable.Range(0, 7), k => Assert.Equal(3, Load_Save.Trophy_status_tableInt_saved[2, k]));
    }

    [Fact]
    public void Retry_and_title_leave_the_round()
    {
        using var round = new RandomRound();
        To_The_Offer(round);
        Assert.True(round.Button(PanelNames.RetryButton));
        Assert.Equal(SceneNames.Play, round.World.Scenes.PendingLoad);
        Assert.False(round.Jammed);

        using var other = new RandomRound();
        To_The_Offer(other);
        // Read at the offer, after the time-up, so the one game added is counted by the title
        // button.
        int games = Load_Save.GAME_COUNT;
        Assert.True(other.Button(PanelNames.TitleButton));
        Assert.Equal(SceneNames.Title, other.World.Scenes.PendingLoad);
        Assert.Equal(games + 1, Load_Save.GAME_COUNT);
    }
}
