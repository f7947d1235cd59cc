using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Testing;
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
using GlobeQuiz.Testing;
using GlobeQuiz.Tests.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

/// <summary>
/// A Random round in the real play scene on the shipped data, headless, after its set-up step, on the
/// <see cref="GameHost"/>. Answers go the way a player's do: the country through its own selection, the card and OK
/// through the pointer or by name.
/// </summary>
internal sealed class RandomRound : IDisposable
{
    /// <summary>From the set-up until the seventh card has dropped into its slot.</summary>
    public const double DealSeconds = 7 * GM_RM.Spawn_Interval + Panel_Cnt_RM.Slide_Seconds + 0.05;

    public RandomRound(int level = 0, IRandomSource? random = null, Action? beforeLoad = null)
    {
        Host = new GameHost(random: random, localization: new FakeLocalization());
        beforeLoad?.Invoke();
        Host.StartPlay(GameModes.Random, area: 0, level: level);
    }

    public GameHost Host { get; }

    public World World => Host.World;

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
        HeadlessInput.TapAt(World, r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    /// <summary>Chooses a country as a tap on it does.</summary>
    public void ChooseCountry(int id) => Country(id).Select_Cnt();

    /// <summary>Presses OK by name; false when it is not usable.</summary>
    public bool PressOk() => HeadlessInput.Click(World, PlayHud.OkButtonName);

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

    public bool Button(string name) => HeadlessInput.Click(World, name);

    public GameObject Panel(string name) => RM._Canvas_Panel!.FindDeep(name)!;

    public void Dispose() => Host.Dispose();
}
