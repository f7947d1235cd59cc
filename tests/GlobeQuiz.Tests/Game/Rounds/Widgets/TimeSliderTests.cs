using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Tests.Game.Rounds;
using GlobeQuiz.Game.Rounds.Unplaced;

namespace GlobeQuiz.Tests.Game.Rounds.Widgets;

public class TimeSliderTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture(int mode = 2, int level = 0, float sceneDecrease = 7f)
        {
            Widgets = new WidgetWorld(mode, level);
            Widgets.Load(canvas =>
            {
                Gauge = TimeSlider.Create(canvas);
                Gauge.decrease = sceneDecrease;
                // As the round manager of each mode sets up the gauge it owns; other modes set none up.
                if (mode == 1) Gauge.Set_Round(WorldTour, TimeSlider.Decrease_WM, level);
                if (mode == 2) Gauge.Set_Round(Random, TimeSlider.Decrease_RM, level);
            });
            Widgets.Step(); // starts the gauge: full, drain by level
        }

        public WidgetWorld Widgets { get; }

        public TimeSlider Gauge { get; private set; } = null!;

        public FakeRound WorldTour { get; } = new();

        public FakeRound Random { get; } = new();

        public void Step(int steps = 1) => Widgets.Step(steps);

        public void Dispose() => Widgets.Dispose();
    }

    [Theory]
    [InlineData(1, 0, 2f)]
    [InlineData(1, 3, 24f)]
    [InlineData(1, 4, 64f)]
    [InlineData(2, 1, 4f)]
    [InlineData(2, 2, 8f)]
    [InlineData(2, 4, 24f)]
    [InlineData(3, 2, 7f)] // another mode keeps the scene value
    [InlineData(2, 5, 7f)] // so does a level outside 0..4
    public void The_gauge_drains_by_mode_and_level(int mode, int level, float perSecond)
    {
        using var f = new Fixture(mode, level);
        Assert.Equal(perSecond, f.Gauge.decrease);
        f.Step(59); // one second of drain in all, the first in the start step
        Assert.Equal(TimeSlider.Max_Time - perSecond, f.Gauge.time, 2);
        Assert.Equal(f.Gauge.time, f.Gauge.TimeValue!.Value);
    }

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(3, 0, 0)]
    public void A_penalty_below_zero_ends_the_round_two_frames_later_and_only_once(int mode, int worldTourCalls, int randomCalls)
    {
        using var f = new Fixture(mode);
        f.Gauge.time = 30f;
        f.Step();
        f.Gauge.time -= 50f;
        f.Step(); // drains from -20, the bar shows 0
        Assert.Equal(0f, f.Gauge.TimeValue!.Value);
        Assert.True(f.Gauge.GameObject.ActiveSelf);
        f.Step(); // the bar read 0: time is up
        Assert.False(f.Gauge.GameObject.ActiveSelf);
        f.Step(120);
        Assert.Equal((worldTourCalls, randomCalls), (f.WorldTour.Time_Ups, f.Random.Time_Ups));
    }

    [Fact]
    public void A_paused_gauge_neither_drains_nor_ends_the_round_even_at_zero()
    {
        using var f = new Fixture();
        f.Gauge.Stop_Time();
        f.Gauge.time = -5f;
        f.Step(600);
        Assert.Equal((-5f, 0), (f.Gauge.time, f.Random.Time_Ups));
        f.Gauge.Kaijo_wait();
        f.Step();
        Assert.Equal(1, f.Random.Time_Ups);
    }

    [Theory]
    [InlineData(500f, 200f, 0f, 700f)]
    [InlineData(900f, 200f, 0f, 1000f)] // capped at a full gauge
    [InlineData(500f, 200f, 50f, 650f)] // a penalty during the bonus is kept
    [InlineData(900f, 200f, 50f, 950f)] // and moves the capped end too
    [InlineData(990f, 200f, -50f, 1000f)] // a gain during the bonus never lifts it past full
    public void A_bonus_tweens_to_its_end_in_0_6_s_and_keeps_a_penalty_taken_meanwhile(float start, float bonus, float penalty, float end)
    {
        using var f = new Fixture();
        f.Gauge.time = start;
        f.Gauge.Add_Time(bonus);
        f.Step(12);
        Assert.True(f.Gauge.Is_Tweening);
        if (penalty != 0f) f.Gauge.time -= penalty;
        f.Step(23);
        Assert.True(f.Gauge.Is_Tweening);
        f.Step(); // 36 steps after the call the bonus is done and the drain goes on from its end
        Assert.False(f.Gauge.Is_Tweening);
        Assert.Equal(end, f.Gauge.time, 3);
        f.Step(30);
        Assert.Equal(end - 2f * 0.5f, f.Gauge.time, 2); // level 0 drains 2 a second
    }

    [Theory]
    [InlineData(500f, 900f)]
    [InlineData(700f, 1000f)] // the two together capped at a full gauge
    public void A_bonus_that_comes_while_another_still_rises_adds_to_that_one_s_end(float start, float end)
    {
        using var f = new Fixture();
        f.Gauge.time = start;
        f.Gauge.Add_Time(200f);
        f.Step(6);
        f.Gauge.Add_Time(200f);
        float last = f.Gauge.time;
        for (int i = 0; i < 36; i++)
        {
            f.Step();
            Assert.True(f.Gauge.time >= last, $"step {i}: {f.Gauge.time} after {last}");
            last = f.Gauge.time;
        }
        Assert.False(f.Gauge.Is_Tweening);
        Assert.Equal(end, f.Gauge.time, 3);
    }

    [Fact]
    public void A_bonus_during_a_continue_s_refill_takes_it_to_full_without_dropping_back()
    {
        using var f = new Fixture();
        f.Gauge.time = 0f;
        f.Gauge.Refill_Time();
        f.Step(30);
        f.Gauge.Add_Time(200f);
        float last = f.Gauge.time;
        for (int i = 0; i < 90; i++) // to the resume, 2 s after the refill began
        {
            f.Step();
            Assert.True(f.Gauge.time >= last, $"step {i}: {f.Gauge.time} after {last}");
            last = f.Gauge.time;
        }
        Assert.Equal(TimeSlider.Max_Time, f.Gauge.time, 3);
        f.Step(60);
        Assert.Equal(TimeSlider.Max_Time - 2f, f.Gauge.time, 1); // draining again, at 2 a second
    }

    [Fact]
    public void A_bonus_takes_the_default_easing_in_force_when_it_starts()
    {
        using var f = new Fixture();
        f.Gauge.Stop_Time();
        f.Gauge.time = 0f;
        f.Gauge.Add_Time(600f);
        Tweening.DefaultEase = Ease.Linear;
        f.Step(18);
        Assert.Equal(300f, f.Gauge.time, 2);
    }

    [Theory]
    [InlineData(0f, 1000f)]
    [InlineData(50f, 950f)]
    public void A_continue_refills_in_3_s_and_drains_again_after_2_s(float penalty, float full)
    {
        using var f = new Fixture();
        f.Gauge.time = -20f;
        f.Step(2);
        Assert.False(f.Gauge.GameObject.ActiveSelf);

        // The continue: the scene shows the gauge again, then stops and refills it.
        f.Gauge.GameObject.SetActive(true);
        f.Gauge.Stop_Time();
        f.Gauge.Refill_Time();
        f.Step(60);
        if (penalty != 0f) f.Gauge.time -= penalty;
        f.Step(59);
        Assert.True(f.Gauge.StopTime);
        f.Step(); // 2 s: the countdown resumes while the refill runs
        Assert.False(f.Gauge.StopTime);
        f.Step(60);
        Assert.Equal(full, f.Gauge.time, 3);
        Assert.False(f.Gauge.Is_Tweening);
        f.Step(60);
        Assert.Equal(full - 2f, f.Gauge.time, 2);
        Assert.Equal(1, f.Random.Time_Ups);
    }

    [Fact]
    public void The_texts_show_the_value_as_a_whole_number_and_the_pause_flag()
    {
        using var f = new Fixture();
        var stop = TimeSlider_Stop_Text.Create(f.Widgets.Canvas, f.Gauge);
        var value = f.Gauge.GameObject.FindChild("Value")!.GetComponent<UIText>()!;
        f.Gauge.time = 0.3f;
        f.Gauge.Stop_Time();
        f.Step();
        Assert.Equal(("0", "True"), (value.Text, stop.GetComponent<UIText>()!.Text));
        f.Gauge.time = 612.5f;
        f.Gauge.Kaijo_wait();
        f.Step(); // 612.5 - 7/60
        Assert.Equal(("612", "False"), (value.Text, stop.GetComponent<UIText>()!.Text));
    }

    [Fact]
    public void A_gauge_without_a_slider_says_so_once_and_does_nothing()
    {
        using var w = new WidgetWorld();
        TimeSlider? gauge = null;
        w.Load(canvas => gauge = new GameObject("Bare", canvas).AddComponent<TimeSlider>());
        w.Step(10);
        Assert.Equal(TimeSlider.Max_Time, gauge!.time);
        Assert.Single(w.World.Log.Entries, e => e.Message.Contains("no slider"));
    }
}
