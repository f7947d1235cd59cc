/*
 * Checks how a round ends, by time-up or by clear, and what it stores. A time-up first closes
 * judging and marks stage trophies, then saves high score, EXP and trophies after 2 s, and shows
 * the result after 4 s; leaving the scene in between must still save. Other tests call the reward
 * step directly with chosen totals. Progress lives in the static Load_Save tables, while the
 * world's Save shows what was really written.
 */
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class RoundEndTests
{
    /// <summary>
    /// The first index is the trophy category: 0 holds the EXP bands and 2 the stages. A value of 3
    /// marks a newly earned trophy, and 4 one already seen.
    /// </summary>
    private static int Trophy(int category, int k) => Load_Save.Trophy_status_tableInt_saved[category, k];

    /// <summary>Runs the gauge down at a stage; returns after the step of the time-up.</summary>
    private static void Time_Up_At(RandomRound round, int stage)
    {
        // The stage is set directly, which spares answering ten countries per stage. The loop
        // stops as soon as the status leaves 2, so the caller's waits count from the time-up
        // itself.
        round.RM.Stage_No = stage;
        round.Time.time = -1f;
        for (int i = 0; i < 10 && Load_Save.GameStatus == 2; i++) round.World.Step();
        Assert.Equal(4, Load_Save.GameStatus);
    }

    [Fact]
    public void A_time_up_at_stage_10_marks_three_stage_trophies_then_saves_after_2_s_and_shows_the_result_after_4_s()
    {
        using var round = new RandomRound(level: 1);
        round.Deal();
        Load_Save.Trophy_status_tableInt_saved[2, 1] = 4; // the stage-6 trophy was earned and seen before
        for (int i = 0; i < 3; i++)
        {
            round.AnswerRight();
            round.World.StepSeconds(0.5);
        }
        round.World.StepSeconds(2);
        var rm = round.RM;
        Time_Up_At(round, 10);
        Assert.True(rm._img_GameOver!.ActiveSelf);
        Assert.True(round.Jammed);
        Assert.All(rm.array_Off_Disp_GameOver, o => Assert.False(o!.ActiveSelf));
        Assert.False(rm._TimeSlider!.GameObject.ActiveSelf);
        // Stage 10 earns the first three stage trophies. The second stays at 4, so an already seen
        // trophy is not marked as new again.
        Assert.Equal([3, 4, 3, 0, 0, 0, 0], Enumerable.Range(0, 7).Select(k => Trophy(2, k)));
        // Nothing may be stored yet: either the key is missing or this level's entry is still 0.
        Assert.False(round.World.Save.TryGetIntArray(SaveKeys.HiScoreRandom, out var stored) && stored[1] > 0);

        // The waits bracket the 2 s delay: at 1.95 s the score is still 0, at 2.05 s it is stored.
        round.World.StepSeconds(1.95);
        Assert.Equal(0, Load_Save.HiScore_RM[1]);
        round.World.StepSeconds(0.1);
        // 300 for the first answer, then 300 and 90 combo points for each of the next two.
        Assert.Equal(1080, Load_Save.HiScore_RM[1]);
        Assert.True(round.World.Save.TryGetIntArray(SaveKeys.HiScoreRandom, out stored));
        Assert.Equal(1080, stored[1]);
        // Three countries found give 3 / 2 = 1 EXP, rounded down.
        Assert.Equal(1, rm.sEXP);
        Assert.Equal(1, Load_Save.EXP);
        Assert.True(round.World.Save.TryGetIntArray2D(SaveKeys.TrophyTable, out var table));
        Assert.Equal(3, table[2, 2]);
        Assert.False(rm._Result!.ActiveSelf);

        // Counted from the time-up, these checks fall at 3.95 s and 4.05 s, on either side of the
        // 4 s delay.
        round.World.StepSeconds(1.9);
        Assert.False(rm._Result.ActiveSelf);
        round.World.StepSeconds(0.1);
        Assert.True(rm._Result.ActiveSelf);
        Assert.False(round.Jammed);
        Assert.False(rm._img_GameOver.ActiveSelf);
    }

    [Fact]
    public void After_a_time_up_nothing_is_chosen_or_judged_until_a_continue()
    {
        using var round = new RandomRound();
        round.Deal();
        var rm = round.RM;
        int id = round.Stack[0].Cnt_ID;
        round.ChooseCountry(id);
        // The country and card are chosen before the time-up but not judged, so the test can see
        // whether that choice survives.
        round.Stack[0].Push();
        Time_Up_At(round, 1);

        // Under the result panels: a card, a country and OK reach the manager only by code, and are ignored.
        round.Stack[1].Push();
        Assert.False(round.Stack[1].selected);
        int other = round.CountryOffTheStack();
        round.ChooseCountry(other);
        Assert.False(round.Country(other).Cnt_selected);
        Assert.Equal(id, rm.selected_Cnt_id);
        rm.Push_OK_Btn();
        Assert.Empty(rm.list_Seikai_Cnt);
        Assert.Equal(0, rm.Miss_Count);

        round.World.StepSeconds(4.1);
        Assert.True(round.Button(PanelNames.ResultNextButton));
        Assert.True(round.Button(PanelNames.ExpNextButton));
        Assert.True(round.Button(PanelNames.ContinueButton));
        Assert.False(rm.Judging_Closed);
        round.World.StepSeconds(0.1);
        // OK now judges the choice made before the time-up, without choosing again, so the
        // continue must have kept both the country and the card.
        Assert.True(round.PressOk());
        Assert.Equal([id], rm.list_Seikai_Cnt);
    }

    /// <summary>
    /// The cases sit on both sides of band edges. A band includes its lower edge: 2,999 is still
    /// band 0 and 3,000 is band 1. Below 1,000 and above 500,000 there is no band, given as -1.
    /// </summary>
    [Theory]
    [InlineData(999, -1)]
    [InlineData(1_000, 0)]
    [InlineData(2_999, 0)]
    [InlineData(3_000, 1)]
    [InlineData(9_999, 3)]
    [InlineData(10_000, 4)]
    [InlineData(99_999, 14)]
    [InlineData(100_000, 15)]
    [InlineData(499_999, 18)]
    [InlineData(500_000, 19)]
    [InlineData(500_001, -1)]
    public void The_EXP_trophy_is_the_one_of_the_band_the_total_lands_in(int exp, int trophy)
    {
        Assert.Equal(trophy, RoundRewards.Exp_Band(exp));
        using var round = new RandomRound();
        Load_Save.EXP = exp;
        // No country has been found in this round, so the gain is 0 and the total judged is
        // exactly the given EXP.
        round.RM.Set_HiScore_and_EXP();
        var marked = Enumerable.Range(0, 20).Where(k => Trophy(0, k) == 3).ToArray();
        Assert.Equal(trophy < 0 ? [] : [trophy], marked);
    }

    /// <summary>
    /// 98 found give 49, lifting 2,990 to 3,039 and so into band 1. One found rounds down to 0, and
    /// a used continue cancels the gain.
    /// </summary>
    [Theory]
    [InlineData(98, 0, 49)]
    [InlineData(1, 0, 0)]
    [InlineData(98, 1, 0)]
    public void The_round_adds_half_the_countries_found_to_EXP_when_no_continue_was_used(int found, int continues, int gain)
    {
        using var round = new RandomRound();
        var rm = round.RM;
        Load_Save.EXP = 2_990;
        rm.list_Seikai_Cnt.AddRange(Enumerable.Range(0, found));
        round.Score.Continue_kaisu = continues;
        rm.Set_HiScore_and_EXP();
        Assert.Equal(gain, rm.sEXP);
        Assert.Equal(2_990 + gain, Load_Save.EXP);
        // Without a continue EXP is written even when the gain is 0; with one the key must stay
        // absent.
        Assert.Equal(continues == 0, round.World.Save.TryGetInt(SaveKeys.Exp, out int stored));
        if (continues == 0) Assert.Equal(2_990 + gain, stored);
        Assert.Equal(gain > 0 ? 3 : 0, Trophy(0, 1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_round_closed_while_its_end_waits_still_stores_its_high_score_EXP_and_trophies(bool cleared)
    {
        using var round = new RandomRound();
        var rm = round.RM;
        round.Deal();
        round.AnswerRight();
        round.World.StepSeconds(2); // the points are in
        rm.Stage_No = 3;
        if (cleared) rm.Game_Clear();
        else
        {
            round.Time.time = -1f;
            round.World.StepSeconds(0.1);
        }
        Assert.True(rm.Judging_Closed);
        // Read after the end was triggered, because a clear raises the target score.
        int score = (int)round.Score.Target_Score; // with the clear's bonuses, which the display counts toward
        // The window closes (the scene goes) before the results are stored.
        round.World.Scenes.Register("Closed", _ => { });
        round.World.Scenes.LoadSceneNow("Closed");
        Assert.True(round.World.Save.TryGetIntArray(SaveKeys.HiScoreRandom, out var best) && best[0] == score, "high score");
        // One country found gives 1 / 2 = 0 EXP, so this checks that the key was written at all.
        // Stage 3 likewise earns only the first stage trophy checked next.
        Assert.True(round.World.Save.TryGetInt(SaveKeys.Exp, out int exp) && exp == 0, "EXP");
        Assert.True(round.World.Save.TryGetIntArray2D(SaveKeys.TrophyTable, out var trophies) && trophies[2, 0] == 3, "stage trophy");
    }

    [Theory]
    [InlineData(2, SceneNames.Clear)]
    [InlineData(1, SceneNames.Title)]
    public void A_clear_without_a_continue_at_Normal_or_above_leads_to_the_clear_scene(int level, string scene)
    {
        using var round = new RandomRound(level);
        round.RM.Game_Clear();
        Assert.True(round.Jammed);
        Assert.Equal(5, Load_Save.GameStatus);
        // The result appears only after both delays in turn, and its button cannot be pressed
        // before that.
        round.World.StepSeconds(GM_RM.HiScore_After_Clear + GM_RM.GameOver_02_After + 0.1);
        Assert.True(round.Button(PanelNames.ResultNextButton));
        Assert.True(round.Button(PanelNames.ExpNextButton));
        Assert.Equal(scene, round.World.Scenes.PendingLoad);
    }

    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(0, 0, false)]
    public void A_round_start_spends_a_restart_life_when_there_is_one(int lives, int left, bool stored)
    {
        // The lives are set after the host exists but before the play scene loads, because the
        // round's start is what spends one. With none left, nothing is written to the save.
        using var round = new RandomRound(beforeLoad: () => Load_Save.Set_Life(lives));
        Assert.Equal(left, Load_Save.Restart_Life);
        Assert.Equal(stored, round.World.Save.TryGetInt(SaveKeys.Lives, out int saved));
        if (stored) Assert.Equal(left, saved);
    }
}
