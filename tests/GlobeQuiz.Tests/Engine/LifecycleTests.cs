/*
 * Checks when the engine runs component callbacks, scene loads, delayed invocations and
 * coroutines. Every test makes its own world, fills a scene inside a load callback and moves time
 * only through world.Step, so frame numbers come out exact. Probe writes its callbacks to a
 * journal that several probes can share, which makes the order across objects visible. Timed
 * records the frame in which its delayed work runs, so waits can be checked as frame differences.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Engine;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Set in the object initializer, before AddComponent, so that even the earliest Awake is
        /// recorded. While it is null the probe records nothing.
        /// </summary>
        public List<string>? Journal;
        public int Order;

        /// <summary>
        /// Lower values run first, and probes with equal values keep the order in which they were
        /// created.
        /// </summary>
        public override int ExecutionOrder => Order;

        private void Note(string step) => Journal?.Add($"{Name}.{step}");

        protected internal override void Awake() => Note("Awake");
        protected internal override void OnEnable() => Note("OnEnable");
        protected internal override void Start() => Note("Start");
        protected internal override void Update() => Note("Update");
        protected internal override void LateUpdate() => Note("LateUpdate");
        protected internal override void OnDisable() => Note("OnDisable");
        protected internal override void OnDestroy() => Note("OnDestroy");
    }

    [Fact]
    public void A_scene_creates_everything_in_order_before_any_start()
    {
        using var world = TestWorld.Create();
        var journal = new List<string>();
        world.LoadScene("S", _ =>
        {
            new GameObject("A").AddComponent(new Probe { Journal = journal });
            new GameObject("B").AddComponent(new Probe { Journal = journal });
            // Added last but ordered -10 against the default 0, so it must overtake A and B in
            // every phase.
            new GameObject("First").AddComponent(new Probe { Journal = journal, Order = -10 });
        });
        // Awake and OnEnable run as a pair for one object before the next object gets either. The
        // steps below go phase by phase instead: every Start, then every Update, then every
        // LateUpdate.
        Assert.Equal(["First.Awake", "First.OnEnable", "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable"], journal);
        journal.Clear();
        world.Step();
        Assert.Equal(
            ["First.Start", "A.Start", "B.Start", "First.Update", "A.Update", "B.Update", "First.LateUpdate", "A.LateUpdate", "B.LateUpdate"],
            journal);
    }

    [Fact]
    public void A_hidden_object_is_created_when_first_shown_and_gets_no_steps_while_hidden()
    {
        using var world = TestWorld.Create();
        var journal = new List<string>();
        GameObject? hidden = null;
        world.LoadScene("S", _ =>
        {
            hidden = new GameObject("H");
            hidden.AddComponent(new Probe { Journal = journal });
            // Hidden while the scene is still being built, before creation callbacks run, so Awake
            // is held back too and not only OnEnable.
            hidden.SetActive(false);
        });
        world.Step(3);
        Assert.Empty(journal);

        hidden!.SetActive(true);
        // No step lies between showing the object and this check: SetActive(true) runs both
        // callbacks before it returns, while Start waits for the next step.
        Assert.Equal(["H.Awake", "H.OnEnable"], journal);
        world.Step();
        hidden.SetActive(false);
        Assert.Equal(["H.Awake", "H.OnEnable", "H.Start", "H.Update", "H.LateUpdate", "H.OnDisable"], journal);
        world.Step();
        // The object was already disabled, so destroying it adds only OnDestroy, and does so
        // within the call.
        GameObject.Destroy(hidden);
        Assert.Equal("H.OnDestroy", journal[^1]);
    }

    [Fact]
    public void Loading_a_scene_destroys_the_old_one_but_keeps_survivors_and_happens_at_the_end_of_the_step()
    {
        using var world = TestWorld.Create();
        var journal = new List<string>();
        GameObject? keeper = null, plain = null;
        world.Scenes.Register("One", _ =>
        {
            keeper = new GameObject("Keeper");
            keeper.MarkDontDestroyOnLoad();
            plain = new GameObject("Plain");
            plain.AddComponent(new Probe { Journal = journal });
        });
        int twoLoads = 0, threeLoads = 0;
        world.Scenes.Register("Two", _ => twoLoads++);
        world.Scenes.Register("Three", _ => threeLoads++);
        // Builds the scene before returning, unlike LoadScene, which only records a request. That
        // is why plain and keeper can be used straight afterwards.
        world.Scenes.LoadSceneNow("One");
        world.Step();

        world.Scenes.LoadScene("Two");
        world.Scenes.LoadScene("Three"); // the later request wins
        // The requests are still pending here, so the old scene must be untouched until the step
        // has run.
        Assert.False(plain!.IsDestroyed);
        world.Step();
        Assert.True(plain.IsDestroyed);
        Assert.False(keeper!.IsDestroyed);
        // Only the last request is kept: the callback of Two never runs, rather than running and
        // being replaced.
        Assert.Equal((0, 1), (twoLoads, threeLoads));
        Assert.Equal("Three", world.Scenes.ActiveScene!.Name);
        Assert.Contains("Plain.OnDestroy", journal);
    }

    private sealed class Timed : Component
    {
        public readonly List<(string What, long Frame)> Calls = new();

        public void Mark() => Calls.Add(("invoke", World.Time.FrameCount));

        /// <summary>
        /// Runs up to the first yield inside StartCoroutine, so "begin" carries the frame of the
        /// caller. The null yield resumes one step later.
        /// </summary>
        public System.Collections.IEnumerator Waits(float seconds)
        {
            Calls.Add(("begin", World.Time.FrameCount));
            yield return new WaitForSeconds(seconds);
            Calls.Add(("after wait", World.Time.FrameCount));
            yield return null;
            Calls.Add(("next step", World.Time.FrameCount));
        }
    }

    [Fact]
    public void Invocations_and_routines_wait_in_game_time_and_die_with_their_owner()
    {
        using var world = TestWorld.Create();
        Timed? t = null;
        world.LoadScene("S", _ => t = new GameObject("T").AddComponent<Timed>());
        world.Step(); // frame 1

        t!.Invoke(t.Mark, 0f);
        t.Invoke(t.Mark, 0.5f);
        t.StartCoroutine(t.Waits(1f));
        Assert.Equal([("begin", 1L)], t.Calls);
        // A step is 1/60 s of game time, so from frame 1 a delay of 0.5 s ends in frame 31 and one
        // of 1 s in frame 61.
        world.Step(120);
        // 0 s runs on the next step; 0.5 s after 30 steps; the wait of 1 s after 60.
        Assert.Equal([("begin", 1L), ("invoke", 2L), ("invoke", 31L), ("after wait", 61L), ("next step", 62L)], t.Calls);

        t.Calls.Clear();
        t.Invoke(t.Mark, 1f);
        t.StartCoroutine(t.Waits(1f));
        // The clock stands at frame 121 and both waits would end in frame 181. The 120 steps below
        // run to frame 241, well past that, so silence proves they were cancelled.
        GameObject.Destroy(t.GameObject);
        world.Step(120);
        Assert.Equal([("begin", 121L)], t.Calls);
        // Zero counts show that the scheduler has let go of the entries, not merely skipped them
        // when they came due.
        Assert.Equal(0, world.Scheduler.PendingInvokeCount);
        Assert.Equal(0, world.Scheduler.RunningRoutineCount);
    }

    [Fact]
    public void A_routine_stops_when_its_object_is_switched_off()
    {
        using var world = TestWorld.Create();
        Timed? t = null;
        world.LoadScene("S", _ => t = new GameObject("T").AddComponent<Timed>());
        t!.StartCoroutine(t.Waits(0.1f));
        // Off and on again with no step between: the routine must end at the switch-off itself and
        // must not resume when the object returns. The 30 steps cover 0.5 s against a wait of 0.1
        // s, so only "begin" may remain.
        t.GameObject.SetActive(false);
        t.GameObject.SetActive(true);
        world.Step(30);
        Assert.Single(t.Calls);
    }
}
