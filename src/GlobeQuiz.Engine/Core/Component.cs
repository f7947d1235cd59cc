using System.Collections;

namespace GlobeQuiz.Engine.Core;

/// <summary>
/// Behaviour attached to an object. The world calls, in this order: <see cref="Awake"/> once when the object is first
/// active, <see cref="OnEnable"/> whenever it becomes enabled and active, <see cref="Start"/> before its first
/// <see cref="Update"/>, then <see cref="Update"/> and <see cref="LateUpdate"/> every step while enabled and active,
/// <see cref="OnDisable"/> and finally <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached.");

    public Transform Transform => GameObject.Transform;

    public bool IsAttached => _gameObject is not null;

    public World World => GameObject.World;

    public string Name => GameObject.Name;

    /// <summary>Lower values are created, started and updated first within a step.</summary>
    public virtual int ExecutionOrder => 0;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is not null && !IsDestroyed) World.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _gameObject is { ActiveInHierarchy: true } && IsAwake;

    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsEnabledCalled { get; set; }

    internal long CreationIndex { get; set; }

    internal void Attach(GameObject obj)
    {
        if (_gameObject is not null) throw new InvalidOperationException("A component belongs to one object.");
        _gameObject = obj;
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Calls one of this component's own steps after a delay in game seconds.</summary>
    public void Invoke(Action step, float delaySeconds) => World.Scheduler.Invoke(this, step, delaySeconds);

    public void CancelInvoke() => World.Scheduler.CancelInvokes(this);

    public bool IsInvoking() => World.Scheduler.IsInvoking(this);

    /// <summary>Starts a routine that this component owns: it stops when the component is destroyed or switched off.</summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Scheduler.Start(this, routine);

    public void StopCoroutine(Routine routine) => World.Scheduler.Stop(routine);

    public void StopAllCoroutines() => World.Scheduler.StopAll(this);

    public static void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyed) return;
        c.World.Lifecycle.DestroyComponent(c);
    }

    public static void Destroy(GameObject? obj) => GameObject.Destroy(obj);
}
