/*
 * Checks when a PlayableDirector fires the signals and callbacks of a timeline and its Finished
 * event. The constructor sets up a world with one director for each test, and the handlers log
 * their name and the current frame through Note. A step is 1/60 s, so an entry at 0.25 s is due 15
 * frames after Play.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Engine.Tweens;

public class TimelineTests : IDisposable
{
    private readonly World _world = TestWorld.Create();
    private readonly List<string> _log = new();
    private PlayableDirector _director = null!;

    public TimelineTests()
    {
        // The entries are added out of time order and two share 1 s. Those two fire in the order
        // they were added, end-signal before last, and Finished comes after both.
        var timeline = new Timeline("NextStage", 1f)
            .At(0.5f, () => Note("half"))
            .Signal(1f, "NextStage_Event_End")
            .Signal(0.25f, "Show_Stage")
            .At(1f, () => Note("last"));
        _world.LoadScene("Play", _ =>
        {
            _director = new GameObject("Director").AddComponent<PlayableDirector>();
            _director.Timeline = timeline;
            _director.Bind("Show_Stage", () => Note("stage"));
            _director.Bind("NextStage_Event_End", () => Note("end-signal"));
            _director.Finished += _ => Note("finished");
        });
    }

    public void Dispose() => _world.Dispose();

    private void Note(string what) => _log.Add($"{what}@{_world.Time.FrameCount}");

    [Fact]
    public void A_timeline_fires_its_entries_at_their_times_and_its_end_once()
    {
        _director.Play();
        Assert.Equal(DirectorState.Playing, _director.State);
        _world.Step(90);
        Assert.Equal(["stage@15", "half@30", "end-signal@60", "last@60", "finished@60"], _log);
        Assert.Equal(DirectorState.Stopped, _director.State);
    }

    [Fact]
    public void Entries_passed_in_one_step_all_fire_in_time_order()
    {
        _world.Time.TimeScale = 90f; // one step is a second and a half
        _director.Play();
        _world.Step(3);
        Assert.Equal(["stage@1", "half@1", "end-signal@1", "last@1", "finished@1"], _log);
    }

    [Fact]
    public void Stop_prevents_the_rest_and_the_end_and_play_again_restarts_from_the_start()
    {
        _director.Play();
        _world.Step(40);
        _director.Stop();
        _world.Step(60);
        Assert.Equal(["stage@15", "half@30"], _log);
        Assert.Equal(0, _director.Time);

        _log.Clear();
        _director.Play();
        _world.Step(20);
        // The first Play here comes at frame 100, so the stage fires at 115. This restart at frame
        // 120 sets the time back to 0: the stage repeats at 135, and half, not reached before,
        // follows at 150.
        _director.Play(); // restarts while playing
        _world.Step(60);
        Assert.Equal(["stage@115", "stage@135", "half@150", "end-signal@180", "last@180", "finished@180"], _log);
    }

    [Fact]
    public void A_signal_without_a_handler_is_reported_and_the_timeline_plays_on()
    {
        _director.Unbind("Show_Stage");
        _director.Play();
        _world.Step(60);
        Assert.Contains(_world.Warnings(), w => w.Contains("Show_Stage"));
        Assert.Contains("finished@60", _log);
    }
}
