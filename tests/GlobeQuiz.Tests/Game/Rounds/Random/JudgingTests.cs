/*
 * Checks how a random round judges an answer, which is a country on the globe plus a card from the
 * stack, confirmed with OK. A right pair hides its card and removes it after a delay; a wrong one
 * costs points and time and breaks the combo and the streaks, but leaves the choices standing. Two
 * tests script the timing or the dice to reach cases that ordinary play seldom hits. Card
 * positions are indexes into Stack, which shift when a card leaves.
 */
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Cards;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class JudgingTests
{
    [Fact]
    public void OK_is_usable_only_once_a_country_and_a_card_are_both_chosen()
    {
        using var round = new RandomRound();
        round.Deal();
        round.TapCard(2);
        Assert.True(round.Stack[2].selected);
        // A card alone is not enough, so the press is refused.
        Assert.False(round.PressOk());
        // Tapping the chosen card again changes nothing; another card takes over the choice.
        round.TapCard(2);
        Assert.True(round.Stack[2].selected);
        round.TapCard(4);
        Assert.False(round.Stack[2].selected);
        Assert.True(round.Stack[4].selected);
        Assert.Equal(round.Stack[4].Cnt_ID, round.RM.selected_Panel_id);
        round.ChooseCountry(round.CountryOffTheStack());
        // This country does not match the card, yet OK is enabled: the pair is judged only at the
        // press.
        Assert.True(round.RM._Btn_OK_Manager_RM!.Is_Enabled);
    }

    [Fact]
    public void A_wrong_answer_pressed_twice_costs_two_misses_100_points_and_100_time_and_keeps_the_choices()
    {
        using var round = new RandomRound();
        round.Deal();
        // Two right answers first, so there are points, a running combo and streaks on the cards.
        round.AnswerRight(0);
        round.World.StepSeconds(1);
        round.AnswerRight(0);
        round.World.StepSeconds(2);
        var rm = round.RM;
        Assert.True(rm._ComboSlider!.Is_Running);
        Assert.Equal(1, round.Score.combo_kaisu);
        float score = round.Score.Target_Score;
        Assert.Equal(600f + 90f, score);

        int wrong = round.CountryOffTheStack();
        int card = round.Stack[3].Cnt_ID;
        round.ChooseCountry(wrong);
        round.TapCard(3);
        // Read after both choices, so any time drained while choosing is not taken for a penalty.
        float time = round.Time.time;
        Assert.True(round.PressOk());
        // Works without choosing again, because a wrong answer leaves the country, the card and OK
        // as they were. The full penalty is taken a second time.
        Assert.True(round.PressOk());
        Assert.Equal(2, rm.Miss_Count);
        Assert.Equal(score - 2 * ScoreManager.Miss_Points, round.Score.Target_Score);
        Assert.Equal(time - 2 * GM_RM.Miss_Time, round.Time.time, 3);
        Assert.Equal(wrong, rm.selected_Cnt_id);
        Assert.Equal(card, rm.selected_Panel_id);
        Assert.True(rm._Btn_OK_Manager_RM!.Is_Enabled);
        Assert.True(round.Stack[3].selected);
        Assert.False(rm._ComboSlider.Is_Running);
        Assert.Equal(0, round.Score.combo_kaisu);
        // The miss resets the streak of every card in the stack, not only that of the chosen one.
        Assert.All(round.Stack, c => Assert.Equal(0, c.Seitou_kaisu));
        Assert.Equal(2, rm.list_Seikai_Cnt.Count);
        Assert.Equal(7, round.Stack.Count);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(4, false)]
    public void A_hidden_flag_or_name_shows_after_six_right_answers_in_a_row(int level, bool reveals)
    {
        // Stage 3 (A at Normal; VeryHard rolls on its own die): card 0 hides its flag, card 1 its name.
        var random = new ScriptedRandom().Queue(1, 11, 7, 9).Queue(1, 6, 2, 4);
        // Normal at stage 3 rolls ten faces, where 7 hides the flag and 9 the name; level 4 rolls
        // five, where 2 and 4 do the same. Both ranges are queued, and each level draws from its
        // own.
        using var round = new RandomRound(level, random);
        var rm = round.RM;
        rm.Stage_No = 3;
        round.Deal();
        var flagCard = round.Stack[0];
        var nameCard = round.Stack[1];
        Assert.Equal([1, 2], new[] { flagCard.Hide_Type, nameCard.Hide_Type });

        // Five right, then a wrong one: the count starts again and all six marks come back.
        var marks = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            Answer_Above_The_Hidden(round);
            marks.Add(nameCard.Hatena_Shown);
        }
        // Each right answer takes one mark off the hidden name. At level 4 the marks stay at six,
        // however long the streak.
        Assert.Equal(reveals ? [5, 4, 3, 2, 1] : [6, 6, 6, 6, 6], marks);
        round.ChooseCountry(round.CountryOffTheStack());
        round.TapCard(4);
        Assert.True(round.PressOk());
        Assert.Equal(6, nameCard.Hatena_Shown);
        Assert.Equal(0, flagCard.Seitou_kaisu);

        // Ten right answers by now, but only five since the miss, so one mark is left and nothing
        // is revealed yet.
        for (int i = 0; i < 5; i++) Answer_Above_The_Hidden(round);
        Assert.Equal(reveals ? 1 : 6, nameCard.Hatena_Shown);
        Assert.False(nameCard.Name_Shown);
        Assert.Equal(rm.Flag_hatena, flagCard.Flag_Path);

        Answer_Above_The_Hidden(round);
        Assert.Equal(reveals ? 0 : 6, nameCard.Hatena_Shown);
        Assert.Equal(reveals, nameCard.Name_Shown);
        Assert.Equal(reveals ? rm.Flag[flagCard.Cnt_ID] : rm.Flag_hatena, flagCard.Flag_Path);
        // Revealing also sets the hide type back to 0, so the card then counts as an ordinary one.
        Assert.Equal(reveals ? [0, 0] : [1, 2], new[] { flagCard.Hide_Type, nameCard.Hide_Type });
    }

    private static void Answer_Above_The_Hidden(RandomRound round)
    {
        // Slot 2 lies just above the two hidden cards. Only cards above a gap slide down, so those
        // two keep slots 0 and 1 through every answer.
        round.AnswerRight(2);
        // Long enough for the card to leave and the others to settle, with a little to spare, so
        // the next call finds a full stack.
        round.World.StepSeconds(GM_RM.Remove_Delay + Panel_Cnt_RM.Slide_Seconds + 0.1);
        round.WaitUnjammed();
    }

    [Fact]
    public void Two_right_answers_0_2_s_apart_remove_exactly_their_own_cards()
    {
        using var round = new RandomRound();
        round.Deal();
        var ids = round.StackIds;
        var first = round.Stack[2];
        var second = round.Stack[5];
        round.AnswerRight(2);
        // Shorter than the 0.4 s removal delay, so the first card is still in the list, index 5
        // still means the second card, and both removals are pending together.
        round.World.StepSeconds(0.2);
        round.AnswerRight(5);
        round.World.StepSeconds(0.9);

        Assert.True(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        var rest = ids.Where((_, i) => i != 2 && i != 5).ToList();
        // The two replacements come on top in dealing order, whichever slots were emptied.
        Assert.Equal(rest.Concat([round.RM.Cnt_nokori[7], round.RM.Cnt_nokori[8]]), round.StackIds);
        // Answered cards are hidden before they go, so a hidden card here would mean the wrong one
        // had been removed.
        Assert.All(round.Stack, c => Assert.True(c.GameObject.ActiveSelf));
        Assert.All(round.Stack.Select((c, i) => (c, i)), p => Assert.Equal(p.i, p.c.Y_dan));
        round.World.StepSeconds(Panel_Cnt_RM.Slide_Seconds);
        Assert.All(round.Stack, c => Assert.Equal(Panel_Cnt_RM.Slot_Y(c.Y_dan), c.Local_Y, 3));
        Assert.Empty(round.World.Warnings());
    }
}
