/*
 * Checks the pop-ups for points, names and world positions by stepping frames, 60 to a second, and
 * reading positions, alpha and destruction just before and after each change. The score pop-ups
 * are made through ScoreFixture's score keeper, which also picks their places; the named and the
 * world pop-up are built by hand in a WidgetWorld. On the canvas a smaller Y is higher, so a rise
 * lowers Y, while in the world it raises Y. Easing comes from a static default, which is why its
 * value at a given moment matters here.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.Rounds.Unplaced;

namespace GlobeQuiz.Tests.Game.Rounds.Widgets;

public class PopupTests
{
    /// <summary>
    /// Zero counts as not negative and gets the plus sign; a negative number brings its own minus.
    /// </summary>
    [Theory]
    [InlineData(-50, "-50")]
    [InlineData(0, "+0")]
    [InlineData(1234, "+1,234")]
    public void The_points_carry_the_prefix_unless_negative(int points, string shown)
    {
        using var f = new ScoreFixture();
        f.Score.Show_Point_memo(points, "round.bonus", 0);
        Assert.Equal([(shown, "en:round.bonus")], f.Shown_Popups());
    }

    [Fact]
    public void A_pop_up_that_disappears_rises_200_and_fades_between_3_and_3_5_s_then_is_gone()
    {
        using var f = new ScoreFixture();
        f.Score.Show_Point_memo(300, ScoreFixture.Country, 1);
        f.Score.Show_Point_memo(80, ScoreManager.Combo_Label, 1);
        // This step counts towards the 3 s: 1 + 179 = 180 frames when the end starts.
        f.Step();
        var popup = f.Popups.Children[0];
        var rect = popup.Rect();
        var texts = new[] { popup.FindChild("Points")!.GetComponent<UIText>()!, popup.FindChild("Label")!.GetComponent<UIText>()! };
        float y = rect.AnchoredPosition.Y;
        Assert.Equal((0f, Point_Popup.Top), (rect.AnchoredPosition.X, y));
        // The combo points in their own column to the right, on the same line.
        var combo = f.Popups.Children[1].Rect().AnchoredPosition;
        Assert.True(combo.X > 0f && combo.Y == Point_Popup.Top, $"combo at {combo}");

        f.Step(179); // 3 s: the end starts
        Assert.Equal((y, 1f), (rect.AnchoredPosition.Y, texts[0].Alpha));
        f.Step(15); // half way, on the pop-ups' in-cubic easing
        // 15 of the end's 30 frames is half way, and 0.5 cubed is 0.125, so the pop-up has risen
        // 25 of its 200 units and lost an eighth of its alpha.
        Assert.Equal(y - 200f * 0.125f, rect.AnchoredPosition.Y, 2);
        Assert.Equal(1f - 0.125f, texts[1].Alpha, 3);
        // This makes 209 frames in all; the next one is the 210th, at 3.5 s, and removes the
        // object.
        f.Step(14);
        Assert.False(popup.IsDestroyed);
        f.Step();
        Assert.True(popup.IsDestroyed);
        f.Step(600);
        Assert.Empty(f.Popups.Children);
    }

    /// <summary>The rects of the score pop-ups alive now, in canvas units.</summary>
    private static List<UiRect> Popup_Rects(ScoreFixture f) =>
        f.Popups.Children.Where(p => !p.IsDestroyed && p.GetComponent<Point_Popup>() is not null)
            .Select(p => p.Rect().GetReferenceRect()).ToList();

    /// <summary>
    /// The comparisons are strict, so rects that share just an edge do not overlap: one ending at
    /// 100 and one starting at 100 pass.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// The first answer is 30 frames older than the second, and an end runs from frame 180 to 210.
    /// A gap of 170 therefore brings the event while the first pop-up, at 200, is rising away; at
    /// 185 that one is gone and the second answer's pair is rising.
    /// </summary>
    [Theory]
    // frames between a right answer with combo and the next event; whether that event is a miss
    [InlineData(0, true)]
    [InlineData(24, true)]
    [InlineData(90, false)]
    [InlineData(170, true)]
    [InlineData(185, false)]
    public void Pop_ups_alive_at_one_time_never_overlap_and_their_rise_stays_below_the_gauges(int gap, bool miss)
    {
        using var f = new ScoreFixture();
        f.Right();
        f.Step(30);
        f.Right(); // with combo: two pop-ups in one step
        f.Step(gap);
        if (miss) f.Score.Minus_Point();
        else f.Right();
        // Looks at each frame, since two pop-ups that start apart could still meet during a rise.
        // 300 frames outlast the 210 of a pop-up, so the list must be empty afterwards.
        for (int frame = 0; frame < 300; frame++)
        {
            f.Step();
            var rects = Popup_Rects(f);
            for (int i = 0; i < rects.Count; i++)
            {
                // The highest point allowed is the top place less the full rise, with 0.01 left
                // for float error.
                Assert.True(rects[i].Y >= Point_Popup.Top - Point_Popup.Rise - 0.01f, $"frame {frame}: {rects[i]} rises into the gauges");
                for (int j = i + 1; j < rects.Count; j++)
                    Assert.False(Overlap(rects[i], rects[j]), $"frame {frame}: {rects[i]} and {rects[j]} overlap");
            }
        }
        Assert.Empty(Popup_Rects(f));
    }

    [Fact]
    public void A_quick_second_answer_takes_the_low_place_and_a_third_takes_over_the_oldest()
    {
        using var f = new ScoreFixture();
        f.Score.Show_Point_memo(300, ScoreFixture.Country, 1);
        f.Step(30);
        var first = f.Popups.Children[0];
        f.Score.Show_Point_memo(300, ScoreFixture.Country, 1);
        f.Step();
        var second = f.Popups.Children[1];
        // The first pop-up is just 30 frames old and still holds the top place, so the second goes
        // to the low one.
        Assert.Equal((Point_Popup.Top, PopupColumn.Low_Top), (first.Rect().AnchoredPosition.Y, second.Rect().AnchoredPosition.Y));
        f.Score.Show_Point_memo(300, ScoreFixture.Country, 1);
        f.Step();
        // With both places taken, the oldest pop-up is removed at once instead of playing its end,
        // and the newcomer gets its place.
        Assert.True(first.IsDestroyed);
        Assert.Equal(Point_Popup.Top, f.Popups.Children.Last().Rect().AnchoredPosition.Y);
    }

    [Fact]
    public void The_clear_bonuses_stack_down_the_middle_in_place_of_the_last_answer()
    {
        using var f = new ScoreFixture();
        f.Right();
        f.Step();
        f.Score.Add_Point(5000, "round.bonus.clear");
        f.Score.Add_Point(3000, "round.bonus.no_miss");
        f.Step();
        // Destroyed pop-ups are filtered out, which leaves the two bonuses: the first at the top
        // place, the second one stack step below it.
        Assert.Equal([Point_Popup.Top, Point_Popup.Top + Point_Popup.Stack_Step],
            f.Popups.Children.Where(p => !p.IsDestroyed).Select(p => p.Rect().AnchoredPosition.Y));
    }

    [Fact]
    public void A_pop_up_takes_the_default_easing_in_force_when_its_end_starts()
    {
        using var f = new ScoreFixture();
        f.Score.Show_Point_memo(300, ScoreFixture.Country, 1);
        Assert.Equal(Ease.InCubic, Tweening.DefaultEase);
        var rect = f.Popups.Children[0].Rect();
        f.Step(60);
        Tweening.DefaultEase = Ease.Linear; // another panel made meanwhile
        f.Step(135);
        // 60 + 135 = 195 frames, 15 into the end. Linear easing gives half the rise, 100 units;
        // the in-cubic default in force at creation would have given 25.
        Assert.Equal(Point_Popup.Top - 100f, rect.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_named_pop_up_fills_three_texts_and_its_end_fades_them_but_keeps_the_object()
    {
        using var w = new WidgetWorld();
        Point_Popup_Name? popup = null;
        UIText[] texts = [];
        w.Load(canvas =>
        {
            var obj = new GameObject("Named", canvas);
            // Made in the order Set_Popup fills them: the bare number, the label looked up by key,
            // and the name as given.
            texts = [UiFactory.Text(obj, "A", ""), UiFactory.Text(obj, "B", ""), UiFactory.Text(obj, "C", "")];
            popup = obj.AddComponent<Point_Popup_Name>();
        });
        popup!.Set_Popup(1500, "country.jp", "Tokyo", disappear_later: true);
        Assert.Equal(["1500", "en:country.jp", "Tokyo"], texts.Select(t => t.Text));
        w.Step(600);
        Assert.Equal(1f, texts[2].Alpha); // it schedules nothing
        popup.End();
        w.Step(31);
        Assert.Equal([0f, 0f, 0f], texts.Select(t => t.Alpha));
        Assert.Equal(-Point_Popup.Rise, popup.GameObject.Rect().AnchoredPosition.Y, 2);
        Assert.False(popup.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_world_pop_up_faces_the_camera_rises_fades_towards_red_and_goes_at_alpha_0_1()
    {
        using var w = new WidgetWorld();
        PoinUpUI? up = null;
        UIText? text = null;
        Camera? camera = null;
        w.Load(_ =>
        {
            camera = new GameObject("Cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            // A turned camera, so that the rotation check below cannot pass on an untouched
            // default.
            camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.2f, 0f);
            var obj = new GameObject("PoinUp");
            text = UiFactory.Text(obj, "Text", "+300", color: ColorF.White);
            up = obj.AddComponent<PoinUpUI>();
        });
        w.Step(60);
        Assert.Equal(0.4f, up!.Transform.Position.Y, 3);
        Assert.Equal(camera!.Transform.Rotation, up.Transform.Rotation);
        Assert.Equal(1f, text!.Color.R);
        // Alpha after 60 frames is about (59/60)^60 = 0.36, still well above the 0.1 at which the
        // object goes.
        Assert.True(text.Color.G < 0.4f && text.Color.A > 0.1f);

        // Alpha falls by 1/60 of itself a frame: (59/60)^n reaches 0.1 after 138 frames.
        w.Step(77);
        Assert.False(up.GameObject.IsDestroyed);
        w.Step();
        Assert.True(up.GameObject.IsDestroyed);
    }
}
