namespace GlobeQuiz.Engine.Core;

/// <summary>Yielded by a routine to wait this many game seconds (at least until the next step).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
