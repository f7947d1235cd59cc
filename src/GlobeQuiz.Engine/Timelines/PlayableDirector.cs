using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Timelines;

/// <summary>
/// Plays a <see cref="Timeline"/> on game time. Entries fire once each when their time is reached, all those passed in
/// one step in time order; a play started during step k is first advanced in step k + 1. Signals go to the handlers bound
/// with <see cref="Bind"/>. When the end is reached the director stops and raises <see cref="Finished"/> once; a
/// <see cref="Stop"/> by hand raises nothing. Time only runs while the component is enabled on an active object.
/// </summary>
public sealed class PlayableDirector : Component
{
    private readonly Dictionary<string, Action> _handlers = new(StringComparer.Ordinal);
    private int _next;
    private long _playFrame = -1;
    private int _generation;

    public Timeline? Timeline { get; set; }

    /// <summary>Plays <see cref="Timeline"/> when the component wakes. Off by default: scenes built in code play their timelines when they mean to.</summary>
    public bool PlayOnAwake { get; set; }

    public DirectorState State { get; private set; } = DirectorState.Stopped;

    /// <summary>Seconds since the play started; 0 when stopped.</summary>
    public double Time { get; private set; }

    /// <summary>Raised once when a play reaches the end of its timeline (after the entries at the end), never by <see cref="Stop"/>.</summary>
    public event Action<PlayableDirector>? Finished;

    /// <summary>Binds the handler of a signal (the scene's receiver); a later bind of the same name replaces it.</summary>
    public PlayableDirector Bind(string signal, Action handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(signal);
        _handlers[signal] = handler ?? throw new ArgumentNullException(nameof(handler));
        return this;
    }

    public void Unbind(string signal) => _handlers.Remove(signal);

    /// <summary>Plays from the start; playing again while playing restarts.</summary>
    public void Play()
    {
        _generation++;
        if (Timeline is null)
        {
            World.Log.Warning($"'{Name}': there is no timeline to play.");
            State = DirectorState.Stopped;
            return;
        }
        Time = 0;
        _next = 0;
        _playFrame = World.Time.FrameCount;
        State = DirectorState.Playing;
    }

    public void Play(Timeline timeline)
    {
        Timeline = timeline;
        Play();
    }

    /// <summary>Stops and rewinds; the entries still ahead do not fire and <see cref="Finished"/> is not raised.</summary>
    public void Stop()
    {
        _generation++;
        State = DirectorState.Stopped;
        Time = 0;
        _next = 0;
    }

    public void Pause()
    {
        if (State == DirectorState.Playing) State = DirectorState.Paused;
    }

    public void Resume()
    {
        if (State == DirectorState.Paused) State = DirectorState.Playing;
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake && Timeline is not null) Play();
    }

    protected internal override void Update()
    {
        if (State != DirectorState.Playing || _playFrame >= World.Time.FrameCount) return;
        Advance(World.Time.DeltaTime);
    }

    private void Advance(double seconds)
    {
        var timeline = Timeline!;
        int generation = _generation;
        Time += seconds;
        bool atEnd = Time + 1e-6 >= timeline.Duration;
        if (atEnd) Time = timeline.Duration;
        var events = timeline.Events;
        while (_next < events.Count && events[_next].Time <= Time + 1e-6)
        {
            var e = events[_next++];
            Fire(timeline, e);
            // An entry that stopped or restarted the play ends this pass.
            if (generation != _generation || IsDestroyed) return;
        }
        if (!atEnd) return;
        State = DirectorState.Stopped;
        Finished?.Invoke(this);
    }

    private void Fire(Timeline timeline, TimelineEvent e)
    {
        Action? handler = e.Action;
        if (handler is null && e.Signal is { } signal && !_handlers.TryGetValue(signal, out handler))
        {
            World.Log.Warning($"'{Name}': nothing is bound to the signal '{signal}' of timeline '{timeline.Name}'.");
            return;
        }
        try
        {
            handler?.Invoke();
        }
        catch (Exception ex) when (!World.ThrowComponentErrors)
        {
            World.Log.Error($"'{Name}': the {e} of timeline '{timeline.Name}' failed: {ex}");
        }
    }
}
