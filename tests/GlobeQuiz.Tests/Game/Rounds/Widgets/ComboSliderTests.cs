/*
 * Checks the combo gauge and its pop-up by giving right answers through ScoreFixture and counting
 * steps. A first answer shows the gauge full with a count of 0; an answer while it runs refills it
 * and counts one hit. The gauge's value at that moment also sets the extra points, which reach the
 * target score 90 steps later. Both a miss and an empty gauge end the run, and the next answer
 * starts afresh.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Unplaced;

namespace GlobeQuiz.Tests.Game.Rounds.Widgets;

public class ComboSliderTests
{
    [Fact]
    public void The_gauge_comes_up_full_drains_a_tenth_a_frame_and_hides_after_about_1000_frames()
    {
        using var f = new ScoreFixture();
        Assert.False(f.Combo.Is_Running);
        f.Right();
        Assert.Equal((100f, 100f, 0), (f.Combo.ComboTime, f.Combo.ComboTimeValue!.Value, f.Combo.ComboKaisu));
        f.Step(100);
        Assert.Equal(90f, f.Combo.ComboTime, 2);
        f.Right(); // refilled, one hit
        Assert.Equal((100f, 1), (f.Combo.ComboTime, f.Combo.ComboKaisu));
        f.Step(995);
        Assert.True(f.Combo.Is_Running);
        f.Step(8); // empty after about 1000 frames (float steps of 0.1 may leave a trace for one more)
        Assert.Equal((false, 0), (f.Combo.Is_Running, f.Combo.ComboKaisu));
    }

    [Fact]
    public void The_gauge_is_named_in_the_display_language_clear_of_its_bar()
    {
        using var f = new ScoreFixture();
        f.Right();
        var label = f.Combo.GameObject.FindChild("Label")!.GetComponent<UIText>()!;
        Assert.Equal("en:" + ComboManager.Label_Key, label.Text);
        // The label's right edge may touch the bar's left edge but not pass it.
        Assert.True(label.Rect().GetReferenceRect().Right <= f.Combo.GameObject.FindChild("Bar")!.Rect().GetReferenceRect().X);
    }

    [Fact]
    public void A_miss_hides_the_gauge_at_once_and_the_next_right_answer_shows_it_full_with_no_combo_points()
    {
        using var f = new ScoreFixture();
        f.Right();
        f.Step(10);
        f.Right();
        f.Combo.Combo_Break();
        // The score keeps a combo count apart from the gauge's, so breaking the gauge is paired
        // with clearing this one.
        f.Score.combo_kaisu = 0;
        Assert.False(f.Combo.Is_Running);
        f.Step(200);
        f.Right();
        Assert.Equal((true, 100f, 0, 0), (f.Combo.Is_Running, f.Combo.ComboTime, f.Combo.ComboKaisu, f.Score.combo_kaisu));
        f.Step(90);
        // Ten frames leave the gauge at 99, so the second answer earns 300 + 90; the third follows
        // the break and earns the plain 300.
        Assert.Equal(300f + 390f + 300f, f.Score.Target_Score);
    }

    [Fact]
    public void A_gauge_that_ran_empty_comes_back_full_and_keeps_running()
    {
        using var f = new ScoreFixture();
        f.Right();
        f.Step(1002);
        Assert.False(f.Combo.Is_Running);
        f.Right();
        f.Step(300);
        Assert.True(f.Combo.Is_Running);
        // 300 frames at 0.1 each take 30 off the refilled 100, and the answer that follows earns
        // the 70 as extra points.
        Assert.Equal(70f, f.Combo.ComboTime, 2);
        f.Right();
        f.Step(90);
        Assert.Equal(300f * 3 + 70f, f.Score.Target_Score);
    }

    [Fact]
    public void The_combo_pop_up_shows_the_count_rises_and_removes_itself_after_2_1_s()
    {
        using var f = new ScoreFixture();
        f.Right();
        f.Step();
        f.Right();
        f.Right();
        // The first answer only starts the run, so three answers make a count of 2, which the
        // pop-up shows.
        var popup = Combo_Popup.Create(f.Widgets.Canvas);
        // Creating the pop-up leaves this static default changed for tweens started later without
        // an easing of their own.
        Assert.Equal(Ease.OutQuart, Tweening.DefaultEase);
        var rect = popup.GameObject.Rect();
        float y = rect.AnchoredPosition.Y;
        // One step to start and 30 of its own, by which the rise and the scale have reached their
        // end values exactly.
        f.Step(31);
        Assert.Equal("2", popup._Text!.Text);
        Assert.Equal((y - Combo_Popup.Rise, 1f), (rect.AnchoredPosition.Y, popup.Transform.LocalScale.X));
        f.Step(95); // started a step after it was made, 126 steps of its own
        Assert.False(popup.GameObject.IsDestroyed);
        f.Step();
        Assert.True(popup.GameObject.IsDestroyed);
    }
}
