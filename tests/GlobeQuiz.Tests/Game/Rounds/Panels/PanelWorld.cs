using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Panels;

/// <summary>
/// A headless world for the round panels: English texts, empty title and play scenes to be asked for, and the hub's
/// process-wide fields and the default easing put back on both ends.
/// </summary>
internal sealed class PanelWorld : IDisposable
{
    public const string SceneName = "Panels";

    public PanelWorld(int mode = 2)
    {
        Load_Save.ResetForTests();
        Tweening.ResetDefaults();
        World = TestWorld.Create();
        Localization = new FakeLocalization();
        World.Localization = Localization;
        World.Scenes.Register(SceneNames.Title, _ => { });
        World.Scenes.Register(SceneNames.Play, _ => { });
        ClearScene.Register(World);
        Load_Save.Playing_GameMode = mode;
    }

    public World World { get; }

    public FakeLocalization Localization { get; }

    /// <summary>Builds the scene and steps once, so every component has started.</summary>
    public void Load(Action build)
    {
        World.LoadScene(SceneName, _ => build());
        World.Step();
    }

    /// <summary>Selects the display language of an index.</summary>
    public void Language(int index) => Localization.SelectedLocale = new Locale(Languages.LocaleCodes[index], "");

    public void Dispose()
    {
        World.Dispose();
        Load_Save.ResetForTests();
        Tweening.ResetDefaults();
    }
}
