using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class StageRunTests
{
    private static readonly int[] Bonus_By_Stage = [200, 200, 190, 190, 180, 180, 170, 170, 160, 160, 140, 140, 120, 120, 100, 100, 85, 85, 60, 60];

    /// <summary>
    /// The whole round answered from the bottom card: each answer's bonus measured on a low gauge, the stage-up at
    /// every tenth, the stack held at seven until the last country is drawn, and the clear at the 196th.
    /// </summary>
    [Fact]
    public void A_whole_round_gives_the_stage_bonuses_raises_the_stage_every_tenth_and_clears_at_the_196th()
    {
        using var round = new RandomRound(level: 0);
        var rm = round.RM;
        round.Deal();
        const float low = 100f;
        for (int n = 1; n <= 196; n++)
        {
            round.WaitUnjammed();
            while (round.Time.Is_Tweening) round.World.Step();
            int stageBefore = rm.Stage_No;
            round.Time.time = low;
            round.AnswerRight();
            round.World.StepSeconds(TimeSlider.Bonus_Seconds);
            // The drain (2 a second at level 0) runs on from the tween's end.
            float gained = round.Time.time - low;
            Assert.Equal(Math.Min(20, (n - 1) / 10 + 1), stageBefore);
            int bonus = Bonus_By_Stage[stageBefore - 1];
            Assert.InRange(gained, bonus - 0.2f, bonus);

            Assert.Equal(n, rm.list_Seikai_Cnt.Count);
            int stage = n == 196 ? 20 : Math.Min(20, n / 10 + 1);
            Assert.Equal(stage, rm.Stage_No);
            if (n % 10 == 0 && n < 196) Assert.True(round.Jammed, $"no stage-start after answer {n}");
            round.World.StepSeconds(GM_RM.Remove_Delay - TimeSlider.Bonus_Seconds + 0.05);
            Assert.Equal(n <= 189 ? 7 : 196 - n, round.Stack.Count);
        }
        Assert.Equal(196, rm.Cnt_nokori_No);
        Assert.Equal(5, Load_Save.GameStatus);
        Assert.Equal(1, rm.GameClear);
        Assert.True(rm.Judging_Closed);
        Assert.Empty(rm.list_nokori_Big.Concat(rm.list_nokori_Small));
        Assert.Empty(round.World.Warnings());
    }
}
