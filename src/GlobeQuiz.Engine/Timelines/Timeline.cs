namespace GlobeQuiz.Engine.Timelines;

/// <summary>
/// A scripted sequence: a name, a length in seconds and timed entries (actions and named signals), kept in time order
/// (entries at the same time in the order they were added). Animation inside a timeline is done by actions that start tweens.
/// </summary>
public sealed class Timeline
{
    private readonly List<TimelineEvent> _events = new();

    public Timeline(string name, float duration)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A timeline's length is a finite number of seconds, 0 or more.");
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Duration = duration;
    }

    public string Name { get; }

    public float Duration { get; }

    public IReadOnlyList<TimelineEvent> Events => _events;

    /// <summary>Runs an action at a time in seconds from the start.</summary>
    public Timeline At(float time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Add(new TimelineEvent(time, action, null));
    }

    /// <summary>Raises a named signal at a time; the playing director calls the handler bound to that name.</summary>
    public Timeline Signal(float time, string signal)
    {
        ArgumentException.ThrowIfNullOrEmpty(signal);
        return Add(new TimelineEvent(time, null, signal));
    }

    private Timeline Add(TimelineEvent e)
    {
        if (!(e.Time >= 0f) || e.Time > Duration)
            throw new ArgumentOutOfRangeException(nameof(e), e.Time, $"Timeline '{Name}' lasts {Duration} s; its entries lie within it.");
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > e.Time) at--;
        _events.Insert(at, e);
        return this;
    }

    public override string ToString() => Name;
}
