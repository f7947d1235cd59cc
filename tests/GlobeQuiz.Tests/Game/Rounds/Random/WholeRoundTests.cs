using System.Globalization;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;
using Xunit.Abstractions;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class WholeRoundTests(ITestOutputHelper output)
{
    /// <summary>
    /// VeryEasy, one right answer a second (none while a stage-start blocks the input), from the deal to the title:
    /// every country found with a running combo, so the clear pays all four bonuses, every stage trophy is marked
    /// and half the 196 countries become EXP.
    /// </summary>
    [Fact]
    public void A_round_at_VeryEasy_with_one_right_answer_a_second_clears_with_every_bonus()
    {
        using var round = new RandomRound(level: 0);
        var rm = round.RM;
        round.Deal();
        double start = round.World.Time.Time;
        int comboPoints = 0;
        while (rm.list_Seikai_Cnt.Count < 196)
        {
            round.WaitUnjammed();
            int id = round.Stack[0].Cnt_ID;
            round.ChooseCountry(id);
            round.TapCard(0);
            // The combo points are the gauge's tens as OK is pressed.
            if (rm._ComboSlider!.Is_Running) comboPoints += Math.Min(90, (int)rm._ComboSlider.ComboTime / 10 * 10);
            Assert.True(round.PressOk());
            round.World.StepSeconds(1.0 - 2 * (1 / 60.0));
        }
        double playSeconds = round.World.Time.Time - start;
        float timeLeft = round.Time.time;
        Assert.Equal(5, Load_Save.GameStatus);
        Assert.Equal(20, rm.Stage_No);
        Assert.Equal(0, rm.Miss_Count);
        Assert.Equal(195, round.Score.combo_kaisu);

        round.World.StepSeconds(GM_RM.HiScore_After_Clear + GM_RM.GameOver_02_After + 0.1);
        Assert.True(rm._Result!.ActiveSelf);
        int score = Load_Save.HiScore_RM[0];
        Assert.Equal(196 * 300 + comboPoints + 25_000, score);
        Assert.Equal(98, Load_Save.EXP);
        Assert.All(Enumerable.Range(0, 7), k => Assert.Equal(3, Load_Save.Trophy_status_tableInt_saved[2, k]));
        Assert.All(Enumerable.Range(0, 20), k => Assert.Equal(0, Load_Save.Trophy_status_tableInt_saved[0, k]));

        Assert.True(round.Button(PanelNames.ResultNextButton));
        Assert.Equal("+98", round.Panel(PanelNames.ExpText).GetComponent<GlobeQuiz.Engine.UI.UIText>()!.Text);
        Assert.True(round.Button(PanelNames.ExpNextButton));
        Assert.Equal(SceneNames.Title, round.World.Scenes.PendingLoad);
        Assert.Empty(round.World.Warnings());

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"score {score} (combo {comboPoints}, bonus 25000), EXP +{rm.sEXP}, stage {rm.Stage_No}, time left {timeLeft:0.0}, play {playSeconds:0.0} s, stage trophies 0-6"));
    }
}
