using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>
/// Where the local consent and advertisement services hand back their completions and events: once per step, at the
/// queue's place among the world's systems, never inside the call that caused them. A callback belongs to the scene that
/// was active when it was queued; when that scene unloads, its callbacks are dropped unrun.
/// </summary>
public sealed class ServiceCallbackQueue : IWorldSystem
{
    private readonly World _world;
    private readonly List<Pending> _pending = new();
    private readonly List<Pending> _due = new();
    private long _sequence;

    private ServiceCallbackQueue(World world)
    {
        _world = world;
        world.Scenes.SceneLoaded += DropOthers;
    }

    public int Count => _pending.Count;

    /// <summary>The world's queue, added when missing.</summary>
    public static ServiceCallbackQueue Of(World world)
    {
        if (world.GetSystem<ServiceCallbackQueue>() is { } queue) return queue;
        queue = new ServiceCallbackQueue(world);
        world.AddSystem(queue);
        return queue;
    }

    /// <summary>Runs <paramref name="callback"/> at the first delivery at least <paramref name="delaySeconds"/> of game time from now.</summary>
    public void Post(double delaySeconds, Action callback) =>
        _pending.Add(new Pending(_world.Scenes.ActiveScene, _world.Time.UnscaledTime + Math.Max(0, delaySeconds), _sequence++, callback));

    public void Step(World world)
    {
        // Only what was queued before this delivery began: a callback that queues another never sees it run in the same step.
        double now = world.Time.UnscaledTime + 1e-6;
        _due.Clear();
        foreach (var p in _pending) if (p.Due <= now) _due.Add(p);
        if (_due.Count == 0) return;
        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var p in _due)
        {
            // A callback may have loaded a scene that dropped the rest.
            if (!_pending.Remove(p)) continue;
            try
            {
                p.Callback();
            }
            catch (Exception ex) when (!world.ThrowComponentErrors)
            {
                world.Log.Error($"A service callback failed: {ex}");
            }
        }
    }

    private void DropOthers(Scene loaded)
    {
        int dropped = _pending.RemoveAll(p => p.Owner is not null && p.Owner != loaded);
        if (dropped > 0) _world.Log.Info($"{dropped} service callback(s) of an unloaded scene dropped.");
    }

    private sealed record Pending(Scene? Owner, double Due, long Sequence, Action Callback);
}
