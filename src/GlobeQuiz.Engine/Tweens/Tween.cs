using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Tweens;

/// <summary>
/// A running animation and its handle. A tween waits its delay, then starts (reads its start value and, if it names no
/// easing, the default easing in force at that moment), runs its duration and completes on exactly its end value.
/// A finished or killed tween is inactive for good. A tween with a target (a game object, transform or component) dies
/// silently, without touching anything, once that target is destroyed.
/// </summary>
public abstract class Tween
{
    // A small tolerance so that a duration of n steps ends on step n despite float rounding.
    internal const double Epsilon = 1e-6;

    private bool _completed;
    private bool _killed;
    internal Action? StartHandler;
    internal Action? UpdateHandler;
    internal Action? CompleteHandler;

    private protected Tween(World world)
    {
        World = world;
        CreatedFrame = world.Time.FrameCount;
    }

    public World World { get; }

    /// <summary>The object the tween animates or belongs to; see <see cref="TweenSettings.SetTarget{T}"/>.</summary>
    public object? Target { get; internal set; }

    public float Delay { get; internal set; }

    public float Duration { get; private protected set; }

    /// <summary>The easing asked for; <see cref="Ease.Unset"/> takes the default when the tween starts.</summary>
    public Ease Ease { get; internal set; }

    /// <summary>The easing in use once started.</summary>
    public Ease ResolvedEase { get; private set; }

    /// <summary>Runs on real time, not on the game clock's scaled time.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !_completed && !_killed;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>Past its delay: its start values are taken.</summary>
    public bool IsStarted { get; private set; }

    public bool IsComplete => _completed;

    /// <summary>Seconds of its own time since it was first stepped, delay included.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The sequence that owns and steps this tween, if any.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Delay and duration: the time the tween takes inside a sequence.</summary>
    public double Span => Delay + (double)Duration;

    internal long CreatedFrame { get; }

    internal bool IsTargetDead => TweenTargets.IsDead(Target);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (IsTargetDead)
        {
            Die();
            return;
        }
        if (complete)
        {
            GoTo(Span + Epsilon);
            if (!IsActive) return;
        }
        _killed = true;
        OnEnd(alive: true);
    }

    internal void Advance(double seconds) => GoTo(Elapsed + seconds);

    /// <summary>Moves the tween to a time of its own (delay included) and applies it.</summary>
    internal void GoTo(double time)
    {
        if (!IsActive) return;
        if (IsTargetDead)
        {
            Die();
            return;
        }
        Elapsed = time;
        if (time + Epsilon < Delay) return;
        if (!IsStarted)
        {
            IsStarted = true;
            ResolvedEase = Ease != Ease.Unset ? Ease : Tweening.DefaultEase;
            OnBegin();
            Call(StartHandler);
            if (!IsActive) return;
        }
        double local = time - Delay;
        bool done = local + Epsilon >= Duration;
        if (done) local = Duration;
        float progress = done || Duration <= 0f ? 1f : (float)(local / Duration);
        Apply(local, progress);
        if (!IsActive) return;
        Call(UpdateHandler);
        if (done && IsActive)
        {
            _completed = true;
            OnEnd(alive: true);
            Call(CompleteHandler);
        }
    }

    /// <summary>Ends the tween without a step or a callback: its target is gone.</summary>
    internal void Die()
    {
        if (!IsActive) return;
        _killed = true;
        OnEnd(alive: false);
    }

    /// <summary>Takes the start values; runs once, when the delay is over.</summary>
    private protected abstract void OnBegin();

    /// <summary>Applies the state at <paramref name="localTime"/> seconds after the start (linear <paramref name="progress"/> 0..1).</summary>
    private protected abstract void Apply(double localTime, float progress);

    /// <summary>Runs once when the tween completes or is killed; <paramref name="alive"/> is false when its target is gone.</summary>
    private protected virtual void OnEnd(bool alive) { }

    private protected float Eased(float progress) => progress >= 1f ? 1f : Easing.Evaluate(ResolvedEase, progress);

    internal void ThrowIfLocked(string what)
    {
        if (Parent is not null || IsStarted) throw new InvalidOperationException($"A tween cannot change its {what} once it is in a sequence or has started.");
    }

    private protected void Call(Action? handler)
    {
        if (handler is null) return;
        try
        {
            handler();
        }
        catch (Exception ex) when (!World.ThrowComponentErrors)
        {
            World.Log.Error($"A tween callback failed: {ex}");
        }
    }
}
