using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.State;

/// <summary>
/// A headless world with an in-memory save, preferences, localisation and device, and a title scene that holds the
/// hub. The hub's fields are process-wide, so they are reset on both ends of every test.
/// </summary>
internal sealed class HubWorld : IDisposable
{
    public HubWorld(
        string? assetRoot = null,
        IEnumerable<KeyValuePair<string, string>>? preferences = null,
        FakeLocalization? localization = null,
        SystemLanguage deviceLanguage = SystemLanguage.English)
    {
        Load_Save.ResetForTests();
        World = TestWorld.Create(assetRoot, save: Store);
        World.Preferences = new MemoryPreferenceStore(preferences);
        Localization = localization ?? new FakeLocalization();
        World.Localization = Localization;
        World.Device = new FakeDevice(deviceLanguage);
        World.Scenes.Register(SceneNames.Title, scene =>
        {
            Extra?.Invoke();
            Hub = new GameObject("Load_Save").AddComponent<Load_Save>();
        });
    }

    public World World { get; }

    public MemorySaveStore Store { get; } = new();

    public FakeLocalization Localization { get; }

    public Load_Save? Hub { get; private set; }

    /// <summary>Runs inside the title builder before the hub is added.</summary>
    public Action? Extra { get; set; }

    public Load_Save LoadTitle()
    {
        World.Scenes.LoadSceneNow(SceneNames.Title);
        return Hub!;
    }

    public IEnumerable<string> Warnings => World.Warnings();

    public void Dispose()
    {
        World.Dispose();
        Load_Save.ResetForTests();
    }
}
