using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Engine.Core;

/// <summary>
/// The running game: its clock, objects, scenes and services. One world is current at a time; the game's static
/// helpers reach it through <see cref="Current"/>.
/// </summary>
public sealed class World : IDisposable
{
    private readonly List<GameObject> _objects = new();
    private readonly List<IWorldSystem> _systems = new();
    private readonly Dictionary<Type, object> _services = new();

    public World(string assetRoot, Logger? log = null, IRandomSource? random = null)
    {
        Log = log ?? new Logger();
        Random = random ?? new SystemRandomSource();
        Resources = new ResourceStore(assetRoot, Log);
        Scheduler = new Scheduler(this);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Current = this;
    }

    /// <summary>The world that the game's static helpers use.</summary>
    public static World? Current { get; private set; }

    public GameClock Time { get; } = new();

    public Logger Log { get; }

    public IRandomSource Random { get; set; }

    public ResourceStore Resources { get; }

    public SceneManager Scenes { get; }

    public Scheduler Scheduler { get; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Tests turn this on so that a failing component fails the test instead of being logged.</summary>
    public bool ThrowComponentErrors { get; set; }

    public ISaveStore Save { get => Get<ISaveStore>(); set => Set(value); }

    public IPreferenceStore Preferences { get => Get<IPreferenceStore>(); set => Set(value); }

    public ILocalization Localization { get => Get<ILocalization>(); set => Set(value); }

    public IDeviceInfo Device { get => Get<IDeviceInfo>(); set => Set(value); }

    public IReadOnlyList<GameObject> Objects => _objects;

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    public T Get<T>() where T : class =>
        _services.TryGetValue(typeof(T), out var s) ? (T)s : throw new InvalidOperationException($"No {typeof(T).Name} is set up.");

    public T? TryGet<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddSystem(IWorldSystem system) => _systems.Add(system);

    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        // Asked every step by some systems: a plain loop, so it allocates nothing.
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>One fixed step of the game: starts and updates, due invocations and routines, systems, late updates, then a scene load if one was asked for.</summary>
    public void Step()
    {
        Current = this;
        Time.Advance();
        Lifecycle.RunUpdate();
        Scheduler.Step();
        // By index: a system may add another while it steps (a canvas shown from a tween callback).
        for (int i = 0; i < _systems.Count; i++) _systems[i].Step(this);
        Lifecycle.RunLateUpdate();
        Scenes.ProcessPendingLoad();
    }

    public void Step(int steps)
    {
        for (int i = 0; i < steps; i++) Step();
    }

    /// <summary>Steps for at least this many game seconds.</summary>
    public void StepSeconds(double seconds)
    {
        int steps = (int)Math.Ceiling(seconds / GameClock.StepSeconds - 1e-6);
        Step(steps);
    }

    /// <summary>Assembles objects with their creation delayed until the whole group exists (a template copy).</summary>
    public T Build<T>(Func<T> build)
    {
        Lifecycle.BeginBuild();
        try
        {
            return build();
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>The first active object with this name.</summary>
    public GameObject? Find(string name) => _objects.Find(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>The first active object with this tag.</summary>
    public GameObject? FindWithTag(string tag)
    {
        // A loop, not a predicate: rounds ask every step, and a capturing lambda would allocate each time.
        foreach (var o in _objects)
            if (o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public IEnumerable<GameObject> FindAllWithTag(string tag) => _objects.Where(o => o.Tag == tag && o.ActiveInHierarchy);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in _objects)
            if ((includeInactive || o.ActiveInHierarchy) && o.GetComponent<T>() is { } c) return c;
        return null;
    }

    internal void Register(GameObject obj) => _objects.Add(obj);

    internal void Unregister(GameObject obj) => _objects.Remove(obj);

    public void Dispose()
    {
        foreach (var o in _objects.Where(o => o.Parent is null).ToArray()) GameObject.Destroy(o);
        foreach (var s in _services.Values.OfType<IDisposable>()) s.Dispose();
        _services.Clear();
        if (Current == this) Current = null;
    }
}
