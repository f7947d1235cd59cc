namespace GlobeQuiz.Engine.Core;

/// <summary>
/// Scenes are assembled in code by a builder registered under a name. A load asked for during a step happens at the end
/// of that step; a later request in the same step replaces an earlier one.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private string? _requested;

    internal SceneManager(World world) => _world = world;

    public Scene? ActiveScene { get; private set; }

    /// <summary>Objects that survive scene changes sit here once their scene is gone.</summary>
    public Scene Persistent { get; } = new("DontDestroyOnLoad");

    public string? PendingLoad => _requested;

    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _world.Log.Error($"There is no scene named '{name}'.");
            return;
        }
        _requested = name;
    }

    /// <summary>Loads at once, outside a step: the start of the game and tests.</summary>
    public void LoadSceneNow(string name)
    {
        _requested = null;
        if (!_builders.TryGetValue(name, out var build))
        {
            _world.Log.Error($"There is no scene named '{name}'.");
            return;
        }
        Unload();
        var scene = new Scene(name);
        ActiveScene = scene;
        _world.Lifecycle.BeginBuild();
        try
        {
            build(scene);
        }
        finally
        {
            _world.Lifecycle.EndBuild();
        }
        SceneLoaded?.Invoke(scene);
    }

    internal void ProcessPendingLoad()
    {
        if (_requested is { } name) LoadSceneNow(name);
    }

    private void Unload()
    {
        if (ActiveScene is null) return;
        foreach (var root in ActiveScene.RootObjects.ToArray())
        {
            if (root.DontDestroyOnLoad)
            {
                ActiveScene.RemoveRoot(root);
                root.Scene = Persistent;
                Persistent.AddRoot(root);
            }
            else GameObject.Destroy(root);
        }
        ActiveScene = null;
    }
}
