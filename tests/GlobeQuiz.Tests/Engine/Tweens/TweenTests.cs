/*
 * Checks single tweens from creation to end: delay, easing, completion, killing, loss of the
 * target, unscaled time and rotation. The tests make tweens through Tweening or a transform, step
 * the world by 1/60 s at a time, and read what was written to the variable or the transform. A
 * delayed tween takes its start value and its default easing when the delay is over, not when it
 * is made, so several tests change one of these in between. TweenFixture gives each test a new
 * world and the standard defaults.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Engine.Tweens;

public class TweenTests : TweenFixture
{
    [Fact]
    public void A_delayed_float_tween_reads_its_start_after_the_delay_and_lands_exactly_on_its_end_step()
    {
        float v = 0f;
        int completed = 0;
        // The delay takes 15 steps and the movement 30, so the tween starts at step 15 and ends at
        // step 45.
        var tween = Tweening.To(() => v, x => v = x, 10f, 0.5f).SetDelay(0.25f).SetEase(Ease.Linear).OnComplete(() => completed++);

        World.Step(10);
        v = 4f; // changed during the delay: the tween starts from here
        World.Step(5);
        Assert.Equal(4f, v);
        Assert.True(tween.IsStarted);

        // Half-way from the changed start: 4 + (10 − 4) × 0.5 = 7. Had the start been read at
        // creation, this would be 5.
        World.Step(15); // half-way
        Assert.Equal(7f, v, 1e-4f);
        World.Step(14); // one step before the end
        Assert.True(v < 10f);
        Assert.True(tween.IsActive);

        World.Step();
        Assert.Equal(10f, v);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
        World.Step(5);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_tween_made_during_a_step_first_moves_in_the_next_step()
    {
        float v = 0f;
        // Making the tween in Start puts its creation inside a world step. At a length of two
        // steps, a move in the step that made it would show at once as 0.5.
        World.LoadScene("S", _ => new GameObject("Maker").AddComponent(new MakerOnStart(() =>
            Tweening.To(() => v, x => v = x, 1f, 2f / 60f).SetEase(Ease.Linear))));
        World.Step(); // Start makes it: not moved yet
        Assert.Equal(0f, v);
        World.Step();
        Assert.Equal(0.5f, v, 1e-5f);
        World.Step();
        Assert.Equal(1f, v);
    }

    [Fact]
    public void A_tween_that_names_no_easing_takes_the_default_in_force_when_it_starts()
    {
        Tweening.DefaultEase = Ease.OutCubic;
        float early = 0f, late = 0f;
        var started = Tweening.To(() => early, x => early = x, 1f, 1f);
        var delayed = Tweening.To(() => late, x => late = x, 1f, 1f).SetDelay(0.5f);
        World.Step();
        Tweening.DefaultEase = Ease.Linear; // a panel created in between changes it
        // This brings the count to 30 steps, the end of the 0.5 s delay, so the second tween
        // starts under the linear default. The first one started in step 1 and keeps OutCubic.
        World.Step(29);
        World.Step(30); // the delayed one is now half-way

        Assert.Equal(Ease.OutCubic, started.ResolvedEase);
        Assert.Equal(Ease.Linear, delayed.ResolvedEase);
        Assert.Equal(0.5f, late, 1e-4f);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_kill_with_completion_jumps_to_the_end()
    {
        float a = 0f, b = 0f;
        int aDone = 0, bDone = 0;
        var ta = Tweening.To(() => a, x => a = x, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => aDone++);
        var tb = Tweening.To(() => b, x => b = x, 10f, 1f).SetDelay(2f).OnComplete(() => bDone++);
        World.Step(30);

        ta.Kill();
        tb.Kill(complete: true); // not even started: it starts and ends at once
        // After 30 of 60 linear steps the value is 5; it is kept to show that later steps leave it
        // alone.
        float aAtKill = a;
        World.Step(60);

        Assert.Equal(5f, aAtKill, 1e-4f);
        Assert.Equal(aAtKill, a);
        Assert.Equal(0, aDone);
        Assert.Equal(10f, b);
        Assert.Equal(1, bDone);
        Assert.False(ta.IsActive);
        Assert.False(tb.IsActive);
        tb.Kill(complete: true); // a second kill does nothing
        Assert.Equal(1, bDone);
    }

    [Fact]
    public void Kill_by_game_object_reaches_its_transform_components_and_tweens_inside_sequences()
    {
        var obj = new GameObject("Card");
        var other = new GameObject("Other");
        var fade = obj.AddComponent<FadeProbe>();
        var move = obj.Transform.LocalMoveTo(new Vector3(5, 0, 0), 1f);
        var alpha = fade.FadeTo(0f, 1f);
        var nested = other.Transform.ScaleTo(2f, 1f);
        var inner = obj.Transform.ScaleTo(3f, 1f);
        // The sequence mixes targets: one tween belongs to the other object and one to the card. A
        // kill by object has to take out the second and leave the sequence and the first running.
        var seq = Tweening.Sequence().Append(nested).Join(inner);
        World.Step(10);
        Assert.True(Tweening.IsTweening(obj));
        Assert.True(Tweening.IsTweening(obj.Transform));

        int killed = Tweening.Kill(obj);

        // The three are the move, the fade on the component and the scale inside the sequence.
        Assert.Equal(3, killed);
        Assert.False(move.IsActive);
        Assert.False(alpha.IsActive);
        Assert.False(inner.IsActive);
        Assert.True(seq.IsActive);
        Assert.True(nested.IsActive);
        Assert.False(Tweening.IsTweening(obj));
        Assert.True(Tweening.IsTweening(other));
        World.Step(60);
        Assert.Equal(new Vector3(2f), other.Transform.LocalScale);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_without_touching_it_or_calling_back()
    {
        var obj = new GameObject("Decal");
        var probe = obj.AddComponent<FadeProbe>();
        int setterCalls = 0, callbacks = 0;
        var move = obj.Transform.LocalMoveTo(new Vector3(1, 0, 0), 1f).OnComplete(() => callbacks++).OnUpdate(() => callbacks++);
        // SetTarget ties a tween made from plain delegates to the component, so that it stops when
        // the component's object is destroyed.
        var value = Tweening.To(() => 0f, _ => setterCalls++, 1f, 1f).SetTarget(probe).OnComplete(() => callbacks++);
        // Adding 100 sets this callback apart from the others, which add 1, in the shared counter.
        var seq = Tweening.Sequence().Append(obj.Transform.ScaleTo(4f, 0.5f)).AppendCallback(() => callbacks += 100);
        World.Step(10);
        // The tweens have moved the object for 10 steps by now, so these values are the baseline
        // that must stay unchanged after the destroy.
        var position = obj.Transform.LocalPosition;
        var scale = obj.Transform.LocalScale;
        int setterBefore = setterCalls, callbacksBefore = callbacks;

        GameObject.Destroy(obj);
        World.Step(90);

        Assert.Equal(position, obj.Transform.LocalPosition);
        Assert.Equal(scale, obj.Transform.LocalScale);
        Assert.Equal(setterBefore, setterCalls);
        Assert.False(move.IsActive || value.IsActive);
        Assert.Equal(callbacksBefore + 100, callbacks); // the sequence has no target of its own and runs on
        Assert.False(seq.IsActive);
        Assert.Equal(0, TweenSystem.Of(World).ActiveCount);
    }

    [Fact]
    public void Relative_and_from_tweens_take_their_values_as_documented()
    {
        float v = 5f, w = 5f;
        // The start is read after 30 steps, when the variable has been set to 1, so the end is 1 +
        // 2 = 3 and not 5 + 2 = 7.
        var by = Tweening.To(() => v, x => v = x, 2f, 0.5f).SetRelative().SetDelay(0.5f);
        // From swaps the direction: the given 0 becomes the start and the current 5 the end.
        var from = Tweening.To(() => w, x => w = x, 0f, 0.5f).From();
        Assert.Equal(0f, w); // jumps to the from value at once
        World.Step(15);
        v = 1f;
        World.Step(60);
        Assert.Equal(3f, v);
        Assert.Equal(5f, w);
        Assert.True(by.IsComplete && from.IsComplete);
    }

    [Fact]
    public void An_unscaled_tween_runs_while_game_time_is_frozen()
    {
        float scaled = 0f, unscaled = 0f;
        Tweening.To(() => scaled, x => scaled = x, 1f, 0.5f);
        Tweening.To(() => unscaled, x => unscaled = x, 1f, 0.5f).SetUpdate(unscaled: true);
        World.Time.TimeScale = 0f;
        World.Step(30);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void A_local_rotation_turns_the_short_way_from_350_to_10_degrees_through_0()
    {
        var pivot = new GameObject("Pivot");
        pivot.Transform.LocalEulerAngles = new Vector3(0, 350, 0);
        // The short way is 20 degrees up through 0. The long way would pass through 180 and leave
        // the range checked below.
        pivot.Transform.LocalRotateTo(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        var yaws = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            World.Step();
            // WrapSigned turns 350 into −10, so the yaws run from about −10 to 10 without a jump
            // at 0.
            yaws.Add(EulerMath.WrapSigned(pivot.Transform.LocalEulerAngles.Y));
        }
        Assert.All(yaws, y => Assert.InRange(y, -10.01f, 10.01f));
        // Index 29 holds the value after step 30, half-way through the turn.
        Assert.Equal(0f, yaws[29], 0.01f);
        Assert.Equal(10f, pivot.Transform.LocalEulerAngles.Y, 0.001f);
    }

    [Fact]
    public void A_world_rotation_tween_ends_on_the_world_angles_under_a_turned_parent()
    {
        var rig = new GameObject("Rig");
        // With the parent turned by 90 degrees, local and world angles differ, so a tween that
        // wrote the target as local angles would end at a world yaw of 90.
        rig.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("Child", rig);
        child.Transform.RotateTo(new Vector3(20, 0, 0), 0.5f);
        World.Step(30);
        var e = child.Transform.EulerAngles;
        Assert.Equal(20f, e.X, 0.01f);
        Assert.Equal(0f, EulerMath.WrapSigned(e.Y), 0.01f);
    }

    [Fact]
    public void A_relative_rotation_adds_to_the_current_angles_and_can_make_a_full_turn()
    {
        var pivot = new GameObject("Pivot");
        pivot.Transform.LocalEulerAngles = new Vector3(0, 355, 0);
        pivot.Transform.LocalRotateBy(new Vector3(0, 10, 0), 0.25f);
        World.Step(15);
        // 355 + 10 = 365, which reads back as 5.
        Assert.Equal(5f, pivot.Transform.LocalEulerAngles.Y, 0.01f);

        var spinner = new GameObject("Spinner");
        // Start and end are the same orientation here, so a turn by the shortest way would not
        // move at all. Adding angles gives 180 at half time.
        spinner.Transform.LocalRotateBy(new Vector3(0, 360, 0), 1f).SetEase(Ease.Linear);
        World.Step(30);
        Assert.Equal(180f, spinner.Transform.LocalEulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// Runs a delegate from Start, which lets a test create a tween in the middle of a world step.
    /// </summary>
    private sealed class MakerOnStart(Action make) : Component
    {
        protected internal override void Start() => make();
    }
}
