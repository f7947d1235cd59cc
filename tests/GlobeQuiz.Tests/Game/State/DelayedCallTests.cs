/*
 * Checks the delayed-call coroutines by running them on an owner component and counting world
 * steps. Most tests start a routine, step past its wait and look at what the action left behind;
 * the last one drives the enumerator by hand. A step lasts a sixtieth of a second, so 1.5 seconds
 * are 90 steps.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.State;

public sealed class DelayedCallTests : IDisposable
{
    private readonly World _world = TestWorld.Create();
    private readonly Owner _owner;

    /// <summary>
    /// Field initialisers run before the constructor body, so the world already exists when the
    /// owner is created.
    /// </summary>
    public DelayedCallTests() => _owner = new GameObject("Owner").AddComponent<Owner>();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A wait of 0 still needs one step, the same as a wait of exactly one step: the action never
    /// runs inside StartCoroutine.
    /// </summary>
    [Theory]
    // seconds, steps after which the action has not run yet, step on which it runs
    [InlineData(0f, 0, 1)]
    [InlineData(1.5f, 89, 90)]
    [InlineData(1f / 60f, 0, 1)]
    public void The_action_runs_once_in_the_first_step_after_the_wait(float seconds, int notYet, int runsAt)
    {
        int calls = 0;
        _owner.StartCoroutine(Delayed_Call.Delay(_owner, seconds, () => calls++));

        Assert.Equal(0, calls);
        _world.Step(notYet);
        Assert.Equal(0, calls);
        _world.Step(runsAt - notYet);
        Assert.Equal(1, calls);
        _world.Step(120);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_destroyed_or_hidden_owner_means_the_action_never_runs()
    {
        var other = new GameObject("Other").AddComponent<Owner>();
        int calls = 0;
        _owner.StartCoroutine(Delayed_Call.Delay_With_Arg(_owner, 1f, (int n) => calls += n, 1));
        other.StartCoroutine(Delayed_Call.Delay_With_Args(other, 1f, (int a, int b) => calls += a + b, 10, 20));

        // Half of the one-second wait passes first, so both routines are cut off midway.
        _world.Step(30);
        GameObject.Destroy(_owner.GameObject);
        other.GameObject.SetActive(false);
        _world.Step(120);
        // Showing the object again must not resume its routine, or the sum would become 30.
        other.GameObject.SetActive(true);
        _world.Step(120);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Arguments_are_captured_when_the_routine_is_built()
    {
        float points = 100f;
        string label = "a";
        var got = new List<string>();
        var one = Delayed_Call.Delay_With_Arg(_owner, 1.5f, (float p) => got.Add($"{p}"), points);
        var two = Delayed_Call.Delay_With_Args(_owner, 0f, (string l, float p) => got.Add($"{l}{p}"), label, points);
        // Changed after building but before starting, so the old values can only come from the
        // moment of building. "a100" is first because its wait is 0.
        points = 5f;
        label = "b";
        _owner.StartCoroutine(one);
        _owner.StartCoroutine(two);

        _world.StepSeconds(2);

        Assert.Equal(["a100", "100"], got);
        Assert.Equal((5f, "b"), (points, label));
    }

    [Fact]
    public void The_routine_waits_game_seconds_and_cannot_be_reset()
    {
        var routine = Delayed_Call.Delay(_owner, 2.5f, () => { });

        // The first MoveNext hands out the wait, the second finishes the routine, and further
        // calls keep returning false.
        Assert.True(routine.MoveNext());
        Assert.Equal(2.5f, Assert.IsType<WaitForSeconds>(routine.Current).Seconds);
        Assert.Throws<NotSupportedException>(routine.Reset);
        Assert.False(routine.MoveNext());
        Assert.False(routine.MoveNext());
    }

    private sealed class Owner : Component
    {
    }
}
