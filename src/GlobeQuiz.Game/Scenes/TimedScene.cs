/*
 * Assembles the timed round in code. Build makes the globe rig and the round manager, hands the
 * manager its camera, labels, arrows and country templates, then lets Build_Hud and Build_Panels
 * add the two canvases. The shared state is the GM_PR instance: each step stores what it made in
 * its fields, and later steps read them back. So the order matters: Build_Hud needs the camera set
 * by Build, and Build_Result needs the score manager set by Build_Hud. Button handlers and
 * delegates read the manager's fields when they run, so they may refer to pieces built after them.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Gestures;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.AnswerList;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.Rounds.Timed;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// The timed all-countries scene: its own globe rig (the plain rotator and the stepped zoom), all 197 countries with
/// their names, the name list with OK on the left, the gauges and score at the top, the search and zoom buttons on
/// the right, and the pause, end and result panels, all handed to <see cref="GM_PR"/>.
/// </summary>
public static class TimedScene
{
    public const string HudName = "Timed_Hud";
    public const string ListName = "Name_List";
    public const string ListPanelName = "Name_List_Panel";
    public const string OkButtonName = "Btn_OK";
    public const string EndBannerName = "img_GameOver";
    public const string ResultName = "Result_PR";
    public const string ResultRetryName = "Btn_Result_Retry";
    public const string ResultTitleName = "Btn_Result_Title";
    public const string LeavingName = "Panel_AutoHide_PR";
    public const string StageBannerName = "Stage_Banner_PR";

    /// <summary>
    /// Shared by the column, its card, the OK button and the left limit of the score popups, so a
    /// change here moves all four together.
    /// </summary>
    public const float ColumnWidth = 620f;
    public const float ListTop = 150f;
    /// <summary>
    /// Build_List reserves this height twice, in the computed card height and in the card's bottom
    /// inset; both must use the same value.
    /// </summary>
    public const float OkHeight = 112f;

    public static void Register(World world)
    {
        // A second call finds the name taken and leaves the first registration in place.
        if (!world.Scenes.IsRegistered(SceneNames.Timed)) world.Scenes.Register(SceneNames.Timed, Build);
    }

    public static void Build(Scene scene)
    {
        // Checked before anything is created, so a missing world leaves no half-built scene
        // behind.
        var world = World.Current ?? throw new InvalidOperationException("No world is running.");
        GameResources.Register(world);
        Tweening.Init();
        GestureSystem.Of(world);

        var holder = new GameObject(RoundTags.RoundManager) { Tag = RoundTags.RoundManager };
        var pr = holder.AddComponent<GM_PR>();
        var scope = holder.AddComponent<Btn_Scope2_PR>();
        // The rig takes both the manager and the search scope, so the two components are added to
        // the holder first. The globe is then looked up by tag, and that lookup relies on the
        // globe existing by this point.
        var (camera, zoom) = GlobeRig.Build_Timed(pr, scope);
        var globe = world.Find(RoundTags.Root_Globe)!;

        var table = CountryTable.Of(world);
        var labels = PlayScene.Read_Labels(world);
        var decals = PlayScene.Build_Decals(globe, labels);
        // Every name shows from the start: where two would overlap, the found or larger country's shows first.
        var declutter = decals.GameObject.AddComponent<LabelDeclutter>();
        declutter._DecalManager = decals;
        declutter._Globe = globe;
        // An id for which the manager returns no country counts as not found, because the pattern
        // fails on null.
        declutter.Is_Found = id => pr.Country(id) is { Cnt_answered: true };
        var arrows = PlayScene.Build_Arrows(globe, table, labels, camera, decals);
        var (_, se) = PlayScene.Build_Sound(world);

        // Materials and meshes are made once here and captured by the two template delegates
        // below, so every country or sea they make shares them instead of loading its own.
        var materials = CountryTemplates.Country_Materials();
        var seaMaterial = new Material("Sea", CountryTemplates.Sea_Color);
        var landMaterial = new Material("Land", CountryTemplates.Land_Color);
        var seaMesh = GlobeMeshes.Sphere(CountryTemplates.Sea_Radius);
        var landMesh = world.Resources.Load<MeshData>(GlobeMergeSet.Land_Path);
        pr.Cnt_Prefab = () => StudyCountryTemplate.Country(world, materials, tapSelects: true);
        pr.Sea_Prefab = () => CountryTemplates.Sea(world, seaMaterial, landMaterial, seaMesh, landMesh);
        pr._Camera = camera;
        pr._CameraManager = camera.GetComponent<CameraManager>();
        pr._DecalManager = decals;
        pr._root_Arrow = arrows;
        pr._SoundManager = se;
        pr._Btn_Scope2_PR = scope;
        pr._Zoom_PR = zoom;
        scope._Camera = camera;
        scope._DecalManager = decals;
        scope._root_Arrow = arrows;
        scope._GM_PR = pr;
        scope._Zoom = zoom;

        // Must come after the wiring above, since the HUD reads the camera from the manager, and
        // before the panels, since the result card copies the score manager that the HUD stores.
        Build_Hud(world, pr, scope, zoom, se);
        Build_Panels(world, holder, pr);
    }

    private static void Build_Hud(World world, GM_PR pr, Btn_Scope2_PR scope, Zoom_PR zoom, Audio.SE_Manager se)
    {
        var canvas = UiFactory.Canvas(HudName, sortOrder: 10);
        canvas.FillsScreen = true;
        canvas.Rect().Stretch();
        var root = canvas.GameObject;

        // Each gauge is passed to the next: the combo takes the time slider, and the score takes
        // the combo's slider.
        var time = TimeSlider.Create(root);
        var combo = ComboManager.Create(root, time);
        var score = ScoreManager.Create(root, combo._ComboSlider, se,
            PanelTexts.Of("round.score", "Score").Maker(world), PanelTexts.Of("round.hiscore", "Best").Maker(world));
        // The timed mode keeps no best score: no best row, no new-best badge.
        score.HiScore_kari = int.MaxValue;
        // Hidden first and only then cleared: with the reference already null, the conditional
        // call would do nothing and the panel would stay on screen.
        score._Panel_HiScore?.SetActive(false);
        score._Panel_HiScore = null;
        score._HiScore_kari?.SetActive(false);
        root.FindChild(ScoreManager.Panel_Name)?.FindChild("HiScore_Text_Caption")?.SetActive(false);
        var seikai = Seikai_Su.Create(root, out var maxText);
        // Stands to the right of the pause button: 104 is that button's width, set below, and 16
        // is the gap. Resizing the button means changing this sum too.
        seikai.GameObject.Parent!.Rect().AnchoredPosition = new Vector2(HudLook.Margin + 104f + 16f, HudLook.Margin);
        maxText.Text = "/ " + GM_PR.Cnt_Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var pause = PausePanels.PauseButton(root);
        pause.Rect().SetAnchored(UiAnchor.TopLeft, HudLook.Margin, HudLook.Margin, 104f, 104f);
        pause.OnClick.AddListener(pr.Pause);

        var left = Build_List(world, root, pr);
        ScoreManager.Set_Popup_Band(root, HudLook.Margin + ColumnWidth + PlayHud.Popup_Gap, PlayHud.Right_Column_Reach + PlayHud.Popup_Gap);
        // With -215 as the top, the four buttons land at -215, -35, 145 and 275. The busy test
        // reads fields that Build_Panels fills later; until then both patterns fail on null and
        // the answer is false. A paused stage timeline counts as busy too, since only Stopped is
        // excluded.
        var right = StudyHud.Globe_Buttons(root, scope, zoom, -215f,
            () => pr._Panel_Jammer is { ActiveSelf: true } || pr._PlayableDirector_NextStage is { State: not DirectorState.Stopped });
        // The name list covers the globe's west: the globe moves into the room between the list and the buttons.
        var centre = pr._Camera!.GameObject.AddComponent<GlobeViewCentre>();
        centre._Camera = pr._Camera;
        centre.Left_Edge = left;
        centre.Right_Edge = right.FindChild(PlayScene.BigButtonName);

        pr._TimeSlider = time;
        pr._ComboSlider = combo._ComboSlider;
        pr._ScoreManager = score;
        pr._Seikai_Text = seikai._Text;
        pr.array_Off_Disp_GameOver = [left, right, pause.GameObject];
    }

    /// <summary>The name cards in a card on the left, and OK under them.</summary>
    private static GameObject Build_List(World world, GameObject root, GM_PR pr)
    {
        var column = new GameObject(ListPanelName, root);
        column.Rect().StretchVertical(HudLook.Margin, ColumnWidth, ListTop, HudLook.Margin);
        // The column is the reference height less ListTop and one margin; the card gives up a
        // further 112 + 20 + margin for OK. This equals the bottom inset passed to Stretch below,
        // so the list's initial size matches the stretched card.
        float cardHeight = Canvas.ReferenceHeight - ListTop - 2f * HudLook.Margin - OkHeight - 20f;
        var (card, list) = StudyHud.List_Card(column, "Card", ListName, PanelTexts.Of("timed.list", "Choose a name"), ColumnWidth, cardHeight);
        card.Rect().Stretch(0f, 0f, 0f, OkHeight + 20f + HudLook.Margin);
        var listObject = list.GameObject;
        var names = listObject.AddComponent<NameList_PR>();
        names.scroller = list;
        names.rowPrefab = parent => TimedRowTemplate.Make(parent, pr);
        pr._NameList = names;

        var ok = PanelLook.ButtonAt(column, OkButtonName, PanelTexts.Of("challenge.hud.ok", "OK"), ColumnWidth, 0f, 0f, ButtonKind.Go, OkHeight);
        // Replaces the placement from ButtonAt: anchored to the column's bottom edge, OK stays
        // under the card when a taller window stretches the column.
        ok.Rect().SetAnchored(UiAnchor.Bottom, 0f, 0f, ColumnWidth, OkHeight);
        ok.GameObject.FindChild("Label")!.GetComponent<UIText>()!.FontSize = 60f;
        // No name is chosen when the column is built, so OK starts disabled. Its clicks go through
        // Btn_OK_Manager, which holds the round manager.
        ok.Interactable = false;
        var okManager = ok.GameObject.AddComponent<Btn_OK_Manager>();
        okManager._GameManager = pr;
        ok.OnClick.AddListener(okManager.Push_OK_Btn);
        pr._Btn_OK_Manager = okManager;
        return column;
    }

    private static void Build_Panels(World world, GameObject holder, GM_PR pr)
    {
        var canvas = UiFactory.Canvas("Timed_Panels", PlayPanels.SortOrder);
        // The dims cover the whole window at every shape, not only the 16:9 middle.
        canvas.FillsScreen = true;
        canvas.Rect().Stretch();
        var root = canvas.GameObject;
        var jammer = UiFactory.Blocker(root, "Panel_Jammer", PanelLook.JammerDim);
        jammer.GameObject.SetActive(false);
        var (back, retry, title) = PausePanels.Options(root);
        var leaving = Build_Leaving(world, root, pr);
        back.GetComponent<UIButton>()!.OnClick.AddListener(pr.Back_to_the_Game);
        retry.GetComponent<UIButton>()!.OnClick.AddListener(pr.Restart_Opt);
        // Does not leave by itself: it only shows the notice, whose Panel_AutoHide_PR component
        // holds the round manager. The result card's title button shows the same panel.
        title.GetComponent<UIButton>()!.OnClick.AddListener(() => leaving.SetActive(true));

        var bg = PanelLook.DimAt(root, "Panel_GameOver_BG", PanelLook.Dim);
        bg.GameObject.SetActive(false);
        var banner = PanelLook.CardAt(root, EndBannerName, 1100f, 220f, 0f, -80f, PanelLook.Wrong);
        banner.RaycastTarget = false;
        var bannerText = PanelLook.Line(banner.GameObject, "Label", "", 96f, ColorF.White, 0f, 220f);
        banner.GameObject.SetActive(false);
        var result = Build_Result(world, root, pr, leaving);

        pr._Panel_Jammer = jammer.GameObject;
        pr._Back_to_the_Game_Opt = back;
        pr._Retry_Opt = retry;
        pr._Back_to_title_Opt = title;
        pr._Panel_GameOver_BG = bg.GameObject;
        pr._img_GameOver = banner.GameObject;
        pr._img_GameOver_Text = bannerText;
        pr._Result = result;
        // The end sign's two texts, and the sign once shown, follow the display language.
        LocalizedText.Follow(pr.GameObject, pr, () =>
        {
            pr.Time_Up_Text = PanelTexts.Get(world, "panel.time_up", "TIME UP");
            pr.Clear_Text = PanelTexts.Get(world, "round.finish", "All countries found!");
            // An empty text means the sign has not been shown, so it is left alone and only the
            // two stored strings change.
            if (pr._img_GameOver_Text is { Text.Length: > 0 } sign) sign.Text = pr.Cleared ? pr.Clear_Text : pr.Time_Up_Text;
        });

        var stageBanner = PanelLook.CardAt(root, StageBannerName, 760f, 220f, 0f, -80f, PanelLook.Accent);
        stageBanner.RaycastTarget = false;
        var stageText = PanelLook.Line(stageBanner.GameObject, "Label", "", 104f, ColorF.White, 0f, 220f);
        stageBanner.GameObject.SetActive(false);
        var format = PanelTexts.Of(PlayHud.StageBannerKey, "Stage {0}");
        var stage = new Timeline("NextStage_PR", PlayHud.StageSeconds)
            .At(0f, () =>
            {
                // Copied when the banner appears, because the bound text is filled again on a
                // language change. If stage 2 is announced and Stage_No then moves to 3, the
                // refilled banner still says 2.
                int stageNo = pr.Stage_No;
                LocalizedText.Bind(stageText, () => TextPattern.Fill(format.In(world), stageNo));
                stageBanner.GameObject.SetActive(true);
            })
            .At(PlayHud.StageBannerOff, () => stageBanner.GameObject.SetActive(false))
            .Signal(PlayHud.StageSeconds, nameof(GM_PR.NextStage_Event_End));
        var director = new GameObject("PlayableDirector_NextStage", holder).AddComponent<PlayableDirector>();
        director.Timeline = stage;
        // The name must equal the one the timeline signals at its end; otherwise
        // NextStage_Event_End is not reached. Both sides use nameof, so a rename keeps them
        // matched.
        director.Bind(nameof(GM_PR.NextStage_Event_End), pr.NextStage_Event_End);
        pr._PlayableDirector_NextStage = director;
        director.GameObject.AddComponent<CoverWait>()._Director = director;
    }

    private static GameObject Build_Result(World world, GameObject root, GM_PR pr, GameObject leaving)
    {
        var card = PanelLook.CardAt(root, ResultName, 900f, 640f);
        var go = card.GameObject;
        PanelLook.Line(go, "Heading", PanelTexts.Of("timed.result", "Against the clock"), PanelLook.TitleFont, PanelLook.Text, 40f, 80f);
        var stats = go.AddComponent<Result_PR>();
        stats._GM_PR = pr;
        stats._Score = Row(go, PanelTexts.Of("panel.result.score", "Score"), 150f);
        stats._Found = Row(go, PanelTexts.Of("panel.result.found", "Countries found"), 250f);
        stats._Miss = Row(go, PanelTexts.Of("round.miss", "Miss"), 350f);
        // The two buttons are 380 wide with centres 410 apart, which leaves a gap of 30.
        PanelLook.ButtonAt(go, ResultRetryName, PanelTexts.Of("panel.button.retry", "Retry"), 380f, -205f, 220f, ButtonKind.Go)
            .OnClick.AddListener(pr.Restart_Opt);
        PanelLook.ButtonAt(go, ResultTitleName, PanelTexts.Of("panel.button.title", "Back to the title"), 380f, 205f, 220f,
            ButtonKind.Secondary).OnClick.AddListener(() => leaving.SetActive(true));
        go.SetActive(false);
        // Copies the reference as it is now, so it would stay null if the HUD had not been built
        // first.
        stats._ScoreManager = pr._ScoreManager;
        return go;
    }

    /// <summary>
    /// Caption and value share a centre line despite their different heights: for top 150 the
    /// caption spans 150 to 230 and the value 144 to 236, both centred on 190. Only the value is
    /// returned, empty, for Result_PR to hold.
    /// </summary>
    private static UIText Row(GameObject card, PanelText caption, float top)
    {
        PanelLook.Line(card, "Caption", caption, PanelLook.BodyFont, PanelLook.Muted, top, 80f, TextAlign.Left, 80f, 80f);
        return PanelLook.Line(card, "Value", "", PanelLook.ValueFont, PanelLook.Text, top - 6f, 92f, TextAlign.Right, 80f, 80f);
    }

    /// <summary>The notice shown on the way to the title; it leaves after a second.</summary>
    private static GameObject Build_Leaving(World world, GameObject root, GM_PR pr)
    {
        // Starts inactive, and activating this one node shows the dim and the card together.
        var panel = UiFactory.Node(root, LeavingName);
        UiFactory.Blocker(panel, "Jammer", PanelLook.Dim);
        var card = PanelLook.CardAt(panel, "Card", 800f, 200f);
        PanelLook.Line(card.GameObject, "Label", PanelTexts.Of("timed.leaving", "Back to the title..."), PanelLook.BodyFont, PanelLook.Text, 0f, 200f);
        panel.AddComponent<Panel_AutoHide_PR>()._GM_PR = pr;
        panel.SetActive(false);
        return panel;
    }
}
