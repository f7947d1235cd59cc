using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Testing;

namespace GlobeQuiz.Tests.Support;

/// <summary>
/// A headless world for one test (the <see cref="HeadlessHost"/>'s): captured log, failing components fail the test,
/// an in-memory save, a 1280x720 input frame.
/// </summary>
public static class TestWorld
{
    private static string? _assets;

    /// <summary>The repository's shipped asset folder.</summary>
    public static string AssetRoot =>
        _assets ??= GameHost.AssetRoot;

    public static World Create(string? assetRoot = null, IRandomSource? random = null, ISaveStore? save = null) =>
        new HeadlessHost(assetRoot ?? AssetRoot, random, save).World;

    /// <summary>Registers a scene built by <paramref name="build"/> and loads it now.</summary>
    public static void LoadScene(this World world, string name, Action<Scene> build)
    {
        world.Scenes.Register(name, build);
        world.Scenes.LoadSceneNow(name);
    }

    public static IEnumerable<string> Warnings(this World world) =>
        world.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message);
}
