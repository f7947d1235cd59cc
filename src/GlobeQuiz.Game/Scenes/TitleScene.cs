using System.Numerics;
using GlobeQuiz.Engine.Audio;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Screens.Ads;
using GlobeQuiz.Game.Screens.Settings;
using GlobeQuiz.Game.Screens.Title;
using GlobeQuiz.Game.Screens.Utilities;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// The title scene: the state hub first, then the title panel (logo, EXP, lives, trophies, manual, options, language,
/// house promotion, Play), the mode panel, the World Tour and Random panels, the waiting panels, the options and
/// rotation windows and the music.
/// </summary>
public static partial class TitleScene
{
    public const string HubObjectName = "Load_Save";
    public const string MusicObjectName = "BGM_Manager";
    public const string MusicPath = "music/title.wav";
    public const string SkyPath = "ui/title/sky.png";

    public const string TitlePanelName = "Display_title";
    public const string ModePanelName = "Display_GameMode";
    public const string WorldTourPanelName = "Display_WorldTour";
    public const string RandomPanelName = "Display_Random";
    public const string LoadingPanelName = "Display_Loading";
    public const string WaitingAName = "CM_waiting_A";
    public const string WaitingBName = "CM_waiting_B";
    public const string ConsentEntryName = "ConsentEntry";

    public const string PlayButtonName = "Btn_Play";
    public const string ManualButtonName = "Btn_Manual";
    public const string TrophyButtonName = "Btn_Trophy";
    public const string OptionsButtonName = "Btn_Option";
    public const string HouseAdButtonName = "Btn_HouseAd";
    public const string RefillButtonName = "Btn_Life_Refill";
    public const string LanguageDropdownName = "DD_Language_Title";

    public const string WorldTourButtonName = "Btn_WorldTour";
    public const string RandomButtonName = "Btn_Random";
    public const string StudyButtonName = "Btn_Study";
    public const string ChallengeButtonName = "Btn_Challenge";
    public const string TimedButtonName = "Btn_Timed";
    public const string ModeBackButtonName = "Btn_Mode_Back";

    public const string LevelDropdownName = "DD_Level_WM";
    public const string LevelDropdownRmName = "DD_Level_RM";
    public const string WorldTourBackName = "Btn_WM_Back";
    public const string RandomBackName = "Btn_RM_Back";
    public const string RandomStartName = "Btn_RM_Start";
    public const string WaitingRetryName = "Btn_Waiting_Retry";
    public const string WaitingBackName = "Btn_Waiting_Back";

    /// <summary>Area buttons by region id 0 World .. 4 Asia.</summary>
    public static readonly string[] AreaButtonNames = ["Btn_Area_World", "Btn_Area_Europe", "Btn_Area_America", "Btn_Area_Africa", "Btn_Area_Asia"];
    public static readonly string[] AreaKeys = ["title.area.0", "title.area.1", "title.area.2", "title.area.3", "title.area.4"];

    public const string LogoPrefix = "Logo_";
    public const int TitleSortOrder = 2;

    private const int RibbonFlags = 14;
    private const float FlagWidth = 112f;
    private const float FlagHeight = 72f;
    private const float FlagGap = 18f;
    private const float FlagRibbonBottom = 36f;

    public static void Build(Scene scene)
    {
        var world = World.Current ?? throw new InvalidOperationException("No world is running.");
        // The hub comes first: its start-up load runs before anything else of the scene reads it.
        var hubObject = new GameObject(HubObjectName);
        var hub = hubObject.AddComponent<Load_Save>();
        var switcher = hubObject.AddComponent<LanguageSwitcher2>();
        switcher._Load_Save = hub;
        hubObject.AddComponent<DeviceID_Log>();

        var bgm = Build_Music(world);

        var canvas = UiFactory.Canvas("TitleCanvas", sortOrder: TitleSortOrder);
        var root = canvas.GameObject;
        root.Rect().Stretch();
        var controller = root.AddComponent<GM_title>();
        controller._BGM_Manager = bgm;
        var start = root.AddComponent<GameStartInfo>();
        start._BGM_Manager = bgm;
        var ads = root.AddComponent<Ads_IS_Play>();
        ads._GameStartInfo = start;
        ads._BGM_Manager = bgm;
        start._Ads_IS_Play = ads;

        Build_Backdrop(world);

        var (titlePanel, optionsButton, houseAdButton) = Build_Title_Panel(world, root, controller, start);
        start._Display_title = titlePanel;
        start._Display_GameMode = Build_Mode_Panel(root, start);
        start._Display_WorldTour = Build_WorldTour_Panel(root, start);
        start._Display_Random = Build_Random_Panel(root, start);
        start._Display_Loading = TitleUi.Node(root, LoadingPanelName, active: false);
        (start._CM_waiting_A, start._CM_waiting_B) = (Build_Waiting(root, start, WaitingAName, "title.waiting.a"),
            Build_Waiting(root, start, WaitingBName, "title.waiting.b"));

        var houseAd = Build_HouseAd(root);
        houseAdButton.OnClick.AddListener(houseAd.click_Ad_tovrin_Enter);
        var (open, close) = Build_Options(root, start, hub, switcher, bgm);
        optionsButton.OnClick.AddListener(open.Option);

        var escape = root.AddComponent<Title_Escape>();
        escape._GameStartInfo = start;
        escape._HouseAd_Switch = houseAd;
        escape._Option_Close = close;
        escape._Refill_Panel = root.FindChild(RefillPanelName);
    }

    private static BGM_Manager Build_Music(World world)
    {
        var music = new GameObject(MusicObjectName);
        // Silent until the player's level is applied before the first frame.
        var source = music.AddComponent<AudioSource>();
        if (world.Resources.HasLoader<AudioClip>()) source.Clip = world.Resources.Load<AudioClip>(MusicPath);
        source.Loop = true;
        source.Volume = 0f;
        source.PlayOnAwake = true;
        music.AddComponent<Sound_BGM>()._Sound_BGM = music;
        return music.AddComponent<BGM_Manager>();
    }

    // Canvases under the title's own: the sea, then the flags.
    private static void Build_Backdrop(World world)
    {
        var back = UiFactory.Canvas("BackdropCanvas", sortOrder: 0).GameObject;
        back.Rect().Stretch();
        // The sky reaches past the reference area, so a window of another shape shows no bars; no sea under it, which
        // the software renderer would pay for pixel by pixel.
        var sky = UiFactory.Image(back, "Sky", SkyPath);
        sky.Rect().Stretch(-TitleUi.OverScan, -TitleUi.OverScan, -TitleUi.OverScan, -TitleUi.OverScan);
        sky.RaycastTarget = false;

        // A ribbon of flags along the bottom, different at every visit. It has a canvas of its own that shows after the
        // first frames, so its pictures do not hold up the title's first frame.
        var ribbonCanvas = UiFactory.Canvas("FlagCanvas", sortOrder: 1);
        ribbonCanvas.GameObject.Rect().Stretch();
        ribbonCanvas.GameObject.AddComponent<Canvas_Delay_Show>();
        var root = ribbonCanvas.GameObject;
        var ribbon = new GameObject("Flag_Mosaic", root);
        // Low on the screen, clear of the lives card and of the mode panel above it.
        ribbon.Rect().StretchHorizontal(-FlagRibbonBottom, FlagHeight, 0f, 0f, anchorY: 1f);
        var mosaic = ribbon.AddComponent<Flag_Mosaic>();
        var text = world.Resources.LoadText(GlobeRoundManager.Cnt_Table_Path);
        if (text is not null)
        {
            var rows = CountryTable.Parse(text);
            for (int id = 0; id < Flag_Mosaic.FlagCount && id < rows.Count; id++)
                if (rows[id].Length > 2) mosaic.Flag_tx[id] = "flags/" + rows[id][2] + ".png";
        }
        // A whole number of flags, centred, with the same margin at both ends.
        float row = RibbonFlags * FlagWidth + (RibbonFlags - 1) * FlagGap;
        for (int i = 0; i < RibbonFlags; i++)
        {
            var flag = UiFactory.Image(ribbon, "Flag_" + i, null, ColorF.White.WithAlpha(0.7f));
            flag.Rect().SetAnchored(UiAnchor.Center, -row / 2f + FlagWidth / 2f + i * (FlagWidth + FlagGap), 0f, FlagWidth, FlagHeight);
            flag.RaycastTarget = false;
        }
    }
}
