namespace GlobeQuiz.Engine.Core;

/// <summary>The game's time: a fixed 60 Hz step, advanced only by <see cref="World.Step"/>.</summary>
public sealed class GameClock
{
    public const float StepSeconds = 1f / 60f;

    /// <summary>Game seconds since the world started, at the start of the current step.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds since the world started, unaffected by <see cref="TimeScale"/>.</summary>
    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>1 runs the game at real speed; 0 freezes game time (tweens set to unscaled still run).</summary>
    public float TimeScale { get; set; } = 1f;

    public float DeltaTime => StepSeconds * TimeScale;

    public float UnscaledDeltaTime => StepSeconds;

    internal void Advance()
    {
        FrameCount++;
        Time += DeltaTime;
        UnscaledTime += StepSeconds;
    }
}
