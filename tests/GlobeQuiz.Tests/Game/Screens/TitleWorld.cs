/*
 * Builds the title scene headless and lets a test reach its objects through Find and Start,
 * inactive ones included. The constructor resets the static save and consent state first, because
 * statics outlive a world and would carry values from one test into the next. It then loads the
 * title and steps once, and Dispose puts the same statics and the tween defaults back.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Screens.Title;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Screens;

/// <summary>A headless world on the title scene with every scene registered and a scripted localisation.</summary>
internal sealed class TitleWorld : IDisposable
{
    public TitleWorld(Action<World>? beforeStart = null)
    {
        Load_Save.ResetForTests();
        ConsentRegion.GDPR_taisyokoku = false;
        World = TestWorld.Create();
        World.Localization = Localization;
        World.Device = new FakeDevice(GlobeQuiz.Engine.Services.SystemLanguage.English);
        World.Set(new InputFrame());
        GameSetup.RegisterScenes(World);
        // Runs after the scenes are registered but before the title loads, so a test can still
        // change what the title reads at start-up.
        beforeStart?.Invoke(World);
        World.Scenes.LoadSceneNow(SceneNames.Title);
        World.Step();
    }

    public World World { get; }

    public FakeLocalization Localization { get; } = new();

    public GameStartInfo Start => World.FindObjectOfType<GameStartInfo>(includeInactive: true)!;

    public T Find<T>() where T : class => World.FindObjectOfType<T>(includeInactive: true)!;

    /// <summary>Steps until the loading screen has gone (or a few seconds pass).</summary>
    public void StepThroughLoading()
    {
        for (int i = 0; i < 120 && GlobeQuiz.Engine.UI.Loading.LoadingScreen.Active(World) is not null; i++) World.Step();
    }

    public void Dispose()
    {
        World.Dispose();
        Load_Save.ResetForTests();
        ConsentRegion.GDPR_taisyokoku = false;
        Tweening.ResetDefaults();
    }
}
