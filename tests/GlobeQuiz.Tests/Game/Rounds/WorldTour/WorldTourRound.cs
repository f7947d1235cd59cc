using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.AnswerList;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Testing;
using GlobeQuiz.Tests.Game.State;

namespace GlobeQuiz.Tests.Game.Rounds.WorldTour;

/// <summary>
/// A World Tour round in the real play scene on the shipped data, headless, on the <see cref="GameHost"/>. Answers go
/// the way a player's do: the row through the pointer (the list scrolled to it first), the country through its own
/// selection or a tap on the globe, OK by name.
/// </summary>
internal sealed class WorldTourRound : IDisposable
{
    public WorldTourRound(int area = 0, int level = 0, string language = "en", Action? beforeLoad = null, IEnumerable<string>? locales = null,
        ISaveStore? save = null)
    {
        Localization = new FakeLocalization(locales, startCode: language);
        Host = new GameHost(save: save, localization: Localization);
        // A real save is loaded by the title before any round, as at a launch.
        if (save is not null) Host.LoadHub();
        beforeLoad?.Invoke();
        Host.StartPlay(GameModes.WorldTour, area, level);
    }

    public GameHost Host { get; }

    public FakeLocalization Localization { get; }

    public World World => Host.World;

    public InputFrame Input => World.Get<InputFrame>();

    public GameManager GM => World.FindWithTag(RoundTags.RoundManager)!.GetComponent<GameManager>()!;

    public Controller_WM List => GM._Controller_WM!;

    public ListView View => List.scroller!;

    public List<int> ListIds => List.data.Select(d => d.Cnt_ID).ToList();

    public TimeSlider Time => GM._TimeSlider!;

    public ScoreManager Score => GM._ScoreManager!;

    public CountryTable Table => CountryTable.Of(World)!;

    public bool Jammed => GM._Panel_Jammer!.ActiveSelf;

    public Cnt_Object Country(int id) => GM.Country(id)!;

    public int IdOf(string code) => Table.Single(r => r.ResourceName == code).Id;

    /// <summary>The cell views that show an entry now.</summary>
    public IEnumerable<CellView_WM> ShownCells =>
        World.Objects.Select(o => o.GetComponent<CellView_WM>()).OfType<CellView_WM>().Where(c => c.IsActiveAndEnabled && c.Datum is not null);

    /// <summary>Scrolls the list until the row of a country is in sight and taps it through the pointer routing.</summary>
    public void TapRow(int id)
    {
        int index = List.data.FindIndex(d => d.Cnt_ID == id);
        Assert.True(index >= 0, $"country {id} has no row");
        View.ScrollPosition = index * Controller_WM.Row_Size - View.VisibleHeight / 2f;
        var cell = ShownCells.Single(c => c.Datum!.Cnt_ID == id);
        var r = RectTransform.ScreenRectOf(cell.GameObject, Input.ScreenWidth, Input.ScreenHeight);
        HeadlessInput.TapAt(World, r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    /// <summary>Chooses a country as a tap on it does.</summary>
    public void ChooseCountry(int id) => Country(id).Select_Cnt();

    public bool PressOk() => HeadlessInput.Click(World, PlayHud.OkButtonName);

    public void AnswerRight(int id)
    {
        TapRow(id);
        ChooseCountry(id);
        Assert.True(PressOk(), $"OK was not usable for country {id}");
    }

    public void WaitUnjammed()
    {
        for (int i = 0; i < 600 && Jammed; i++) World.Step();
        Assert.False(Jammed);
    }

    public bool Button(string name) => HeadlessInput.Click(World, name);

    public void Dispose() => Host.Dispose();
}
