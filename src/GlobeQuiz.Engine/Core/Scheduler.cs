/*
 * Keeps the delayed calls and running routines of components, and runs the due ones when World
 * calls Step. Each pass first copies what is due into a reused list, because the code it runs may
 * add, cancel or stop entries. Invokes run before routines. A routine leaving the list is also
 * marked IsDone, so a stopped one is skipped and those waiting on it can resume.
 */
using System.Collections;

namespace GlobeQuiz.Engine.Core;

/// <summary>Timed invocations and routines of components, run once per step in the order they became due.</summary>
public sealed class Scheduler
{
    // A small tolerance so that a delay of n steps lands on step n despite float rounding.
    private const double Epsilon = 1e-6;

    private readonly World _world;
    private readonly List<PendingInvoke> _invokes = new();
    private readonly List<Routine> _routines = new();
    private readonly List<PendingInvoke> _dueInvokes = new();
    private readonly List<Routine> _dueRoutines = new();
    private long _sequence;

    internal Scheduler(World world) => _world = world;

    public int PendingInvokeCount => _invokes.Count;

    public int RunningRoutineCount => _routines.Count;

    internal void Invoke(Component owner, Action step, float delaySeconds)
    {
        var clock = _world.Time;
        // A negative delay counts as zero. The frame recorded here keeps a zero delay queued in
        // frame 10 from running before frame 11.
        _invokes.Add(new PendingInvoke(owner, step, clock.Time + Math.Max(0f, delaySeconds), clock.FrameCount, _sequence++));
    }

    internal void CancelInvokes(Component owner) => _invokes.RemoveAll(i => i.Owner == owner);

    internal bool IsInvoking(Component owner) => _invokes.Exists(i => i.Owner == owner);

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            routine.IsDone = true;
            _world.Log.Warning($"A routine was not started: '{owner.Name}' is not active.");
            return routine;
        }
        // Added before its first stretch runs, so a StopAll made inside that stretch finds it.
        _routines.Add(routine);
        // Like any engine routine, the first stretch runs at once, up to its first wait.
        if (!Guard(owner, () => routine.Advance(_world.Time))) Finish(routine);
        return routine;
    }

    internal void Stop(Routine routine) => Finish(routine);

    internal void StopAll(Component owner)
    {
        // The flag is needed besides the removal: routines waiting on this one, and the due list
        // in Step, look only at IsDone.
        foreach (var r in _routines) if (r.Owner == owner) r.IsDone = true;
        _routines.RemoveAll(r => r.Owner == owner);
    }

    internal void StopAllOf(GameObject obj)
    {
        foreach (var r in _routines) if (r.Owner.GameObject == obj) r.IsDone = true;
        _routines.RemoveAll(r => r.Owner.GameObject == obj);
    }

    internal void ForgetOwner(Component owner)
    {
        CancelInvokes(owner);
        StopAll(owner);
    }

    internal void Step()
    {
        var clock = _world.Time;
        _dueInvokes.Clear();
        foreach (var i in _invokes)
            if (i.ScheduledFrame < clock.FrameCount && clock.Time + Epsilon >= i.Due) _dueInvokes.Add(i);
        if (_dueInvokes.Count > 0)
        {
            // Equal due times fall back to queueing order: at Due 2.0, sequence 3 runs before
            // sequence 5.
            _dueInvokes.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
            foreach (var i in _dueInvokes)
            {
                if (!_invokes.Remove(i)) continue; // cancelled by an earlier one this step
                if (i.Owner.IsDestroyed) continue;
                Guard(i.Owner, () => { i.Step(); return true; });
            }
        }

        _dueRoutines.Clear();
        foreach (var r in _routines)
        {
            if (r.IsDone || r.ResumeAfterFrame >= clock.FrameCount) continue;
            // A waiting routine goes on once the other is done, whether that one ended, failed or
            // was stopped. If that happens in the loop below, the waiting one resumes in a later
            // step.
            if (r.WaitingFor is { IsDone: false }) continue;
            if (clock.Time + Epsilon < r.ResumeAt) continue;
            _dueRoutines.Add(r);
        }
        foreach (var r in _dueRoutines)
        {
            // A routine run earlier in this loop may have stopped this one.
            if (r.IsDone) continue;
            r.WaitingFor = null;
            if (!Guard(r.Owner, () => r.Advance(_world.Time))) Finish(r);
        }
    }

    private void Finish(Routine routine)
    {
        routine.IsDone = true;
        _routines.Remove(routine);
    }

    /// <summary>
    /// A logged exception gives false, which makes the callers finish a routine; for an invoke the
    /// result is ignored. With ThrowComponentErrors on, the exception passes to the caller.
    /// </summary>
    private bool Guard(Component owner, Func<bool> body)
    {
        try
        {
            return body();
        }
        catch (Exception ex) when (!_world.ThrowComponentErrors)
        {
            _world.Log.Error($"'{owner.Name}' ({owner.GetType().Name}): {ex}");
            return false;
        }
    }

    private sealed record PendingInvoke(Component Owner, Action Step, double Due, long ScheduledFrame, long Sequence);
}
