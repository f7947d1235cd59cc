/*
 * Ties the hierarchy, the scene's root list and the component list together, and reports changes
 * to the world's Lifecycle, which runs the component callbacks. An object is listed either among
 * its parent's children or among its scene's roots, and SetParent and MarkDestroyed keep those
 * lists in step. Activity is computed by walking up the parents, so SetActive and SetParent
 * compare it before and after a change and notify Lifecycle only when the result differs.
 */
namespace GlobeQuiz.Engine.Core;

/// <summary>An object of a scene: a name, a tag, an active flag, a place in the hierarchy, a transform and its components.</summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Makes an object in the world's current scene, at the root or under a parent.</summary>
    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        // World must be set before Scene is chosen and before SetParent runs, as both read it;
        // registration comes last, once the object has its place.
        Name = name;
        World = World.Current ?? throw new InvalidOperationException("No world is running.");
        Transform = new Transform(this);
        Scene = parent?.Scene ?? World.Scenes.ActiveScene;
        if (parent is not null) SetParent(parent, keepWorld: false);
        else Scene?.AddRoot(this);
        World.Register(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public World World { get; }

    public Scene? Scene { get; internal set; }

    public Transform Transform { get; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// An object whose own flag is true still counts as inactive when any ancestor is switched off
    /// or destroyed.
    /// </summary>
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    public bool IsDestroyed { get; private set; }

    /// <summary>Survives scene changes (only a root object can).</summary>
    public bool DontDestroyOnLoad { get; private set; }

    public void MarkDontDestroyOnLoad()
    {
        if (Parent is not null) throw new InvalidOperationException($"'{Name}' is not a root object.");
        DontDestroyOnLoad = true;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        // Attach throws if the component already has an owner, so it runs before the list is
        // touched.
        component.Attach(this);
        _components.Add(component);
        // On an active object outside a build this runs Awake and OnEnable before returning, so
        // properties those callbacks read must be set on the instance beforehand.
        World.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>
    /// Runs lazily over the live list: adding or removing a component and then continuing the loop
    /// throws.
    /// </summary>
    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) yield return t;
    }

    /// <summary>
    /// Searches depth first, this object before its children, and returns the first match in list
    /// order.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
            if (GetComponent<T>() is { } own) return own;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Looks at direct children only; the first with the name wins, and null means none has it.
    /// </summary>
    public GameObject? FindChild(string name)
    {
        foreach (var child in _children)
            if (child.Name == name) return child;
        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        // Under an inactive parent only the flag changes: both readings are false and no callback
        // runs.
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        bool now = ActiveInHierarchy;
        if (was != now) World.Lifecycle.OnActiveChanged(this, now);
    }

    public void SetParent(GameObject? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        // The walk starts at the new parent itself, so parenting an object to itself or to a
        // descendant is refused before anything changes.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be its own ancestor.");
        // Read before the move, because the new parent changes what the world pose works out to.
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        bool was = ActiveInHierarchy;
        if (Parent is not null) Parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            SetSceneRecursive(parent.Scene);
            // Only roots may survive scene changes, so gaining a parent drops the mark; detaching
            // later does not bring it back.
            DontDestroyOnLoad = false;
        }
        else Scene?.AddRoot(this);
        if (keepWorld)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }
        bool now = ActiveInHierarchy;
        if (was != now) World.Lifecycle.OnActiveChanged(this, now);
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    /// <summary>Destroys the object, its children and their components now: they get their last steps and leave the world.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.World.Lifecycle.DestroyObject(obj);
    }

    /// <summary>
    /// Called by Lifecycle after the children and components are destroyed; it only sets the flag
    /// and unlinks the object.
    /// </summary>
    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        if (Parent is not null) Parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public override string ToString() => Name;
}
