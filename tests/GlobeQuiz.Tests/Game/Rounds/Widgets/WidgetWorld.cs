using GlobeQuiz.Engine.Audio;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Widgets;

/// <summary>
/// A headless world with a canvas, recorded sound and a fake localisation, for the round's HUD widgets. The hub's
/// fields and the tweens' default easing are process-wide, so both are reset on either end of a test.
/// </summary>
internal sealed class WidgetWorld : IDisposable
{
    public WidgetWorld(int mode = 2, int level = 0)
    {
        Load_Save.ResetForTests();
        Tweening.ResetDefaults();
        Load_Save.Playing_GameMode = mode;
        Load_Save.GameLevel_WM = level;
        Load_Save.GameLevel_RM = level;
        World = TestWorld.Create();
        World.Localization = new FakeLocalization();
        Audio = new RecordingAudioBackend(() => World.Time.FrameCount);
        World.Set<IAudioBackend>(Audio);
    }

    public World World { get; }

    public RecordingAudioBackend Audio { get; }

    public GameObject Canvas { get; private set; } = null!;

    public SE_Manager Se { get; private set; } = null!;

    /// <summary>Loads a scene with a canvas and a sound player, built further by <paramref name="build"/>.</summary>
    public void Load(Action<GameObject> build)
    {
        World.LoadScene("Widgets", _ =>
        {
            Tweening.Init();
            Canvas = UiFactory.Canvas().GameObject;
            Se = new GameObject("SE").AddComponent(new SE_Manager { SE0 = new AudioClip("sounds/hiscore.wav") });
            build(Canvas);
        });
    }

    public void Step(int steps = 1) => World.Step(steps);

    public void Dispose()
    {
        World.Dispose();
        Load_Save.ResetForTests();
        Tweening.ResetDefaults();
    }
}
