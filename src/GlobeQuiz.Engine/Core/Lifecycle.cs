/*
 * Drives component callbacks from three sources: components being added, changes of enabled or
 * active state, and the per-step runs. IsAwake, IsStarted and IsEnabledCalled on each component
 * record which callbacks have run, so repeated or nested notifications do not call them twice.
 * Enable and Disable maintain the active list, which each run copies into a shared buffer, so
 * callbacks can change the list during the loop. Between BeginBuild and the matching EndBuild, new
 * components wait and are then woken together in order.
 */
namespace GlobeQuiz.Engine.Core;

/// <summary>Runs the components' steps in the order the engine promises, and keeps the list of those that update.</summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _pendingAwake = new();
    private readonly List<Component> _active = new();
    private Component[] _buffer = new Component[64];
    private bool _activeDirty;
    private long _creationCounter;
    private int _buildDepth;

    public Lifecycle(World world) => _world = world;

    public int ActiveCount => _active.Count;

    /// <summary>While a scene or a template is being assembled, creation waits until the assembly is done.</summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        // Builds nest: with two BeginBuild calls, the first EndBuild leaves the depth at 1 and
        // wakes nothing.
        if (--_buildDepth > 0) return;
        // Copied and cleared first, since an Awake may add components, or open a build that fills
        // the list again.
        var pending = _pendingAwake.ToArray();
        _pendingAwake.Clear();
        Array.Sort(pending, CompareOrder);
        // Components on inactive objects are skipped here and get their Awake from OnActiveChanged
        // when the object becomes active.
        foreach (var c in pending)
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy && !c.IsAwake) AwakeAndEnable(c);
    }

    public void OnComponentAdded(Component c)
    {
        c.CreationIndex = _creationCounter++;
        if (_buildDepth > 0) _pendingAwake.Add(c);
        else if (c.GameObject.ActiveInHierarchy) AwakeAndEnable(c);
    }

    public void OnActiveChanged(GameObject obj, bool nowActive)
    {
        var list = new List<Component>();
        // Gathered into a separate list so callbacks can add or destroy components without
        // breaking the loop.
        Collect(obj, list);
        if (nowActive)
        {
            if (_buildDepth > 0) return; // EndBuild wakes what is active then
            list.Sort(CompareOrder);
            // Rechecked for each component, because an earlier callback may have destroyed it or
            // switched its object off again.
            foreach (var c in list)
                if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) AwakeAndEnable(c);
        }
        else
        {
            foreach (var c in list)
                if (c.IsEnabledCalled) Disable(c);
            StopRoutines(obj);
        }
    }

    public void OnEnabledChanged(Component c)
    {
        // Nothing to do yet: AwakeAndEnable reads Enabled when the object becomes active.
        if (!c.IsAwake || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.IsEnabledCalled) Enable(c);
        else if (!c.Enabled && c.IsEnabledCalled) Disable(c);
    }

    public void DestroyComponent(Component c)
    {
        // OnDisable comes before OnDestroy, and only if OnEnable was called.
        if (c.IsEnabledCalled) Disable(c);
        bool wasAwake = c.IsAwake;
        // Marked before OnDestroy runs, so a Destroy call from inside that callback returns at
        // once.
        c.IsDestroyed = true;
        _pendingAwake.Remove(c);
        _world.Scheduler.ForgetOwner(c);
        // A component that was never woken gets no OnDestroy.
        if (wasAwake) Guard(c, c.OnDestroy);
        c.GameObject.RemoveComponent(c);
    }

    public void DestroyObject(GameObject obj)
    {
        // Children go first, and both loops use copies because each destruction removes an entry
        // from the list.
        foreach (var child in obj.Children.ToArray()) DestroyObject(child);
        foreach (var c in obj.Components.ToArray())
            if (!c.IsDestroyed) DestroyComponent(c);
        obj.MarkDestroyed();
        _world.Unregister(obj);
    }

    /// <summary>Start for every component that is due, then Update, in execution order.</summary>
    public void RunUpdate()
    {
        int n = Snapshot();
        for (int i = 0; i < n; i++)
        {
            var c = _buffer[i];
            if (!c.IsStarted && c.IsActiveAndEnabled)
            {
                // Set before the call, so a Start that throws is not tried again next step.
                c.IsStarted = true;
                Run(c, Step.Start);
            }
        }
        // A second pass, so the due Starts have run before the first Update.
        for (int i = 0; i < n; i++)
        {
            var c = _buffer[i];
            // A component woken during this step's starts waits for the next step, as it would in any engine.
            if (c.IsStarted && c.IsActiveAndEnabled) Run(c, Step.Update);
        }
        // Drops the references so the buffer does not keep destroyed components alive.
        Array.Clear(_buffer, 0, n);
    }

    public void RunLateUpdate()
    {
        int n = Snapshot();
        for (int i = 0; i < n; i++)
        {
            var c = _buffer[i];
            // A component first enabled during Update is not started yet, so its LateUpdate waits
            // until the next step.
            if (c.IsStarted && c.IsActiveAndEnabled) Run(c, Step.LateUpdate);
        }
        Array.Clear(_buffer, 0, n);
    }

    private int Snapshot()
    {
        // Only additions mark the list dirty, since removing an entry leaves the rest in order.
        if (_activeDirty)
        {
            _active.Sort(CompareOrder);
            _activeDirty = false;
        }
        // Grows to twice the need: 65 active components replace the 64 slots with 130.
        if (_buffer.Length < _active.Count) _buffer = new Component[_active.Count * 2];
        _active.CopyTo(_buffer);
        return _active.Count;
    }

    private void AwakeAndEnable(Component c)
    {
        if (!c.IsAwake)
        {
            c.IsAwake = true;
            Guard(c, c.Awake);
        }
        // Checked after Awake, which may have disabled or destroyed the component or switched its
        // object off.
        if (c.Enabled && !c.IsDestroyed && !c.IsEnabledCalled && c.GameObject.ActiveInHierarchy) Enable(c);
    }

    private void Enable(Component c)
    {
        // Flag and list are updated before OnEnable, so a component that disables itself there is
        // properly taken out again by Disable.
        c.IsEnabledCalled = true;
        _active.Add(c);
        _activeDirty = true;
        Guard(c, c.OnEnable);
    }

    private void Disable(Component c)
    {
        c.IsEnabledCalled = false;
        _active.Remove(c);
        Guard(c, c.OnDisable);
    }

    private void StopRoutines(GameObject obj)
    {
        _world.Scheduler.StopAllOf(obj);
        foreach (var child in obj.Children) StopRoutines(child);
    }

    private static void Collect(GameObject obj, List<Component> into)
    {
        into.AddRange(obj.Components);
        // A child switched off by its own flag is inactive either way, so its whole branch is left
        // out.
        foreach (var child in obj.Children)
            if (child.ActiveSelf) Collect(child, into);
    }

    private static int CompareOrder(Component a, Component b)
    {
        int o = a.ExecutionOrder.CompareTo(b.ExecutionOrder);
        // Sort is not stable, so equal orders are settled by creation index: order 0 created third
        // runs before order 0 created fifth.
        return o != 0 ? o : a.CreationIndex.CompareTo(b.CreationIndex);
    }

    private enum Step
    {
        Start,
        Update,
        LateUpdate,
    }

    // The per-step calls go through a switch rather than a delegate, so a running scene allocates nothing per step.
    private void Run(Component c, Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Start: c.Start(); break;
                case Step.Update: c.Update(); break;
                default: c.LateUpdate(); break;
            }
        }
        catch (Exception ex) when (!_world.ThrowComponentErrors)
        {
            _world.Log.Error($"'{c.Name}' ({c.GetType().Name}): {ex}");
        }
    }

    /// <summary>
    /// Takes a delegate, unlike Run, for callbacks outside the per-step loops; errors are logged
    /// and the caller continues unless the world asks for them to be thrown.
    /// </summary>
    private void Guard(Component c, Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex) when (!_world.ThrowComponentErrors)
        {
            _world.Log.Error($"'{c.Name}' ({c.GetType().Name}): {ex}");
        }
    }
}
