using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game;

namespace GlobeQuiz.Tests.Support;

/// <summary>A headless world for one test: captured log, failing components fail the test, an in-memory save.</summary>
public static class TestWorld
{
    private static string? _assets;

    /// <summary>The repository's shipped asset folder.</summary>
    public static string AssetRoot =>
        _assets ??= GameSetup.FindAssetRoot(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException("The assets folder was not found above " + AppContext.BaseDirectory);

    public static World Create(string? assetRoot = null, IRandomSource? random = null, ISaveStore? save = null)
    {
        var log = new Logger { Capture = true, Output = null };
        var world = new World(assetRoot ?? AssetRoot, log, random ?? new SystemRandomSource(1234))
        {
            ThrowComponentErrors = true,
        };
        world.Save = save ?? new MemorySaveStore();
        return world;
    }

    /// <summary>Registers a scene built by <paramref name="build"/> and loads it now.</summary>
    public static void LoadScene(this World world, string name, Action<Scene> build)
    {
        world.Scenes.Register(name, build);
        world.Scenes.LoadSceneNow(name);
    }

    public static IEnumerable<string> Warnings(this World world) =>
        world.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message);
}
