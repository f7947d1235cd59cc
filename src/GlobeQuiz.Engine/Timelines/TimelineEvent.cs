namespace GlobeQuiz.Engine.Timelines;

/// <summary>One timed entry of a timeline: an action, or a signal by name that the director hands to the handler bound to it.</summary>
public readonly record struct TimelineEvent(float Time, Action? Action, string? Signal)
{
    public override string ToString() => Signal is null ? $"action at {Time:0.###} s" : $"signal '{Signal}' at {Time:0.###} s";
}
