/*
 * Exercises the small HUD widgets of a round one at a time: panels that hide themselves, the speed
 * timer, the found count, the timeline starter with the confetti, and the added-score text. Each
 * test opens a WidgetWorld, builds its widgets inside the Load callback so that they belong to the
 * loaded scene, then steps frames and reads the widgets' public state. Time is counted in frames,
 * 60 to the second, so the expected values follow from frame arithmetic. Locals assigned in the
 * callback are null until Load has run it.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Tests.Game.Rounds;
using GlobeQuiz.Game.Rounds.Unplaced;

namespace GlobeQuiz.Tests.Game.Rounds.Widgets;

public class WidgetTests
{
    /// <summary>
    /// Each row gives a panel type, the frames it stays up, and whether it then destroys itself
    /// (true) or only goes inactive (false). At 60 frames a second, 180 frames are 3 s.
    /// </summary>
    public static TheoryData<Type, int, bool> Panels => new()
    {
        { typeof(Panel_AutoHide_1s), 60, false },
        { typeof(Panel_AutoHide_3s), 180, false },
        { typeof(Panel_AutoHide), 300, true },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_self_hiding_panel_goes_its_time_after_each_showing(Type kind, int frames, bool destroyed)
    {
        using var w = new WidgetWorld();
        GameObject? panel = null;
        w.Load(canvas =>
        {
            panel = UiFactory.Panel(canvas, "Panel").GameObject;
            panel.AddComponent((Component)Activator.CreateInstance(kind)!);
            // Built hidden, so that the countdown is measured from SetActive(true) and not from
            // the scene load.
            panel.SetActive(false);
        });
        // A destroyed panel cannot be shown again and gets one round. The others get two, which
        // proves that the countdown starts afresh at each showing.
        for (int round = 0; round < (destroyed ? 1 : 2); round++)
        {
            panel!.SetActive(true);
            // Pins the exact frame: a 60-frame panel is still up after 59 steps and gone after the
            // next one.
            w.Step(frames - 1);
            Assert.True(panel.ActiveSelf);
            w.Step();
            Assert.Equal(destroyed, panel.IsDestroyed);
            Assert.False(panel.ActiveInHierarchy);
        }
    }

    [Fact]
    public void A_cancelled_panel_stays()
    {
        using var w = new WidgetWorld();
        Panel_AutoHide? panel = null;
        w.Load(canvas => panel = UiFactory.Panel(canvas, "Panel").GameObject.AddComponent<Panel_AutoHide>());
        w.Step(200);
        panel!.Cancel();
        // 200 + 600 steps run far past the 300 frames after which this panel would have gone
        // without the cancel.
        w.Step(600);
        Assert.True(panel.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_speed_timer_is_0_until_shown_100_on_show_and_falls_0_032_a_frame_below_0()
    {
        using var w = new WidgetWorld();
        SpeedSlider? speed = null;
        w.Load(canvas =>
        {
            // The inactive parent keeps the slider from being shown, which lets the value before
            // the first show be read.
            var holder = new GameObject("Hidden", canvas);
            holder.SetActive(false);
            speed = SpeedSlider.Create(holder);
        });
        Assert.Equal(0f, speed!.SpeedTime);
        speed.GameObject.Parent!.SetActive(true);
        Assert.Equal(100f, speed.SpeedTime);
        w.Step(1000);
        // 1000 frames have taken off 32 by now. The reset puts the timer back to 100, or the next
        // 3120 steps would end near -32 and not just above 0.
        speed.Reset_SpeedTime();
        // 3120 × 0.032 = 99.84 leaves about 0.16; ten more frames take off 0.32 and give about
        // -0.16, so the timer does not stop at 0.
        w.Step(3120);
        Assert.InRange(speed.SpeedTime, 0f, 0.5f);
        w.Step(10);
        Assert.True(speed.SpeedTime < 0f);
    }

    /// <summary>
    /// Mode 1 reads the first fake's 12, mode 2 the second fake's count, and mode 3 neither, which
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, "12")]
    [InlineData(2, "40")]
    [InlineData(3, "0")]
    public void The_found_count_shows_the_list_of_the_modes_round_manager(int mode, string shown)
    {
        using var w = new WidgetWorld(mode);
        var worldTour = new FakeRound { Found_Count = 12 };
        var random = new FakeRound { Found_Count = 39 };
        Seikai_Su? seikai = null;
        w.Load(canvas =>
        {
            seikai = Seikai_Su.Create(canvas, out _);
            seikai._GameManager = worldTour;
            seikai._GM_RM = random;
        });
        w.Step();
        // Changed after the widget has already run with 39, so mode 2 passes only if the update
        // call reads the manager again.
        random.Found_Count = 40;
        seikai!.Update_Seikai_Su();
        Assert.Equal(shown, seikai._Text!.Text);
    }

    [Fact]
    public void The_timeline_starter_blocks_input_and_plays_and_the_confetti_starts_its_finish()
    {
        using var w = new WidgetWorld();
        var played = new List<string>();
        Timeline_Starter? starter = null;
        GameObject? confetti = null;
        w.Load(canvas =>
        {
            var blocker = UiFactory.Blocker(canvas, "Panel_Jammer");
            blocker.GameObject.SetActive(false);
            var directors = new GameObject("Directors");
            var next = directors.AddComponent<PlayableDirector>();
            next.Timeline = new Timeline("next", 1f).At(0.5f, () => played.Add("next"));
            starter = new GameObject("Starter").AddComponent<Timeline_Starter>();
            starter.playableDirector = next;
            starter._PanelJammer = blocker;

            confetti = ConfettiBurst.Create(canvas);
            var finish = new GameObject("Finish_Director").AddComponent<PlayableDirector>();
            finish.Timeline = new Timeline("finish", 1f).At(0f, () => played.Add("finish"));
            var f = new GameObject("Finish").AddComponent<Finish_Confetti>();
            f._Kamifubiki = confetti;
            f._PlayableDirector_Finish = finish;
        });
        // Two frames are enough for the finish timeline's cue at 0 s, which is why "finish" comes
        // first in the played list.
        w.Step(2);
        Assert.True(confetti!.ActiveSelf);
        Assert.All(confetti.GetComponent<ConfettiBurst>()!.Bursts, b => Assert.True(b.IsPlaying && b.Space == ParticleSpace.Screen));

        starter!.Push();
        Assert.True(starter._PanelJammer!.GameObject.ActiveSelf);
        // 40 frames are about 0.67 s, past the cue at 0.5 s of the timeline that Push started.
        w.Step(40);
        starter.Hide_Blocker();
        Assert.False(starter._PanelJammer.GameObject.ActiveSelf);
        Assert.Equal(["finish", "next"], played);
    }

    [Fact]
    public void The_add_score_text_sums_what_it_is_given()
    {
        using var w = new WidgetWorld();
        AddScore_Text? add = null;
        w.Load(canvas => add = UiFactory.Text(canvas, "Add", "").GameObject.AddComponent<AddScore_Text>());
        add!.Add_Score(300);
        add.Add_Score(-50);
        Assert.Equal((250, "250"), (add.Score, add._Text!.Text));
    }
}
