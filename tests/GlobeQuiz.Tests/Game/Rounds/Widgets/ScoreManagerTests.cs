/*
 * Checks how the score keeper turns answers, misses and bonuses into points, pop-ups and the
 * high-score display. Target_Score is the true total: an answer's points reach it 90 steps later,
 * a bonus or a miss changes it at once. currentNumber then counts towards it in about 20 steps,
 * and the score text follows that count. Tests therefore step to one side of a limit, assert, and
 * step across it.
 */
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.Rounds.Unplaced;

namespace GlobeQuiz.Tests.Game.Rounds.Widgets;

public class ScoreManagerTests
{
    [Fact]
    public void A_first_right_answer_pops_up_300_at_once_reaches_the_target_1_5_s_later_and_the_display_in_1_3_s_more()
    {
        using var f = new ScoreFixture();
        f.Right();
        Assert.Equal([("+300", "en:" + ScoreFixture.Country)], f.Shown_Popups());
        Assert.True(f.Combo.Is_Running);
        Assert.Equal((0, 0), (f.Combo.ComboKaisu, f.Score.combo_kaisu));
        f.Step(89);
        Assert.Equal(0f, f.Score.Target_Score);
        f.Step(); // 1.5 s
        Assert.Equal(300f, f.Score.Target_Score);
        // The count takes 20 steps; 19 must fall short of 300, and 21 leave one to spare.
        f.Step(19);
        Assert.True(f.Score.currentNumber < 300f);
        f.Step(2);
        Assert.Equal((300f, 300, "300"), (f.Score.currentNumber, f.Score.Disp_Score, f.Score.score_text!.Text));
    }

    /// <summary>
    /// The extra points are the gauge's whole tens, capped at 90: 100 gives 90, 89.99 gives 80, and
    /// anything below 10 gives nothing.
    /// </summary>
    [Theory]
    [InlineData(100f, 90)]
    [InlineData(90f, 90)]
    [InlineData(89.99f, 80)]
    [InlineData(85f, 80)]
    [InlineData(10f, 10)]
    [InlineData(9.9f, 0)]
    [InlineData(0.05f, 0)]
    public void A_right_answer_during_a_combo_adds_the_gauge_bucket_and_refills_it_even_without_points(float gauge, int combo)
    {
        using var f = new ScoreFixture();
        f.Right();
        // More than the 90 steps the first 300 need to land, so the last assert adds just the
        // second answer's points to them.
        f.Step(100);
        f.Combo.ComboTime = gauge;
        f.Right();
        var expected = new List<(string, string)>();
        if (combo > 0) expected.Add(($"+{combo}", "en:" + ScoreManager.Combo_Label));
        expected.Add(("+300", "en:" + ScoreFixture.Country));
        Assert.Equal(expected, f.Shown_Popups().Skip(1)); // the first answer's pop-up is still up
        // The two counts differ on purpose of the check: the gauge counts the hit even at 9.9,
        // while the score counts it only when it earned points.
        Assert.Equal((combo > 0 ? 1 : 0, 1, 100f), (f.Score.combo_kaisu, f.Combo.ComboKaisu, f.Combo.ComboTime));
        f.Step(90);
        Assert.Equal(600f + combo, f.Score.Target_Score);
    }

    /// <summary>
    /// The points stop falling at the third continue: 3 and 12 both give 70.
    /// </summary>
    [Theory]
    [InlineData(0, 300)]
    [InlineData(1, 150)]
    [InlineData(2, 100)]
    [InlineData(3, 70)]
    [InlineData(12, 70)]
    public void The_base_points_fall_with_the_continues_used(int continues, int points)
    {
        using var f = new ScoreFixture();
        f.Score.Continue_kaisu = continues;
        f.Right();
        f.Step(90);
        Assert.Equal(points, f.Score.Target_Score);
    }

    [Theory]
    [InlineData(2, 0, 300)] // Random at a level: the multipliers are 1
    [InlineData(1, 4, 300)]
    [InlineData(3, 0, 450)] // another mode keeps the scene's
    [InlineData(2, 7, 450)]
    public void The_level_multipliers_are_1_in_World_Tour_and_Random_and_the_scenes_elsewhere(int mode, int level, int points)
    {
        // The scene's multiplier is 1.5, so 300 becomes 450 where it is kept. Set_Round_Level puts
        // 1 in its place for the levels 0 and 4 tried here but leaves it alone for level 7.
        using var f = new ScoreFixture(mode, level, setUp: s => s.GameLevel_point_Kihon = 1.5f);
        // As the round manager of a round mode sets up the score keeper it owns.
        if (mode is 1 or 2) f.Score.Set_Round_Level(level);
        f.Right();
        f.Step(90);
        Assert.Equal(points, f.Score.Target_Score);
    }

    [Fact]
    public void A_miss_costs_50_with_a_pop_up_and_never_takes_the_score_below_0()
    {
        using var f = new ScoreFixture();
        f.Score.Add_Point_Silent(30f);
        f.Step(30);
        f.Score.Minus_Point();
        // 30 - 50 would be -20 and is held at 0, yet the pop-up still shows the full -50.
        Assert.Equal(0f, f.Score.Target_Score);
        Assert.Equal([("-50", "en:" + ScoreManager.Miss_Label)], f.Shown_Popups());
        f.Step(21);
        Assert.Equal((0f, "0"), (f.Score.currentNumber, f.Score.score_text!.Text));
    }

    [Fact]
    public void A_bonus_counts_up_in_a_third_of_a_second_and_its_pop_up_stays()
    {
        using var f = new ScoreFixture();
        f.Score.Add_Point(10000, "round.bonus");
        Assert.Equal(10000f, f.Score.Target_Score);
        f.Step(19);
        Assert.InRange(f.Score.currentNumber, 9000f, 9999.9f);
        f.Step(2);
        Assert.Equal("10,000", f.Score.score_text!.Text);
        // Ten seconds, far past the 3.5 s after which a disappearing pop-up is gone.
        f.Step(600);
        Assert.Equal([("+10,000", "en:round.bonus")], f.Shown_Popups());
    }

    /// <summary>
    /// With a saved best of 0 the first 300 points are already a record. They land at step 90, and
    /// the sound follows 90 steps after that; further points do not play it again.
    /// </summary>
    [Fact]
    public void With_no_saved_high_score_the_panel_shows_when_the_first_points_land_and_the_sound_plays_once_1_5_s_later()
    {
        using var f = new ScoreFixture(hiScore: 0);
        f.Right();
        f.Step(89);
        Assert.False(f.HiScore_Panel.ActiveSelf);
        f.Step(); // the points land
        Assert.True(f.HiScore_Panel.ActiveSelf);
        f.Step(89);
        Assert.Equal(0, f.HiScore_Sounds);
        f.Step();
        Assert.Equal(1, f.HiScore_Sounds);
        f.Right();
        f.Step(400);
        Assert.Equal(1, f.HiScore_Sounds);
    }

    [Fact]
    public void The_high_score_panel_and_the_best_follow_the_score_when_delayed_points_land_and_when_a_miss_takes_it_back()
    {
        using var f = new ScoreFixture(hiScore: 500);
        f.Right();
        f.Step(120);
        // 120 frames have drained the gauge to 88, so this answer earns 300 + 80 and brings the
        // total to 680.
        f.Right();
        f.Step(89);
        Assert.False(f.HiScore_Panel.ActiveSelf); // 300 of 500
        f.Step(); // 300 + 300 + 90 combo land: a new high score without waiting for another answer
        Assert.True(f.HiScore_Panel.ActiveSelf);
        var best = f.Score._HiScore_kari!.GetComponent<GlobeQuiz.Engine.UI.UIText>()!;
        // The panel goes by the target score, but the best's text follows the displayed count,
        // which has not passed 500 yet.
        Assert.Equal("500", best.Text);
        f.Step(30); // the score counts up to 680, and the best with it past 500
        Assert.Equal(("680", "680"), (f.Score.score_text!.Text, best.Text));
        for (int i = 0; i < 4; i++) f.Score.Minus_Point(); // 680 - 200
        // A miss changes the target at once, so the panel hides without a step in between.
        Assert.False(f.HiScore_Panel.ActiveSelf);
        f.Step(30);
        // The best falls back to the saved 500 and not to the current 480.
        Assert.Equal(("480", "500"), (f.Score.score_text!.Text, best.Text));
    }

    [Fact]
    public void The_high_score_text_shows_the_saved_high_score_and_on_request_the_current_score()
    {
        using var f = new ScoreFixture(hiScore: 123456);
        var disp = f.Score._HiScore_kari!.GetComponent<HiScore_Disp>()!;
        var text = f.Score._HiScore_kari!.GetComponent<GlobeQuiz.Engine.UI.UIText>()!;
        Assert.Equal("123,456", text.Text);
        f.Score.Add_Point(2500, "round.bonus");
        f.Step(30);
        var refresher = disp.GameObject.AddComponent<Disp_Refresher>();
        refresher._Disp = disp;
        refresher.Refresh();
        // The refresh shows the current score even though it is below the saved high score.
        Assert.Equal("2,500", text.Text);
    }
}
