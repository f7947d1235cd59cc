using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Tweens;

/// <summary>
/// Steps every free-standing tween of a world once per fixed step, after the components' updates. A tween is first
/// stepped in the step after the one it was made in, so a tween of n steps made during step k ends on step k + n
/// (the same rule as timed invocations). Tweens owned by a sequence are stepped by their sequence.
/// </summary>
public sealed class TweenSystem : IWorldSystem
{
    private readonly List<Tween> _tweens = new();
    private readonly Dictionary<Transform, ShakeRest> _shakes = new();

    private TweenSystem(World world) => World = world;

    public World World { get; }

    /// <summary>Free-standing tweens that are still active (sequences count once).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
                if (t.IsActive && t.Parent is null) n++;
            return n;
        }
    }

    /// <summary>The world's tween system, added on first use.</summary>
    public static TweenSystem Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.GetSystem<TweenSystem>() is { } existing) return existing;
        var system = new TweenSystem(world);
        world.AddSystem(system);
        return system;
    }

    internal T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    public void Step(World world)
    {
        var clock = world.Time;
        long frame = clock.FrameCount;
        int count = _tweens.Count; // tweens made during this step wait for the next one
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Parent is not null)
            {
                anyDone = true;
                continue;
            }
            if (tween.IsPaused || tween.CreatedFrame >= frame) continue;
            StepOne(tween, tween.IsUnscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
            if (!tween.IsActive) anyDone = true;
        }
        if (anyDone) Compact();
    }

    internal bool IsTweening(object target)
    {
        foreach (var t in _tweens)
        {
            if (!t.IsActive || t.Parent is not null) continue;
            if (TweenTargets.Matches(t.Target, target)) return true;
            if (t is Sequence s && s.Owns(x => TweenTargets.Matches(x.Target, target))) return true;
        }
        return false;
    }

    internal int Kill(object? target, bool complete)
    {
        int killed = 0;
        // Completing a tween may start others; those are left alone.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent is not null) continue;
            if (target is null || TweenTargets.Matches(t.Target, target))
            {
                t.Kill(complete);
                killed++;
            }
            else if (t is Sequence s) killed += s.KillOwned(x => TweenTargets.Matches(x.Target, target), complete);
        }
        return killed;
    }

    internal ShakeRest JoinShake(Transform transform, ShakeTween shake)
    {
        if (!_shakes.TryGetValue(transform, out var rest))
        {
            rest = new ShakeRest(transform.LocalPosition);
            _shakes[transform] = rest;
        }
        rest.Running.Add(shake);
        return rest;
    }

    internal void LeaveShake(Transform transform, ShakeTween shake, ShakeRest rest, bool alive)
    {
        rest.Running.Remove(shake);
        if (rest.Running.Count == 0) _shakes.Remove(transform);
        if (alive && !transform.GameObject.IsDestroyed) transform.LocalPosition = rest.Current;
    }

    private void StepOne(Tween tween, float seconds)
    {
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception ex) when (!World.ThrowComponentErrors)
        {
            // A setter that fails fails again every step: say so once and drop the tween.
            World.Log.Error($"A tween failed and was stopped: {ex}");
            tween.Die();
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.IsActive && t.Parent is null) _tweens[write++] = t;
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
