using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Cards;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

/// <summary>
/// A Random round in the real play scene on the shipped data, headless, after its set-up step. Answers go the way a
/// player's do: the country through its own selection, the card and OK through the pointer or by name. The hub's
/// process-wide fields and the default easing are reset on both ends.
/// </summary>
internal sealed class RandomRound : IDisposable
{
    /// <summary>From the set-up until the seventh card has dropped into its slot.</summary>
    public const double DealSeconds = 7 * GM_RM.Spawn_Interval + Panel_Cnt_RM.Slide_Seconds + 0.05;

    public RandomRound(int level = 0, IRandomSource? random = null, Action? beforeLoad = null)
    {
        Load_Save.ResetForTests();
        Tweening.ResetDefaults();
        Load_Save.Playing_GameMode = 2;
        Load_Save.Playing_Area = 0;
        Load_Save.GameLevel_RM = level;
        World = TestWorld.Create(random: random);
        World.Localization = new FakeLocalization();
        World.Set(new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 });
        UiInputSystem.Ensure(World);
        World.Scenes.Register(SceneNames.Title, _ => { });
        beforeLoad?.Invoke();
        PlayScene.Register(World);
        World.Scenes.LoadSceneNow(SceneNames.Play);
        World.Step();
    }

    public World World { get; }

    public InputFrame Input => World.Get<InputFrame>();

    public GM_RM RM => World.FindWithTag(RoundTags.RoundManager)!.GetComponent<GM_RM>()!;

    public TimeSlider Time => RM._TimeSlider!;

    public ScoreManager Score => RM._ScoreManager!;

    public List<Panel_Cnt_RM> Stack => RM.List_Disp_Panel;

    public List<int> StackIds => Stack.Select(c => c.Cnt_ID).ToList();

    public Cnt_Object Country(int id) => RM.Country(id)!;

    public bool Jammed => RM._Panel_Jammer!.ActiveSelf;

    public void Deal() => World.StepSeconds(DealSeconds);

    /// <summary>Taps the middle of a card on the stack through the pointer routing.</summary>
    public void TapCard(int slot)
    {
        var r = RectTransform.ScreenRectOf(Stack[slot].GameObject, Input.ScreenWidth, Input.ScreenHeight);
        UiInputSystem.TapAt(World, r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    /// <summary>Chooses a country as a tap on it does.</summary>
    public void ChooseCountry(int id) => Country(id).Select_Cnt();

    /// <summary>Presses OK by name; false when it is not usable.</summary>
    public bool PressOk() => UiInputSystem.Click(World, PlayHud.OkButtonName);

    /// <summary>Answers the card in a slot rightly: its country, the card, OK.</summary>
    public void AnswerRight(int slot = 0)
    {
        int id = Stack[slot].Cnt_ID;
        ChooseCountry(id);
        TapCard(slot);
        Assert.True(PressOk(), $"OK was not usable for the card of country {id}");
    }

    /// <summary>A country that is on no card and not found yet.</summary>
    public int CountryOffTheStack() =>
        Enumerable.Range(0, 196).First(i => !StackIds.Contains(i) && !RM.list_Seikai_Cnt.Contains(i));

    /// <summary>Steps until the blocker is off (a stage-start ends), at most a few seconds.</summary>
    public void WaitUnjammed()
    {
        for (int i = 0; i < 600 && Jammed; i++) World.Step();
        Assert.False(Jammed);
    }

    /// <summary>A key pressed for one step, as the desktop reports it.</summary>
    public void PressKey(string key)
    {
        Input.KeysPressed.Add(key);
        World.Step();
        Input.ClearStep();
    }

    public bool Button(string name) => UiInputSystem.Click(World, name);

    public GameObject Panel(string name) => RM._Canvas_Panel!.FindDeep(name)!;

    public void Dispose()
    {
        World.Dispose();
        Load_Save.ResetForTests();
        Tweening.ResetDefaults();
    }
}
