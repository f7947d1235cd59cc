/*
 * Checks how a sequence places tweens, callbacks, pauses and other sequences on one time line and
 * plays them as a unit. A world step is 1/60 s here, so an expected frame number is a time
 * multiplied by 60. The tests build a sequence, step the world up to or just short of a boundary,
 * and then look at the values, the callbacks and IsActive.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;

namespace GlobeQuiz.Tests.Engine.Tweens;

public class SequenceTests : TweenFixture
{
    [Fact]
    public void The_label_pop_keeps_its_timing_through_joins_an_interval_and_a_final_callback()
    {
        var label = new GameObject("Label");
        float distance = 0.02f;
        long calledAt = -1;
        int completed = 0;
        // Append starts at the current end and Join at the start of the entry before it. The two
        // pairs therefore run from 0 to 0.25 s and from 0.65 to 0.9 s, with the 0.4 s pause
        // between them.
        var seq = Tweening.Sequence()
            .Append(label.Transform.ScaleTo(new Vector3(4, 1, 4), 0.25f).SetEase(Ease.OutExpo))
            .Join(Tweening.To(() => distance, d => distance = d, 0.5f, 0.25f).SetEase(Ease.OutExpo))
            .AppendInterval(0.4f)
            .Append(label.Transform.ScaleTo(new Vector3(1, 1, 1.2f), 0.25f).SetEase(Ease.InOutBack))
            .Join(Tweening.To(() => distance, d => distance = d, 0.02f, 0.25f).SetEase(Ease.InOutBack))
            .AppendCallback(() => calledAt = World.Time.FrameCount)
            .OnComplete(() => completed++);
        Assert.Equal(0.9f, seq.Duration, 1e-5f);
        Assert.Equal(1, TweenSystem.Of(World).ActiveCount); // the nested tweens are not stepped on their own

        World.Step(15);
        Assert.Equal(new Vector3(4, 1, 4), label.Transform.LocalScale);
        Assert.Equal(0.5f, distance);
        World.Step(24); // the pause, up to 0.65 s
        Assert.Equal(new Vector3(4, 1, 4), label.Transform.LocalScale);
        // Step 40 is the first one past 0.65 s (39 steps), so the second pair begins to move.
        World.Step();
        Assert.NotEqual(new Vector3(4, 1, 4), label.Transform.LocalScale);
        // 53 steps make 0.883 s, one step short of the end.
        World.Step(13);
        Assert.Equal(-1, calledAt);
        Assert.True(seq.IsActive);

        World.Step();
        Assert.Equal(new Vector3(1, 1, 1.2f), label.Transform.LocalScale);
        Assert.Equal(0.02f, distance);
        Assert.Equal(54, calledAt); // 0.9 s
        Assert.False(seq.IsActive);
        World.Step(10);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Inserted_and_prepended_entries_land_at_their_times_and_those_passed_in_one_step_fire_in_order()
    {
        var log = new List<string>();
        float v = 0f;
        // The callbacks are added in the reverse of their time order, so the log shows that firing
        // follows time and not the order of the calls.
        Tweening.Sequence()
            .InsertCallback(0.2f, () => log.Add($"b@{World.Time.FrameCount}"))
            .InsertCallback(0.1f, () => log.Add($"a@{World.Time.FrameCount}"))
            .Prepend(Tweening.To(() => v, x => v = x, 1f, 0.3f))
            .Insert(0.05f, Tweening.To(() => 0f, _ => { }, 1f, 0.1f).OnStart(() => log.Add($"inserted@{World.Time.FrameCount}")));
        World.Step(60);
        // The prepended 0.3 s moved the callbacks to 0.4 s and 0.5 s; the insert lies in the new time line at 0.05 s.
        Assert.Equal(["inserted@3", "a@24", "b@30"], log);

        log.Clear();
        World.Time.TimeScale = 60f; // one step is a whole second
        // The whole 0.3 s sequence fits in one step. "3" and "4" both fall at 0.3 s, and the
        // tween's completion has to come before the callback appended after it.
        Tweening.Sequence()
            .AppendCallback(() => log.Add("1"))
            .AppendInterval(0.1f)
            .AppendCallback(() => log.Add("2"))
            .Append(Tweening.To(() => 0f, _ => { }, 1f, 0.2f).OnComplete(() => log.Add("3")))
            .AppendCallback(() => log.Add("4"));
        World.Step();
        Assert.Equal(["1", "2", "3", "4"], log);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens_and_completing_it_runs_what_is_left()
    {
        float a = 0f, b = 0f;
        var callbacks = new List<string>();
        var first = Tweening.To(() => a, x => a = x, 1f, 1f);
        var stopped = Tweening.Sequence().Append(first).AppendCallback(() => callbacks.Add("stopped"));
        var second = Tweening.To(() => b, x => b = x, 1f, 1f);
        var completed = Tweening.Sequence().AppendInterval(0.5f).Append(second).AppendCallback(() => callbacks.Add("completed"))
            .OnComplete(() => callbacks.Add("done"));
        World.Step(10);

        stopped.Kill();
        // After 10 steps this sequence is still in its 0.5 s pause, so completing it has to carry
        // the unstarted tween to its end, run the callback, and then call its own OnComplete.
        completed.Kill(complete: true);
        World.Step(120);

        Assert.False(first.IsActive);
        Assert.True(a is > 0f and < 1f);
        Assert.Equal(1f, b);
        Assert.Equal(["completed", "done"], callbacks);
    }

    [Fact]
    public void A_tween_inside_a_sequence_takes_the_default_easing_when_its_place_is_reached_and_nesting_keeps_time()
    {
        float v = 0f;
        long innerDoneAt = -1;
        var slide = Tweening.To(() => v, x => v = x, 1080f, 1f).SetRelative();
        var inner = Tweening.Sequence().AppendInterval(0.25f).AppendCallback(() => innerDoneAt = World.Time.FrameCount);
        // Join puts the inner sequence at the start of the slide, 0.5 s. Its callback at 0.25 s
        // thus falls at 0.75 s, frame 45, and the slide ends at 1.5 s, frame 90.
        var seq = Tweening.Sequence().AppendInterval(0.5f).Append(slide).Join(inner);
        Tweening.DefaultEase = Ease.InCubic;
        World.Step(10);
        // Only 10 steps have passed and the slide starts at step 30, so this default must win over
        // InCubic.
        Tweening.DefaultEase = Ease.OutQuart; // set by a panel made before the slide starts
        World.Step(20);
        Assert.Equal(Ease.OutQuart, slide.ResolvedEase);
        World.Step(60);
        Assert.Equal(1080f, v);
        Assert.Equal(45, innerDoneAt);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_tween_cannot_join_a_sequence_once_it_runs_or_belongs_to_another()
    {
        float v = 0f;
        var running = Tweening.To(() => v, x => v = x, 1f, 1f);
        // This step starts the first tween, which bars it from a sequence; the one made next is
        // unstarted and barred by its owner alone.
        World.Step();
        var taken = Tweening.To(() => v, x => v = x, 1f, 1f);
        var owner = Tweening.Sequence().Append(taken);
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence().Append(running));
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence().Join(taken));
        // Once the owner itself has been stepped, it accepts no further entries.
        World.Step();
        Assert.Throws<InvalidOperationException>(() => owner.AppendInterval(1f));
    }
}
