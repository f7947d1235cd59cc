/*
 * Drives the headless game to a named screen, changes the display language step by step and
 * collects whatever LanguageWorld.Stale finds wrong in the drawn frame. Screens maps a name to the
 * actions that lead there from a booted world, and Setups holds service settings that must be in
 * place before the boot. Cases pairs each screen with three language paths. A screen is opened
 * once per path and stays open through its switches, so text that is built once and never
 * refreshed shows up.
 */
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI.Loading;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Timed;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Screens.Trophies;
using GlobeQuiz.Game.Screens.Title;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Localization;

/// <summary>
/// Every screen the game has, opened in one language and switched to others while it shows: after a few frames no drawn
/// text may be one of the earlier language's, and every text is drawn with the display language's fonts.
/// </summary>
public class LanguageSwitchTests
{
    /// <summary>
    /// Positions in Languages.LocaleCodes, also used as the stored language index. They must follow
    /// that order, or a path would open and check other languages than it names.
    /// </summary>
    private const int En = 0, Ja = 1, ZhHans = 2, ZhHant = 3, Ru = 4, Es = 5, Fr = 6, De = 7, Pt = 8, It = 9, Th = 10, Tr = 11, Ko = 12;

    /// <summary>How each screen is reached from the title.</summary>
    private static readonly Dictionary<string, Action<LanguageWorld>> Screens = new()
    {
        ["title"] = _ => { },
        ["title, language list open"] = w => Assert.True(HeadlessInput.Click(w.World, TitleScene.LanguageDropdownName)),
        ["title, mode choice"] = w => w.Start.Select_Play(),
        ["title, World Tour"] = w => { w.Start.Select_Play(); w.Start.Select_WorldTour_Mode(); },
        ["title, World Tour level list open"] = w =>
        {
            w.Start.Select_Play();
            w.Start.Select_WorldTour_Mode();
            Assert.True(HeadlessInput.Click(w.World, TitleScene.LevelDropdownName));
        },
        ["title, Random"] = w => { w.Start.Select_Play(); w.Start.Select_Random_Mode(); },
        ["title, options"] = w => Assert.True(HeadlessInput.Tap(w.World, TitleScene.OptionsButtonName)),
        ["title, rotation speeds"] = w => w.Start.Open_Rotation_Setting_Window(),
        ["title, house promotion"] = w => Assert.True(HeadlessInput.Tap(w.World, TitleScene.HouseAdButtonName)),
        ["title, waiting for an advertisement"] = w => w.Start._CM_waiting_A!.SetActive(true),
        ["title, lives refill"] = w => w.World.Objects.First(o => o.Name == TitleScene.RefillPanelName).SetActive(true),
        ["title, interstitial"] = w =>
        {
            w.World.StepSeconds(0.5);
            w.Start.Select_Play();
            w.Start.Select_WorldTour_Mode();
            w.Start.Select_Area_World();
            // Polls for up to 30 steps, because the advertisement does not show at once. The
            // assertion stops the case if no card came, as the check would otherwise look at
            // another screen.
            Assert.True(w.Steps(30, () => w.Ads.ShowingCard is not null));
            // Steps 0.1 seconds past the close delay, so the card is checked in the state it has
            // after that delay.
            w.World.StepSeconds(w.Settings.InterstitialCloseDelay + 0.1);
        },
        ["loading screen"] = w =>
        {
            LoadingTips.Load(w.World, SceneNames.Manual);
            w.World.Step(3);
            // Confirms that the loading screen is still up after three steps. If the load had
            // already finished, the case would test the manual instead.
            Assert.NotNull(LoadingScreen.Active(w.World));
        },
        ["manual"] = w => w.LoadScene(SceneNames.Manual),
        ["trophies"] = w => w.LoadScene(SceneNames.Trophy),
        ["challenge menu"] = w => w.LoadScene(SceneNames.ChallengeMenu),
        ["consent change"] = w => w.LoadScene(SceneNames.GdprChange),
        ["World Tour round"] = w => w.Host.StartPlay(GameModes.WorldTour, 1),
        ["Random round, cards dealt"] = w => { w.Host.StartPlay(GameModes.Random); w.World.StepSeconds(3); },
        ["Random round, paused"] = w => { w.Host.StartPlay(GameModes.Random); w.World.StepSeconds(1); w.Host.Round!.Pause(); },
        ["World Tour round, time up"] = w => { w.Host.StartPlay(GameModes.WorldTour); w.Host.Round!.Time_Up(); w.World.StepSeconds(0.5); },
        ["World Tour round, result"] = w => { w.Host.StartPlay(GameModes.WorldTour); w.Host.Round!.Time_Up(); w.World.StepSeconds(5); },
        ["World Tour round, EXP"] = w =>
        {
            w.Host.StartPlay(GameModes.WorldTour);
            w.Host.Round!.Time_Up();
            w.World.StepSeconds(5);
            // The result must be reached first: time runs out, five seconds pass, and only then
            // does the round move on to the EXP panel.
            w.Host.Round.Result_to_GetEXP();
        },
        ["Random round, continue offer"] = w =>
        {
            w.Host.StartPlay(GameModes.Random);
            w.Host.Round!.Time_Up();
            w.World.StepSeconds(5);
            w.Host.Round.Offer_Continue();
        },
        ["Random round, all found"] = w => { w.Host.StartPlay(GameModes.Random); w.Host.Round!.Game_Clear(); w.World.StepSeconds(1); },
        ["study"] = w => w.Host.StartPlay(GameModes.Study),
        ["review"] = w =>
        {
            // The review round is started with entries already in this static list, so they have
            // to be added before StartPlay.
            Load_Save.list_fuSeikai_Cnt.AddRange([3, 40, 77]);
            w.Host.StartPlay(GameModes.Study, GameModes.ReviewArea);
        },
        ["clear"] = w => w.LoadScene(SceneNames.Clear),
        ["timed round"] = w => { w.LoadScene(SceneNames.Timed); w.World.StepSeconds(3); },
        ["challenge round"] = w => { w.LoadScene(SceneNames.Challenge); w.World.StepSeconds(3); },
        ["boot, consent form"] = w => Assert.NotNull(w.Consent.ShowingForm),
        ["trophies, an earned trophy's detail"] = w =>
        {
            // Statuses are set before the scene loads, so that its cells are built with them. The
            // cell with status 4 is then selected to open its detail.
            Load_Save.Trophy_status_tableInt_saved[0, 0] = 4;
            Load_Save.Trophy_status_tableInt_saved[0, 1] = 2;
            w.LoadScene(SceneNames.Trophy);
            // The pattern also skips objects without this component, for which GetComponent gives
            // null.
            w.World.Objects.Select(o => o.GetComponent<CellView_TY>()).First(c => c is { Datum.Status: 4 })!.OnSelected();
        },
        ["Random round, rewarded review"] = w =>
        {
            w.Host.StartPlay(GameModes.Random);
            w.World.StepSeconds(1);
            w.Host.Round!.Time_Up();
            w.World.StepSeconds(5);
            w.Host.Round.Offer_Continue();
            // The offer has to be on screen before its button can be clicked. The click starts the
            // advertisement, which is then awaited for up to 60 steps.
            Assert.True(HeadlessInput.Click(w.World, PanelNames.ReviewButton));
            Assert.True(w.Steps(60, () => w.Ads.ShowingCard is not null));
        },
        ["timed round, time up"] = w =>
        {
            w.LoadScene(SceneNames.Timed);
            w.World.StepSeconds(3);
            w.World.FindObjectOfType<GM_PR>()!.Time_Up();
            w.World.StepSeconds(1);
        },
    };

    /// <summary>Screens reached on a world set up for them.</summary>
    private static readonly Dictionary<string, Action<LocalServiceSettings>> Setups = new()
    {
        ["boot, consent form"] = s => s.ConsentRegion = true,
    };

    /// <summary>
    /// The first language of a path is the one the game starts in, and each later one is a switch.
    /// The three paths together use all 13 languages once and make 3, 2 and 5 switches, so a screen
    /// is checked ten times.
    /// </summary>
    public static TheoryData<string, int[]> Cases()
    {
        var data = new TheoryData<string, int[]>();
        foreach (var screen in Screens.Keys)
        {
            // Latin to CJK to Thai, and back from Thai to a Latin script with accents.
            data.Add(screen, [Es, ZhHans, Th, Pt]);
            data.Add(screen, [En, Ja, Ko]);
            data.Add(screen, [Tr, ZhHant, Ru, De, It, Fr]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_screen_keeps_a_text_of_the_language_before_a_change(string screen, int[] path)
    {
        // A screen without an entry in Setups passes null, which leaves the settings as they are.
        // The settings are applied in the constructor, before Boot, since the boot decides whether
        // the consent form shows.
        using var w = new LanguageWorld(path[0], Setups.GetValueOrDefault(screen));
        w.Boot();
        Screens[screen](w);
        var problems = new List<string>();
        // Starts at 1 because path[0] is already showing. For Es, ZhHans, Th, Pt the checks are Es
        // to ZhHans, ZhHans to Th and Th to Pt.
        for (int i = 1; i < path.Length; i++)
        {
            var before = Languages.LocaleCodes[path[i - 1]];
            w.Switch(path[i]);
            // Gives the screen three frames to redraw its texts before they are compared with the
            // language just left.
            w.Host.Host.Step(3);
            problems.AddRange(w.Stale(before).Select(p => $"{before} > {Languages.LocaleCodes[path[i]]}: {p}"));
        }
        // Faults from all switches are reported together, with repeats removed. Stale also reports
        // a frame that draws no text of the new language, so an empty screen cannot pass.
        Assert.True(problems.Count == 0, $"{screen}:\n" + string.Join('\n', problems.Distinct()));
    }
}
