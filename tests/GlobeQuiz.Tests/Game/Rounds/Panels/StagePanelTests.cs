/*
 * Checks the panels that follow a round's stage number, the panel that reports the continue count,
 * and the picture files they draw on. Each panel test builds its objects inside `w.Load` on a
 * `PanelWorld` and keeps the components in locals. It then calls their methods or switches the
 * panel on, and reads back image paths, alphas, enabled flags or positions. Fades and slides
 * advance just when `w.World.StepSeconds` is called, so the step lengths decide what an assertion
 * sees. Stages count from 1 while the art and gradient lists count from 0, hence the `- 1` in many
 * lookups.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Panels.Backgrounds;
using GlobeQuiz.Tests.Game.Rounds;

namespace GlobeQuiz.Tests.Game.Rounds.Panels;

public sealed class StagePanelTests
{
    /// <summary>
    /// In mode 2, stage 20 is the last to change the pictures: 21 and 0 leave index 0 in place.
    /// Mode 99 leaves them too, although its stage 12 is within range.
    /// </summary>
    [Theory]
    // mode, stage, expected stage picture shown (0: stage 1's, as built)
    [InlineData(2, 1, 1)]
    [InlineData(2, 7, 7)]
    [InlineData(2, 20, 20)]
    [InlineData(2, 21, 1)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 12, 12)]
    [InlineData(99, 12, 1)]
    public void The_stage_number_and_bar_show_the_pictures_of_stages_1_to_20_only(int mode, int stage, int shown)
    {
        using var w = new PanelWorld(mode);
        NextStage_No? number = null;
        NextStage_bar? bar = null;
        w.Load(() =>
        {
            var canvas = UiFactory.Canvas();
            var holder = new GameObject("Rounds");
            holder.SetActive(false);
            var wm = holder.AddComponent<FakeRound>();
            var rm = holder.AddComponent<FakeRound>();
            // Both rounds get the same stage, so the result does not depend on which of them a
            // mode reads.
            wm.Stage_No = rm.Stage_No = stage;
            (_, number, bar) = StageDisplay.Build(canvas.GameObject, wm, rm);
        });

        number!.Change_NextStage_No();
        bar!.Change_NextStage_bar();

        Assert.Equal(StageArt.StageNumbers[shown - 1], number.GetComponent<UIImage>()!.ImagePath);
        Assert.Equal(StageArt.StageBars[shown - 1], bar.GetComponent<UIImage>()!.ImagePath);
    }

    /// <summary>
    /// Stage n owns gradient n - 1, and a stage outside 1 to 20 must leave the last valid gradient
    /// on.
    /// </summary>
    [Fact]
    public void Each_stage_up_leaves_exactly_the_new_stages_gradient_enabled()
    {
        using var w = new PanelWorld();
        BG_Change? change = null;
        w.Load(() => (_, change, _) = StageBackdrop.Build());
        var gradients = change!._UI_Gradient;
        Assert.Equal([0], Enabled(gradients));

        // Jumps from stage 1 straight to 5. Just indexes 4 and 3 are checked, because a gradient
        // further back may still be on after a jump.
        change.Change_BG(5);
        Assert.Contains(4, Enabled(gradients));
        Assert.DoesNotContain(3, Enabled(gradients));

        // The loop goes back to stage 2 while gradient 4 is still on from the jump, so the exact
        // check waits until stage 5. From there one gradient must remain, for example [6] at stage
        // 7.
        for (int stage = 2; stage <= 20; stage++)
        {
            change.Change_BG(stage);
            if (stage >= 5) Assert.Equal([stage - 1], Enabled(gradients));
        }
        change.Change_BG(21);
        change.Change_BG(0);
        Assert.Equal([19], Enabled(gradients));
    }

    [Fact]
    public void Crossfades_at_each_stage_show_the_ten_backgrounds_in_order_and_start_again_at_step_11()
    {
        using var w = new PanelWorld();
        BG_Manager? crossfade = null;
        UIImage? a = null, b = null;
        w.Load(() =>
        {
            (_, _, crossfade) = StageBackdrop.Build();
            a = crossfade._BG_A!.GetComponent<UIImage>();
            b = crossfade._BG_B!.GetComponent<UIImage>();
        });
        // Either half may be the visible one at the start, so the alpha decides whose picture is
        // recorded.
        var shown = new List<string?> { a!.Alpha > 0.5f ? a.ImagePath : b!.ImagePath };

        for (int stage = 2; stage <= 20; stage++)
        {
            StageBackdrop.CrossfadeFor(crossfade!, stage);
            w.World.StepSeconds(1.05);
            // A fade must be complete after 1.05 s. Otherwise "mid-fade" enters the list and the
            // final comparison fails. The start picture plus 19 fades gives 20 entries, so stage
            // 11 sits at index 10 and must match the first overlay again.
            shown.Add(a.Alpha > 0.99f ? a.ImagePath : b!.Alpha > 0.99f ? b.ImagePath : "mid-fade");
            w.World.StepSeconds(1.05); // the hidden half is prepared 2 s after the fade began
        }

        var o = StageArt.Overlays;
        Assert.Equal([.. o, .. o], shown);
    }

    /// <summary>
    /// The marker path "before" shows whether the half was rewritten. After step 10 it must survive
    /// 1.9 s and be replaced by 2.1 s with the first overlay, the picture for step 11. After step
    /// 20 it must survive 3 s.
    /// </summary>
    [Fact]
    public void The_hidden_half_is_prepared_two_seconds_after_a_fade_and_not_at_step_20()
    {
        using var w = new PanelWorld();
        BG_Manager? crossfade = null;
        w.Load(() => (_, _, crossfade) = StageBackdrop.Build());
        var a = crossfade!._BG_A!.GetComponent<UIImage>()!;
        a.ImagePath = "before";

        crossfade.BG_Crossfade(10);
        w.World.StepSeconds(1.9);
        Assert.Equal("before", a.ImagePath);
        w.World.StepSeconds(0.2);
        Assert.Equal(StageArt.Overlays[0], a.ImagePath);

        a.ImagePath = "before";
        crossfade.BG_Crossfade(20);
        w.World.StepSeconds(3);
        Assert.Equal("before", a.ImagePath);
    }

    /// <summary>
    /// Counts 0 to 3 index `CountTexts`. A text of -1 means that the count has no entry and the
    /// text built into the panel stays, as with 4 and -1. Just count 3 swaps look B for look C.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(4, -1, false)]
    [InlineData(-1, -1, false)]
    public void The_continue_count_panel_slides_up_a_screen_in_a_second_and_says_the_count(int continues, int text, bool lastLook)
    {
        using var w = new PanelWorld();
        GameObject? panel = null;
        var count = new Count { Continue_kaisu = continues };
        w.Load(() =>
        {
            var canvas = UiFactory.Canvas();
            panel = new GameObject("Panel_Continue_Count", canvas.GameObject);
            panel.Rect().SetAnchored(UiAnchor.Center, 0, 40, 800, 300);
            UiFactory.Text(panel, Panel_Continue_Count.TextHolderName, "scene text");
            new GameObject(Panel_Continue_Count.LookBName, panel);
            new GameObject(Panel_Continue_Count.LookCName, panel).SetActive(false);
            // The panel is off before its component is added, so the first `SetActive(true)` in
            // the loop is its first showing.
            panel.SetActive(false);
            panel.AddComponent(new Panel_Continue_Count { _ScoreManager = count });
        });

        for (int showing = 0; showing < 2; showing++)
        {
            panel!.SetActive(true);
            Assert.Equal(40f + 1080f, panel.Rect().AnchoredPosition.Y);
            w.World.StepSeconds(0.5);
            // With out-quart, 1 - 0.5^4 = 0.9375 of the way is done at half time, which leaves
            // 1080 * 0.0625 = 67.5 and puts Y near 107.5.
            Assert.InRange(panel.Rect().AnchoredPosition.Y, 41f, 200f); // out-quart: most of the way at half time
            // Hidden mid-way the second time: the next showing must start from the same place.
            if (showing == 1)
            {
                panel.SetActive(false);
                panel.SetActive(true);
                Assert.Equal(40f + 1080f, panel.Rect().AnchoredPosition.Y);
            }
            // In the second pass this time counts from the restart, so the slide must run its full
            // second again to land exactly on 40.
            w.World.StepSeconds(1.1);
            Assert.Equal(40f, panel.Rect().AnchoredPosition.Y);
            panel.SetActive(false);
        }
        Assert.Equal(text >= 0 ? Panel_Continue_Count.CountTexts[text] : "scene text",
            panel!.FindChild(Panel_Continue_Count.TextHolderName)!.GetComponent<UIText>()!.Text);
        Assert.Equal(!lastLook, panel.FindChild(Panel_Continue_Count.LookBName)!.ActiveSelf);
        Assert.Equal(lastLook, panel.FindChild(Panel_Continue_Count.LookCName)!.ActiveSelf);
    }

    [Fact]
    public void Every_stage_picture_is_shipped_as_a_png()
    {
        var root = GlobeQuiz.Tests.Support.TestWorld.AssetRoot;
        var missing = StageArt.All.Where(p =>
        {
            var full = Path.Combine(root, p);
            if (!File.Exists(full)) return true;
            // Bytes 1 to 3 of a PNG signature are the letters PNG. A file too short to fill the
            // eight bytes counts as missing.
            var head = new byte[8];
            using var f = File.OpenRead(full);
            return f.Read(head, 0, 8) != 8 || head[1] != 'P' || head[2] != 'N' || head[3] != 'G';
        }).ToList();
        Assert.Empty(missing);
        Assert.Equal(70, StageArt.All.Distinct().Count());
    }

    /// <summary>
    /// Returns list indexes in ascending order, not stage numbers, so one comparison shows both
    /// which gradients are on and that no other is.
    /// </summary>
    private static int[] Enabled(List<Component?> gradients) =>
        gradients.Select((g, i) => (g, i)).Where(x => x.g!.Enabled).Select(x => x.i).ToArray();

    private sealed class Count : IContinueCount
    {
        public int Continue_kaisu { get; set; }
    }
}
