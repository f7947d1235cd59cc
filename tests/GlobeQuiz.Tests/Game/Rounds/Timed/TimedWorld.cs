/*
 * Gives a test the timed scene in a headless world, with short ways to choose, confirm and
 * inspect. The constructor resets the static save and tween state, sets up services and scenes,
 * then loads and steps once, so the load meets what was set before it. The round manager is looked
 * up by tag at each use, and the card and country helpers go through it. Dispose resets the same
 * statics, so hold an instance in a using.
 */
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Timed;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Timed;

/// <summary>The timed scene on the shipped data, headless, after its set-up step; the title last ran a Random round.</summary>
internal sealed class TimedWorld : IDisposable
{
    public TimedWorld()
    {
        Load_Save.ResetForTests();
        Tweening.ResetDefaults();
        // Set after the reset and before the load, so the scene starts with the mode and level of
        // another round left behind.
        Load_Save.Playing_GameMode = GameModes.Random;
        Load_Save.GameLevel_RM = 4;
        World = TestWorld.Create();
        World.Localization = new FakeLocalization();
        World.Set(new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 });
        UiInputSystem.Ensure(World);
        World.Scenes.Register(SceneNames.Title, _ => { });
        TimedScene.Register(World);
        World.Scenes.LoadSceneNow(SceneNames.Timed);
        World.Step();
    }

    public World World { get; }

    public InputFrame Input => World.Get<InputFrame>();

    public GM_PR PR => World.FindWithTag(RoundTags.RoundManager)!.GetComponent<GM_PR>()!;

    public List<int> Cards => PR._NameList!.cards.Select(c => c.Panel_id).ToList();

    public Cnt_Object_PR Country(int id) => PR.Country(id)!;

    public bool OkUsable => PR._Btn_OK_Manager!.Is_Enabled;

    /// <summary>
    /// A country with no collider fails the pattern and gives false, as does one whose collider is
    /// off or lacks a mesh.
    /// </summary>
    public bool Tappable(int id) => Country(id).GetComponent<MeshCollider>() is { Enabled: true, SharedMesh: not null };

    /// <summary>Chooses the card of a country, as a tap on it does.</summary>
    public void ChooseCard(int id) => PR.Set_Selected_Panel(id);

    /// <summary>Chooses a country as a tap on it does.</summary>
    public void ChooseCountry(int id) => Country(id).Select_Cnt();

    public bool PressOk() => HeadlessInput.Click(World, TimedScene.OkButtonName) && OkUsable is var _;

    /// <summary>
    /// Calls Push_OK_Btn itself instead of clicking, so the assert is what catches a card choice
    /// that left OK unusable.
    /// </summary>
    public void AnswerRight(int id)
    {
        ChooseCard(id);
        Assert.True(OkUsable, $"OK was not usable for country {id}");
        PR.Push_OK_Btn();
    }

    public void Dispose()
    {
        World.Dispose();
        Load_Save.ResetForTests();
        Tweening.ResetDefaults();
    }
}
