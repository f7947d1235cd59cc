/*
 * Plays World Tour rounds from the first answer to the result and checks what they leave behind in
 * the round manager, in Load_Save and in the save store. Answers go through WorldTourRound's tap,
 * choose and OK helpers, while the clock advances only when a test or a helper steps it, so scores
 * and times can be worked out exactly or within a narrow range. Some tests shorten the way by
 * setting the remaining time, the continue count or a saved value directly. Load_Save is static,
 * so those values must be read while the round that produced them is current.
 */
using System.Globalization;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using Xunit.Abstractions;

namespace GlobeQuiz.Tests.Game.Rounds.WorldTour;

/// <summary>Whole World Tour rounds and their judging, end, trophies, missed list and review, on a stepped clock.</summary>
public class WorldTourRoundTests(ITestOutputHelper output)
{
    /// <summary>Answers every country of the list, first row first, one a second; returns the combo points earned.</summary>
    private static int Answer_All(WorldTourRound round)
    {
        int combo = 0;
        while (round.List.data.Count > 0)
        {
            round.WaitUnjammed();
            int id = round.List.data[0].Cnt_ID;
            round.TapRow(id);
            round.ChooseCountry(id);
            // Works out the expected points on its own: the combo time is cut to whole tens and
            // capped at 90, so 47.3 gives 40 and 97 gives 90. It is read before OK is pressed,
            // because that is the value the answer is judged with.
            if (round.GM._ComboSlider!.Is_Running) combo += Math.Min(90, (int)round.GM._ComboSlider.ComboTime / 10 * 10);
            Assert.True(round.PressOk());
            // Two frames are held back for the input above, which keeps the pace at one answer a
            // second. A slower pace would change the combo and the time left.
            round.World.StepSeconds(1.0 - 2 * (1 / 60.0));
        }
        return combo;
    }

    [Fact]
    public void Europe_at_VeryEasy_cleared_with_one_right_answer_a_second_pays_every_bonus_and_stores_only_its_own_high_score()
    {
        using var round = new WorldTourRound(area: 1);
        int n = round.ListIds.Count;
        int combo = Answer_All(round);

        Assert.Equal(5, Load_Save.GameStatus);
        // The stage rises after every ten answers, but the last answer opens no new one: 196
        // countries give 1 + 195 / 10 = 20.
        Assert.Equal(1 + (n - 1) / 10, round.GM.Stage_No);
        Assert.Equal(n, round.GM.list_Seikai_Cnt.Count);
        Assert.Empty(round.GM.list_fuSeikai_Cnt);
        // The result panel opens only after both delays in turn; the 0.1 s is a margin for frame
        // rounding.
        round.World.StepSeconds(GlobeRoundManager.HiScore_After_Clear + GlobeRoundManager.GameOver_02_After + 0.1);
        Assert.True(round.GM._Result!.ActiveSelf);

        int score = Load_Save.HiScore_WM[0, 1];
        // 300 for each right answer, the combo points, and 25,000 in bonuses for the clear.
        Assert.Equal(n * 300 + combo + 25_000, score);
        for (int level = 0; level < Load_Save.LevelCount; level++)
            for (int area = 0; area < 5; area++)
                if ((level, area) != (0, 1)) Assert.Equal(0, Load_Save.HiScore_WM[level, area]);
        // One EXP for every two right answers, rounded down.
        Assert.Equal(n / 2, Load_Save.EXP);
        // Cell 5 is the one for area 1 cleared without a continue; 3 is the value a clear writes
        // there.
        Assert.Equal(3, Load_Save.Trophy_status_tableInt_saved[GameManager.Trophy_Category_Region, 5]);
        Assert.True(round.World.Save.TryGetIntArray2D(SaveKeys.HiScoreWorldTour, out var stored) && stored[0, 1] == score);

        Assert.True(round.Button(PanelNames.ResultNextButton));
        Assert.True(round.Button(PanelNames.ExpNextButton));
        // The scene change has only been requested here; the load itself needs another step.
        Assert.Equal(SceneNames.Title, round.World.Scenes.PendingLoad);
        Assert.Empty(round.Host.Host.Warnings);
    }

    [Fact]
    public void The_whole_world_at_VeryEasy_with_one_right_answer_a_second()
    {
        using var round = new WorldTourRound(area: 0);
        double start = round.World.Time.Time;
        int combo = Answer_All(round);
        double play = round.World.Time.Time - start;
        float timeLeft = round.Time.time;
        Assert.Equal(5, Load_Save.GameStatus);
        Assert.Equal(20, round.GM.Stage_No);
        round.World.StepSeconds(GlobeRoundManager.HiScore_After_Clear + 0.1);
        int score = Load_Save.HiScore_WM[0, 0];
        // 196 × 300 = 58,800, so the score is 83,800 plus the combo points.
        Assert.Equal(196 * 300 + combo + 25_000, score);
        Assert.Equal(98, Load_Save.EXP);
        Assert.Equal(3, Load_Save.Trophy_status_tableInt_saved[GameManager.Trophy_Category_Region, 9]);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"score {score} (combo {combo}, bonus 25000), EXP +{round.GM.sEXP}, stage {round.GM.Stage_No}, time left {timeLeft:0.0}, play {play:0.0} s, area trophy [1, 9]"));
    }

    [Fact]
    public void A_wrong_answer_keeps_both_choices_joins_the_missed_list_and_costs_points_and_time_a_right_one_removes_the_row()
    {
        using var round = new WorldTourRound(area: 1);
        round.World.StepSeconds(2);
        var ids = round.ListIds;
        int a = ids[3], b = ids[5];
        round.TapRow(a);
        round.ChooseCountry(b);
        float time = round.Time.time;
        Assert.True(round.PressOk());
        Assert.True(round.PressOk()); // OK stays usable: a second press is a second miss
        Assert.Equal(2, round.GM.Miss_Count);
        // A miss records the country of the row, not the one tapped on the globe, and records it
        // again at each press.
        Assert.Equal([a, a], round.GM.list_fuSeikai_Cnt);
        // Each miss costs 50 of the time, so two cost 100. Only an upper bound is checked, as the
        // clock may have run on as well; 0.5 is slack.
        Assert.True(round.Time.time <= time - 100f + 0.5f);
        Assert.True(round.List.data.Single(d => d.Cnt_ID == a).IsSelected);

        round.TapRow(a);
        round.ChooseCountry(a);
        Assert.True(round.PressOk());
        // Answering the country right leaves it in the missed list once, where it stood twice, so
        // the review still has it.
        Assert.Equal([a], round.GM.list_fuSeikai_Cnt);
        Assert.DoesNotContain(a, round.ListIds);
        Assert.False(round.GM._Btn_OK_Manager!.Is_Enabled);
        // -1 stands for no choice, and a right answer clears both the country and the row.
        Assert.Equal((-1, -1), (round.GM.selected_Cnt_id, round.GM.selected_Panel_id));

        // The review studies the missed countries in the order of the misses.
        round.GM.Start_Review_Mode();
        Assert.Equal([a], Load_Save.list_fuSeikai_Cnt);
        Assert.Equal(GameModes.Study, Load_Save.Playing_GameMode);
        Assert.Equal(SceneNames.Play, round.World.Scenes.PendingLoad);
    }

    [Theory]
    // area, continues, the cell's value before, the cell, its value after
    [InlineData(3, 0, 0, 7, 3)]
    [InlineData(3, 1, 0, 1, 3)]
    [InlineData(2, 1, 1, 2, 3)]
    [InlineData(1, 0, 2, 5, 3)]
    [InlineData(4, 1, 4, 3, 4)]
    [InlineData(0, 0, 3, 9, 3)]
    public void A_clear_marks_its_area_trophy_by_continue_a_cell_holding_4_stays(int area, int continues, int before, int cell, int after)
    {
        using var round = new WorldTourRound(area: area);
        // Starting values below 3 are raised to 3, while 3 and 4 stay as they are. The cell
        // depends on the continue as well as the area: area 3 uses cell 7 without one and cell 1
        // with one.
        Load_Save.Trophy_status_tableInt_saved[1, cell] = before;
        round.Score.Continue_kaisu = continues;
        round.GM.Clear_Bonus();
        Assert.Equal(after, Load_Save.Trophy_status_tableInt_saved[1, cell]);
        // The other cells started at 0, so a single non-zero cell shows that the clear wrote to no
        // other area's trophy.
        Assert.Equal(1, Enumerable.Range(0, 10).Count(t => Load_Save.Trophy_status_tableInt_saved[1, t] != 0));
    }

    [Theory]
    [InlineData(int.MaxValue - 1)]
    [InlineData(int.MaxValue)]
    public void EXP_and_the_game_count_stop_at_the_largest_value_instead_of_wrapping_negative(int before)
    {
        using var round = new WorldTourRound(area: 1);
        Load_Save.EXP = before;
        Load_Save.GAME_COUNT = before;
        // Four right answers earn 2 EXP, enough to pass the limit even from int.MaxValue - 1. Each
        // answer removes its row, so data[0] is a new country every time.
        for (int i = 0; i < 4; i++) round.AnswerRight(round.List.data[0].Cnt_ID);
        // A negative time ends the round at the next steps without playing it out.
        round.Time.time = -1f;
        round.World.StepSeconds(0.2 + GlobeRoundManager.HiScore_After_Time_Up + 0.1);
        // Counted twice, so that from int.MaxValue - 1 the first call reaches the limit and the
        // second has to stay on it.
        GameCount.CountOne(round.World, "test");
        GameCount.CountOne(round.World, "test");

        Assert.Equal((int.MaxValue, int.MaxValue), (Load_Save.EXP, Load_Save.GAME_COUNT));
        Assert.True(round.World.Save.TryGetInt(SaveKeys.Exp, out int exp) && exp == int.MaxValue);
        Assert.True(round.World.Save.TryGetInt(SaveKeys.GameCount, out int count) && count == int.MaxValue);
        Assert.Empty(round.Host.Host.Warnings);
    }

    [Fact]
    public void A_time_up_marks_no_area_trophy_and_closes_the_round_to_taps_and_OK()
    {
        using var round = new WorldTourRound(area: 1);
        round.World.StepSeconds(2);
        for (int i = 0; i < 3; i++)
        {
            round.AnswerRight(round.List.data[0].Cnt_ID);
            round.World.StepSeconds(1);
        }
        round.Time.time = -1f;
        round.World.StepSeconds(0.2);
        Assert.Equal(4, Load_Save.GameStatus);
        int id = round.List.data[0].Cnt_ID;
        round.ChooseCountry(id);
        // The round is over, so the choice is refused at the country itself, and OK has nothing to
        // judge.
        Assert.False(round.Country(id).Cnt_selected);
        Assert.False(round.PressOk());
        round.World.StepSeconds(GlobeRoundManager.HiScore_After_Time_Up + 0.1);
        Assert.All(Enumerable.Range(0, 10), t => Assert.Equal(0, Load_Save.Trophy_status_tableInt_saved[1, t]));
        // Three right answers give 3 / 2 = 1, so EXP is paid after a time-up too.
        Assert.Equal(1, Load_Save.EXP);
    }

    [Fact]
    public void A_penalty_while_a_bonus_runs_moves_the_bonus_so_it_is_not_lost()
    {
        using var round = new WorldTourRound(area: 1);
        round.World.StepSeconds(2);
        round.Time.time = 500f;
        round.AnswerRight(round.List.data[0].Cnt_ID); // +200 over 0.6 s
        round.TapRow(round.List.data[0].Cnt_ID);
        // The second row's country against the first row's panel makes a sure miss.
        round.ChooseCountry(round.List.data[1].Cnt_ID);
        Assert.True(round.PressOk()); // -50 while the bonus runs
        round.World.StepSeconds(1);
        // 500 + 200 - 50 = 650, less what the clock runs off in about a second. A bonus dropped at
        // the penalty would end near 450, and a penalty overwritten by the bonus near 700.
        Assert.InRange(round.Time.time, 640f, 650f);
    }
}
