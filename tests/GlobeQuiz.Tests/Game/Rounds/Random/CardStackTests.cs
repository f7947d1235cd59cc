/*
 * Checks the stack of country cards in a random round: where its area lies on screen, how it fills
 * and how it closes up after a right answer. Each test builds its own RandomRound and moves the
 * world's clock by hand, so the checks fall just before and just after an expected moment.
 * Cnt_nokori is the order in which countries come up, and Cnt_nokori_No is the position of the
 * next one to deal.
 */
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Cards;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class CardStackTests
{
    [Fact]
    public void The_stack_is_clipped_to_its_area_which_holds_every_slot_and_keeps_clear_of_the_top_row_and_ok()
    {
        using var round = new RandomRound();
        round.Deal();
        var (w, h) = (round.Input.ScreenWidth, round.Input.ScreenHeight);
        var area = round.World.Find(PlayHud.CardAreaName)!;
        Assert.NotNull(area.GetComponent<RectMask>());
        var rect = RectTransform.ScreenRectOf(area, w, h);
        foreach (var card in round.Stack)
        {
            var c = RectTransform.ScreenRectOf(card.GameObject, w, h);
            // The area carries a RectMask, so a card reaching past its top or bottom would be
            // drawn cut off.
            Assert.True(c.Y >= rect.Y && c.Bottom <= rect.Bottom, $"card {c} outside {rect}");
        }
        foreach (var name in new[] { PanelNames.PauseButton, "Seikai_Panel", PlayHud.OkButtonName })
            Assert.False(rect.Overlaps(RectTransform.ScreenRectOf(round.World.Find(name)!, w, h)), name);
    }

    [Fact]
    public void Cards_are_dealt_every_0_4_s_into_their_slots()
    {
        using var round = new RandomRound();
        var rm = round.RM;
        Assert.Equal(196, rm.Cnt_nokori.Distinct().Count());
        // Just short of the first deal at 0.4 s; the next 0.02 s complete it.
        round.World.StepSeconds(0.38);
        Assert.Empty(round.Stack);
        round.World.StepSeconds(0.02);
        Assert.Single(round.Stack);
        Assert.Equal(rm.Cnt_nokori[0], round.Stack[0].Cnt_ID);
        // Six more deals of 0.4 s each bring the clock to 2.8 s and the stack to seven.
        round.World.StepSeconds(2.4);
        Assert.Equal(7, round.Stack.Count);
        round.World.StepSeconds(Panel_Cnt_RM.Slide_Seconds);
        for (int k = 0; k < 7; k++)
        {
            var card = round.Stack[k];
            Assert.Equal(k, card.Y_dan);
            // Slots are 64 units apart and count upwards from -200, so slot 6 is at 64 * 6 - 200 =
            // 184.
            Assert.Equal(64f * k - 200f, card.Target_Y);
            Assert.Equal(card.Target_Y, card.Local_Y, 3);
            Assert.Equal(rm.Cnt_nokori[k], card.Cnt_ID);
            Assert.Equal(GM_RM.Hide_None, card.Hide_Type);
            Assert.Equal(rm.Flag[card.Cnt_ID], card.Flag_Path);
            Assert.True(card.Name_Shown);
        }
        Assert.Equal(7, rm.Cnt_nokori_No);
    }

    [Fact]
    public void An_answered_card_goes_after_0_4_s_the_cards_above_slide_down_and_a_new_one_comes_on_top()
    {
        using var round = new RandomRound();
        round.Deal();
        var before = round.StackIds;
        var below = round.Stack[0];
        var above = round.Stack[3];
        round.AnswerRight(1);
        Assert.False(round.Stack[1].GameObject.ActiveSelf);
        // The answered card is hidden at once but keeps its place in the list until the 0.4 s are
        // over.
        Assert.Equal(7, round.Stack.Count);
        round.World.StepSeconds(0.38);
        Assert.Equal(before, round.StackIds);

        // At 0.43 s the card is gone. The one from slot 3 now aims for slot 2, at -72, while slot
        // 0 below the gap stays at -200.
        round.World.StepSeconds(0.05);
        Assert.Equal(before.Where((_, i) => i != 1).Append(round.RM.Cnt_nokori[7]), round.StackIds);
        Assert.Equal(0, below.Y_dan);
        Assert.Equal(-200f, below.Target_Y);
        Assert.Equal(2, above.Y_dan);
        Assert.Equal(64f * 2 - 200f, above.Target_Y);
        round.World.StepSeconds(Panel_Cnt_RM.Slide_Seconds);
        Assert.Equal(above.Target_Y, above.Local_Y, 3);
        Assert.Equal(64f * 6 - 200f, round.Stack[6].Local_Y, 3);
        Assert.All(round.Stack.Select((c, i) => (c, i)), p => Assert.Equal(p.i, p.c.Y_dan));
    }
}
