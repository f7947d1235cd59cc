/*
 * Builds the challenge scene and wires its parts to one GM_CL, which holds most of them and is
 * pointed back to by many. Build starts the engine services, makes the save holder, camera rig and
 * GM_CL, then fills the globe, because the countries need that object. Sound, sky and HUD follow,
 * then Build_Panels, which needs the score manager set before it, and Build_Sequences, whose steps
 * read GM_CL's fields only when a timeline plays. The round itself is not run here: after
 * building, control goes through button listeners, country taps and the timeline signal.
 */
using System.Globalization;
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Gestures;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds.Challenge;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Screens.Challenge;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// The challenge: the globe of all 197 countries, the question across the top, the round's score against its target
/// and the rank card on the left, the name list and OK on the right, the time gauge along the bottom, and the blocker,
/// game-over, result, restart and pause panels over them.
/// </summary>
public static class ChallengeScene
{
    public const string OkButtonName = "Btn_OK_CL";
    public const string PauseButtonName = "Btn_Pause_CL";
    public const string ZoomInButtonName = "Btn_ZoomIn_CL";
    public const string ZoomOutButtonName = "Btn_ZoomOut_CL";
    public const string ResultNextName = "Btn_Result_Next";
    public const string RestartButtonName = "Btn_Restart";
    public const string MenuButtonName = "Btn_Menu";
    public const string BackToGameName = "Btn_Back_to_the_Game";
    public const string RetryName = "Btn_Retry";
    public const string PauseMenuName = "Btn_Pause_Menu";
    public const string FaultPanelName = "Table_Fault";
    public const string QuestionName = "Question";
    public const string ResultPanelName = "Result_CL";
    public const string RestartPanelName = "Panel_Restart";
    public const string ContinueCountName = "Panel_Continue_Count";

    public const string BigButtonName = "Btn_Scope2_Big";
    public const string SmallButtonName = "Btn_Scope2_Small";
    public const string ArrowButtonName = "Btn_Arrow_Search_CL";
    public const string MusicPath = "music/random.wav";

    /// <summary>The camera rig's start tilt: the northern lands face the player.</summary>
    public const float StartPitch = 20f;

    /// <summary>
    /// Longer than QuestionDetailAt, so the question card is still settling when the round label
    /// and answer count start at 0.3 s; these are done at 0.65 s. The pops overlap without harm
    /// because they scale different objects.
    /// </summary>
    public const float PopSeconds = 0.35f;

    /// <summary>When the question's round label and answer count pop, after its card.</summary>
    public const float QuestionDetailAt = 0.3f;

    /// <summary>
    /// The right column is derived from this: the card and the OK button are 40 wider (480), and
    /// the rows are 16 narrower (424). The time gauge's position depends on it too.
    /// </summary>
    private const float ListWidth = 440f;
    /// <summary>
    /// The cards below the question hang from this height. The score card starts at 150 + 40 = 190
    /// and the rank card's anchor at 150 + 366 = 516, which is 26 below the score card's end at
    /// 490.
    /// </summary>
    private const float TopHeight = 150f;

    /// <summary>The search row sits between the rank card and the zoom row.</summary>
    private const float SearchRowY = -(24f + PanelLook.ButtonHeight + 12f);
    /// <summary>
    /// 10 less than the width of a zoom button, which is why the search buttons stand 5 further
    /// right than the buttons below them.
    /// </summary>
    private const float SearchSize = 110f;

    public static void Register(World world)
    {
        // Registers only when the name is still free, so a repeated call for the same world does
        // no second registration.
        if (!world.Scenes.IsRegistered(SceneNames.Challenge)) world.Scenes.Register(SceneNames.Challenge, Build);
    }

    public static void Build(Scene scene)
    {
        // Everything below loads through the running world, so a build without one stops here with
        // a clear message instead of failing on a null later.
        var world = World.Current ?? throw new InvalidOperationException("No world is running.");
        GameResources.Register(world);
        Tweening.Init();
        GestureSystem.Of(world);
        static PanelText T(string key, string english) => new(key, english);

        var save = new GameObject("Load_Save_ChallengeMode").AddComponent<Load_Save_ChallengeMode>();
        var rig = GlobeRig.Build_Challenge(scene);
        // Tilts only the pitch node of the rig. The globe and its countries keep their own
        // rotation.
        rig.RootPitch.Transform.EulerAngles = new Vector3(StartPitch, 0f, 0f);
        var holder = new GameObject(GM_CL.ObjectName);
        var gm = holder.AddComponent<GM_CL>();
        gm._Load_Save_ChallengeMode = save;
        gm._Zoom_CL = rig.Zoom;
        gm._CameraManager = rig.CameraManager;
        // Has to follow the creation of gm: each country keeps a reference to it, and the loop
        // writes into its array_Cnt_Prefab.
        Build_Globe(world, rig.RootGlobe, gm);

        // The names that pop on found countries, the arrows toward small ones, and the sound.
        var labels = PlayScene.Read_Labels(world);
        // The labels are read once and shared. The decals come before the arrows because the
        // arrows are built with them.
        var decals = PlayScene.Build_Decals(rig.RootGlobe, labels);
        var arrows = PlayScene.Build_Arrows(rig.RootGlobe, CountryTable.Of(world), labels, rig.Camera, decals);
        var (bgm, se) = PlayScene.Build_Sound(world);
        // Replaces the clip list of the shared play-scene sound setup with one track, so this
        // scene has music of its own.
        bgm._AudioClips = [world.Resources.Load<Engine.Audio.AudioClip>(MusicPath)];
        gm._DecalManager = decals;
        gm._root_Arrow = arrows;
        gm._BGM_Manager = bgm;
        // The round asks for sounds by slot name. The name is looked up at each call, so a clip
        // put into a slot later is used, and a name that Effect does not list gives null.
        gm._SoundManager = name => se.Play(Effect(se, name));

        var scope = holder.AddComponent<Btn_Scope2_CL>();
        scope._Camera = rig.Camera;
        scope._DecalManager = decals;
        scope._root_Arrow = arrows;
        scope._GM_CL = gm;
        scope._Zoom = rig.Zoom;
        // The rotator and gm both get this same component, so a search started by a button and a
        // turn of the globe work with one state.
        rig.Rotator._Btn_Scope2_CL = scope;
        gm._Btn_Scope2_CL = scope;
        var search = holder.AddComponent<Btn_Arrow_Search>();
        search._root_Arrow = arrows;
        search._GM_CL = gm;

        // The sky behind the globe (a canvas below 0 draws under it).
        var sky = UiFactory.Canvas("ChallengeSky", sortOrder: -10);
        // The sky and the HUD reach the window's edges at every shape.
        sky.FillsScreen = true;
        sky.GameObject.Rect().Stretch();
        var skyImage = UiFactory.Image(sky.GameObject, "Sky", Rounds.Panels.Backgrounds.StageArt.StageGradients[0]);
        skyImage.Rect().Stretch();
        skyImage.RaycastTarget = false;

        var canvas = UiFactory.Canvas("ChallengeHud", sortOrder: 10);
        canvas.FillsScreen = true;
        var root = canvas.GameObject;
        root.Rect().Stretch();

        // The question across the top.
        var top = PanelLook.CardAt(root, "Disp_Question", 1920f - 2 * 24f, TopHeight, 0f, 0f).GameObject;
        top.Rect().SetAnchored(UiAnchor.Top, new Vector2(0f, 16f), new Vector2(1920f - 48f, TopHeight), UiAnchor.Top);
        // GM_CL addresses these texts by index: 0 is the round label, 1 the question and 3 the
        // answer count, and nothing here fills 2. The question sequence also reads 0 and 3 by
        // number, so moving a text means changing both places.
        gm.CL_Q_text[0] = PanelLook.Line(top, "Round", "", PanelLook.BodyFont, PanelLook.Accent, 16, 56, TextAlign.Left, 40, 0);
        // The side insets keep the question clear of the round label and the answer count. Of the
        // card's 1872 units, 1392 remain, and longer questions wrap within them.
        var question = PanelLook.Line(top, QuestionName, "", 48f, PanelLook.Text, 10, TopHeight - 20, TextAlign.Center, 220, 260);
        question.Wrap = true;
        gm.CL_Q_text[1] = question;
        PanelLook.Line(top, "Answers_Label", T("challenge.hud.answers", "Answers"), PanelLook.SmallFont, PanelLook.Muted, 18, 40, TextAlign.Right, 0, 40);
        gm.CL_Q_text[3] = PanelLook.Line(top, "Answers", "", PanelLook.ValueFont, PanelLook.Accent, 56, 80, TextAlign.Right, 0, 40);

        // The round's score against its target, the found count, and the rank card of ranking rounds.
        var left = PanelLook.CardAt(root, "Disp_Score", 380f, 300f).GameObject;
        left.Rect().SetAnchored(UiAnchor.TopLeft, new Vector2(24f, TopHeight + 40f), new Vector2(380f, 300f), UiAnchor.TopLeft);
        PanelLook.Line(left, "Score_Label", T("round.score", "Score"), PanelLook.SmallFont, PanelLook.Muted, 16, 40);
        var score = holder.AddComponent<ScoreManager_CL>();
        score._GM_CL = gm;
        score.score_text = PanelLook.Line(left, "Score", "0", PanelLook.ValueFont, PanelLook.Accent, 52, 84);
        gm._ScoreManager_CL = score;
        // The card's lower part is split into two columns of 160 units. The target keeps to 30 to
        // 190 by its right inset of 190, and the found count uses the mirrored insets for 190 to
        // 350.
        PanelLook.Line(left, "Target_Label", T("challenge.hud.target", "Target"), PanelLook.SmallFont, PanelLook.Muted, 150, 40, TextAlign.Left, 30, 190);
        var target = PanelLook.Line(left, "Target", "", PanelLook.BodyFont, PanelLook.Text, 190, 56, TextAlign.Left, 30, 190);
        gm._Score_Cdn_CL = target.GameObject.AddComponent<Score_Cdn_CL>();
        PanelLook.Line(left, "Found_Label", T("challenge.hud.found", "Found"), PanelLook.SmallFont, PanelLook.Muted, 150, 40, TextAlign.Right, 190, 30);
        var found = PanelLook.Line(left, "Found", "0", PanelLook.BodyFont, PanelLook.Text, 190, 56, TextAlign.Right, 190, 30);
        found.GameObject.AddComponent<Seikai_Su_CL>()._GM_CL = gm;
        var popups = new ChallengePopups(root);
        // Gives the score manager a method in place of a prefab. The popups are made under the HUD
        // root, not inside the score card.
        score._Point_memo_Prefab = popups.Show;

        var anchor = new GameObject("Left_Anchor2", root);
        anchor.Rect().SetAnchored(UiAnchor.TopLeft, new Vector2(24f, TopHeight + 366f), new Vector2(380f, 300f), UiAnchor.TopLeft);
        gm.Left_Anchor2 = anchor;
        gm.Panel_Rank = (parent, card) => ChallengeRankCard.Make(parent, card);
        // The same object as Left_Anchor2, so whatever is done to one of the two fields shows in
        // the other.
        gm.Disp_Top = anchor;

        // Zoom and pause in the lower left corner, with the same pictures as every other globe screen.
        var zoomIn = PanelLook.ButtonAt(root, ZoomInButtonName, "", 120f, 0f, 0f, ButtonKind.Secondary);
        // The row runs from the left edge in steps of 136: buttons of 120 at 24, 160 and 296 with
        // gaps of 16. The pause button ends at 416.
        zoomIn.Rect().SetAnchored(UiAnchor.BottomLeft, new Vector2(24f, -24f), new Vector2(120f, PanelLook.ButtonHeight), UiAnchor.BottomLeft);
        zoomIn.OnClick.AddListener(rig.Zoom.ZoomIn);
        GlobeButtonLook.Apply(zoomIn, GlobeButtonLook.ZoomIn, PanelLook.ButtonHeight - 16f, tipAbove: true, intro: false);
        var zoomOut = PanelLook.ButtonAt(root, ZoomOutButtonName, "", 120f, 0f, 0f, ButtonKind.Secondary);
        zoomOut.Rect().SetAnchored(UiAnchor.BottomLeft, new Vector2(160f, -24f), new Vector2(120f, PanelLook.ButtonHeight), UiAnchor.BottomLeft);
        zoomOut.OnClick.AddListener(rig.Zoom.ZoomOut);
        GlobeButtonLook.Apply(zoomOut, GlobeButtonLook.ZoomOut, PanelLook.ButtonHeight - 16f, tipAbove: true, intro: false);
        var pause = PausePanels.PauseButton(root);
        // The shared pause button comes with its own name and place. Both are replaced here so
        // that it can be found under this scene's name and lines up with the zoom row.
        pause.GameObject.Name = PauseButtonName;
        pause.Rect().SetAnchored(UiAnchor.BottomLeft, new Vector2(296f, -24f), new Vector2(120f, PanelLook.ButtonHeight), UiAnchor.BottomLeft);
        pause.OnClick.AddListener(gm.Pause);

        // Over the zoom row: nearest big country, nearest small country, nearest small by arrow; clear of the globe.
        var searchColumn = UiFactory.Node(root, "Search_Buttons");
        // Each search button is centred over the one below it: 29 is 24 plus half the difference
        // between 120 and 110, and 165 and 301 follow in the same way.
        var big = PlayScene.Round_Button(searchColumn, BigButtonName, UiAnchor.BottomLeft, 29f, SearchRowY, SearchSize, UiTheme.Accent, scope.push_Big_Cnt);
        GlobeButtonLook.Apply(big, GlobeButtonLook.Big, 0.75f * SearchSize, tipAbove: true, intro: false);
        var small = PlayScene.Round_Button(searchColumn, SmallButtonName, UiAnchor.BottomLeft, 165f, SearchRowY, SearchSize, UiTheme.Accent, scope.push_Small_Cnt);
        GlobeButtonLook.Apply(small, GlobeButtonLook.Small, 0.75f * SearchSize, tipAbove: true, intro: false);
        var arrow = PlayScene.Round_Button(searchColumn, ArrowButtonName, UiAnchor.BottomLeft, 301f, SearchRowY, SearchSize, PlayScene.Arrow_Color, search.Push_Btn);
        GlobeButtonLook.Apply(arrow, GlobeButtonLook.Next, 0.75f * SearchSize, tipAbove: true, intro: false);

        // The name list and OK on the right.
        var right = PanelLook.CardAt(root, "Disp_Names", ListWidth + 40f, 1080f - TopHeight - 220f).GameObject;
        // Stretched between the question and the OK button, so the card grows with a taller
        // window. At a height of 1080 it is 1080 - 190 - 180 = 710 high, and its lower edge stays
        // 20 above the OK button.
        right.Rect().StretchVertical(-24f, ListWidth + 40f, TopHeight + 40f, 180f, anchorX: 1f);
        var listObject = new GameObject("Name_List", right);
        listObject.Rect().SetAnchored(UiAnchor.TopLeft, new Vector2(20f, 20f), new Vector2(ListWidth, 1080f - TopHeight - 260f), UiAnchor.TopLeft);
        // Takes over the list's size in LateUpdate, as the card less 20 on each side, divided by
        // the list's own scale. At scale 1 and a height of 1080 that is 440 by 670, the size set
        // just above, so the size only changes when the window's shape or the scale does.
        var fill = listObject.AddComponent<Rounds.Widgets.ScaledFill>();
        (fill.Left, fill.Top, fill.Right, fill.Bottom) = (20f, 20f, 20f, 20f);
        var list = listObject.AddComponent<ListView>();
        list.WheelStep = ChallengeNameList.RowHeight * 2f;
        // Created without a parent, so it stands outside the canvas and the list. The name list
        // gets it as _Container, separately from the ListView.
        var container = new GameObject(GM_CL.ListContainerName);
        var names = listObject.AddComponent<ChallengeNameList>();
        names._List = list;
        names._Container = container;
        names.RowWidth = ListWidth - 16f;
        // Makes a new card at each call and returns it without a parent; placing it is up to the
        // caller. The button child must carry Panel_Cnt_CL.ButtonName.
        gm.Cnt_Panel = () =>
        {
            var card = new GameObject("Cnt_Panel");
            card.AddComponent<Panel_Cnt_CL>();
            new GameObject(Panel_Cnt_CL.ButtonName, card).AddComponent<Panel_Button_CL>();
            return card;
        };
        var ok = PanelLook.ButtonAt(root, OkButtonName, T("challenge.hud.ok", "OK"), ListWidth + 40f, 0f, 0f, ButtonKind.Go, 120f);
        ok.Rect().SetAnchored(UiAnchor.BottomRight, new Vector2(-24f, -40f), new Vector2(ListWidth + 40f, 120f), UiAnchor.BottomRight);
        var okManager = ok.GameObject.AddComponent<Btn_OK_Manager_CL>();
        okManager._GM_CL = gm;
        // No country is chosen while the scene is being built, so OK starts out switched off and
        // has to be enabled during the round.
        ok.Interactable = false;
        ok.OnClick.AddListener(okManager.Push_OK_Btn);
        gm._Btn_OK_Manager_CL = okManager;

        // The time gauge along the bottom.
        var gauge = UiFactory.Slider(root, "TimeSlider_CL", 0f, TimeSlider_CL.Max_Time, TimeSlider_CL.Max_Time, interactable: false);
        // The offset comes to -440 / 2 + 200 = -20 from the middle. On a canvas 1920 wide the
        // gauge then starts at 440, just past the pause button's end at 416.
        gauge.Rect().SetAnchored(UiAnchor.Bottom, new Vector2(-ListWidth / 2f + 200f, -70f), new Vector2(1000f, 36f), UiAnchor.Bottom);
        var time = gauge.GameObject.AddComponent<TimeSlider_CL>();
        time.TimeValue = gauge;
        time._GameManager = gm;
        gm._TimeSlider_CL = time;

        // Lists the HUD parts that this method has built, so it must come after all of them. A HUD
        // part added later belongs in this list too, or it is left out of whatever GM_CL does with
        // the group.
        gm.array_Off_Disp_GameOver = [top, left, anchor, right, ok.GameObject, gauge.GameObject, zoomIn.GameObject, zoomOut.GameObject, pause.GameObject, searchColumn];

        // The panels join the canvas after the HUD and so lie over it. The score manager must be
        // set by now, since the continue count is built from it.
        Build_Panels(world, root, gm, T);
        Build_Sequences(holder, gm, top, left);
        root.AddComponent<ChallengeRoutes>()._GM_CL = gm;
    }

    /// <summary>
    /// The question's sequence (the question card pops, then the round and the answer count; its end lifts a clear's
    /// blocker) and the clear's (the banner pops and the score card pulses while the blocker holds the round).
    /// </summary>
    private static void Build_Sequences(GameObject holder, GM_CL gm, GameObject top, GameObject score)
    {
        var timelines = new GameObject("Timelines", holder);
        // The card starts at 85 percent of its size and the smaller texts at half. The signal
        // carries the name of a GM_CL method and comes at the timeline's full length, so
        // shortening Question_Seconds also brings that call forward.
        var question = new Timeline("CL_Q", GM_CL.Question_Seconds)
            .At(0f, () => Pop(top, 0.85f))
            .At(QuestionDetailAt, () =>
            {
                // Looked up when the step plays, not when the timeline is built, so a text
                // replaced or cleared in between is handled and an empty slot is passed over.
                if (gm.CL_Q_text[0] is { } round) Pop(round.GameObject, 0.5f);
                if (gm.CL_Q_text[3] is { } count) Pop(count.GameObject, 0.5f);
            })
            .Signal(GM_CL.Question_Seconds, nameof(GM_CL.NextStage_Event_End));
        gm._PlayableDirector_CL_Q = Director(timelines, "PlayableDirector_CL_Q", question);

        // Lasts exactly Stage_Check_Delay, so the animation's length follows the constant that
        // GM_CL defines.
        var clear = new Timeline("CL_Clear", GM_CL.Stage_Check_Delay)
            .At(0f, () =>
            {
                if (gm._Clear_Banner is { } banner) Pop(banner, 0.6f);
                // Starts above full size, so the score card shrinks back to rest, whereas the
                // other pops grow.
                Pop(score, 1.12f);
            });
        gm._PlayableDirector_Clear = Director(timelines, "PlayableDirector_Clear", clear);
    }

    private static PlayableDirector Director(GameObject parent, string name, Timeline timeline)
    {
        // Every timeline gets its own object and director, so the question and the clear can be
        // played independently of each other.
        var director = new GameObject(name, parent).AddComponent<PlayableDirector>();
        director.Timeline = timeline;
        return director;
    }

    /// <summary>Grows (or settles) an object to its size from <paramref name="from"/> of it, with a slight overshoot.</summary>
    private static void Pop(GameObject obj, float from)
    {
        // Ends a pop still running on this object; otherwise two tweens would write the same
        // scale. It finds the earlier one because each pop names the transform as its target.
        Tweening.Kill(obj.Transform);
        obj.Transform.LocalScale = new Vector3(from, from, 1f);
        // The end is a scale of exactly 1, whatever the object had before, so Pop suits only
        // objects that rest at full size.
        obj.Transform.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetTarget(obj.Transform);
    }

    /// <summary>
    /// The order of creation is also the drawing order: blocker and tint first, then the cards,
    /// with the fault card on top. Moving a block here changes what covers what.
    /// </summary>
    private static void Build_Panels(World world, GameObject root, GM_CL gm, Func<string, string, PanelText> T)
    {
        // Made before the cards, so it covers the HUD while the cards created after it lie above
        // it and can still be pressed.
        var jammer = UiFactory.Blocker(root, "Panel_Jammer", PanelLook.JammerDim);
        jammer.Rect().Stretch();
        jammer.GameObject.SetActive(false);
        gm._Panel_Jammer = jammer.GameObject;

        // The game-over tint lies under the game-over card, as in the play scene.
        var dim = PanelLook.DimAt(root, "Panel_GameOver_BG", PanelLook.Dim);
        dim.GameObject.SetActive(false);
        gm._Panel_GameOver_BG = dim.GameObject;

        var banner = PanelLook.CardAt(root, "Clear_Banner", 900f, 180f, 0f, -60f).GameObject;
        PanelLook.Line(banner, "Text", T("challenge.round.cleared", "Round cleared!"), PanelLook.BigFont * 0.6f, PanelLook.Right, 20, 140);
        banner.SetActive(false);
        gm._Clear_Banner = banner;

        var over = PanelLook.CardAt(root, "img_GameOver", 900f, 180f, 0f, -330f).GameObject;
        var overText = PanelLook.Line(over, "Text", "", PanelLook.BigFont * 0.7f, PanelLook.Wrong, 20, 140);
        // One card serves both endings, so the text component gets both wordings along with gm and
        // the text starts empty.
        over.AddComponent<ChallengeGameOverText>().Bind(gm, overText, T("panel.time_up", "TIME UP"), T("challenge.result.cleared", "Stage cleared!"));
        over.SetActive(false);
        gm._img_GameOver = over;

        var result = PanelLook.CardAt(root, ResultPanelName, 1000f, 460f, 0f, 60f).GameObject;
        PanelLook.Line(result, "Title", T("panel.result.title", "Result"), PanelLook.TitleFont, PanelLook.Text, 40, 90);
        var rounds = PanelLook.Line(result, "Rounds", "", PanelLook.BodyFont, PanelLook.Muted, 150, 60);
        // The wording holds a {0} for the number of cleared rounds, so every translation must keep
        // that placeholder.
        result.AddComponent<ChallengeResultText>().Bind(gm, rounds, T("challenge.menu.cleared", "{0} of 25 rounds cleared"));
        var next = PanelLook.ButtonAt(result, ResultNextName, T("panel.button.next", "Next"), 420f, 0f, 130f, ButtonKind.Go);
        var stageResult = result.AddComponent<Result_CL_Stage>();
        stageResult._GameManager = gm;
        next.OnClick.AddListener(stageResult.Next);
        result.SetActive(false);
        gm._Result = result;

        var restart = PanelLook.CardAt(root, RestartPanelName, 1000f, 420f, 0f, 60f).GameObject;
        PanelLook.Line(restart, "Title", T("panel.time_up", "TIME UP"), PanelLook.TitleFont, PanelLook.Wrong, 40, 90);
        var again = PanelLook.ButtonAt(restart, RestartButtonName, T("challenge.button.again", "Play the stage again"), 620f, 0f, 10f, ButtonKind.Go);
        var menu = PanelLook.ButtonAt(restart, MenuButtonName, T("challenge.button.menu", "Back to the menu"), 620f, 0f, 130f, ButtonKind.Secondary);
        var restartManager = restart.AddComponent<Btn_GameOver_Manager_CL>();
        restartManager._GameManager = gm;
        restartManager._Panel_Jammer = jammer.GameObject;
        again.OnClick.AddListener(restartManager.Restart);
        menu.OnClick.AddListener(restartManager.Go_Title);
        restart.SetActive(false);
        var count = Build_Continue_Count(root, gm._ScoreManager_CL);
        // Assigned only now because the restart card and its count did not exist when the result
        // was built. GM_CL gets the same two objects in the next line, so a panel added to one
        // list belongs in the other as well.
        stageResult.array_PanelRestart = [restart, count];
        gm._Panel_GameContinue = [restart, count];

        // The pause card every round shows, with the challenge's own way out.
        var (backToGame, retry, leave) = PausePanels.Options(root,
            new PausePanels.OptionNames(BackToGameName, RetryName, PauseMenuName, T("challenge.button.menu", "Back to the menu")));
        // Each of the three option objects must carry a UIButton. One without it would make the
        // scene's build fail here.
        backToGame.GetComponent<UIButton>()!.OnClick.AddListener(gm.Back_to_the_Game);
        retry.GetComponent<UIButton>()!.OnClick.AddListener(gm.Restart_Opt);
        // Leaves straight for the menu scene without a call into GM_CL, unlike the other two
        // options.
        leave.GetComponent<UIButton>()!.OnClick.AddListener(() => world.Scenes.LoadScene(SceneNames.ChallengeMenu));
        gm._Back_to_the_Game_Opt = backToGame;
        gm._Retry_Opt = retry;
        gm._Back_to_title_Opt = leave;

        // Tables that fail their check: one message and the way back, never a half-built round.
        var fault = PanelLook.CardAt(root, FaultPanelName, 1100f, 420f).GameObject;
        var message = PanelLook.Line(fault, "Message", T("challenge.error.tables", "The challenge data is damaged, so the challenge cannot start."),
            PanelLook.BodyFont, PanelLook.Text, 50, 180, TextAlign.Center, 50, 50);
        message.Wrap = true;
        var back = PanelLook.ButtonAt(fault, "Btn_Fault_Menu", T("challenge.button.menu", "Back to the menu"), 620f, 0f, 120f, ButtonKind.Go);
        back.OnClick.AddListener(() => world.Scenes.LoadScene(SceneNames.ChallengeMenu));
        fault.SetActive(false);
        // Sits on the root, which stays active, and not on the card, which is switched off just
        // above.
        root.AddComponent<ChallengeFaultPanel>().Bind(gm, fault);
    }

    /// <summary>Under the restart panel, shown with it: how many continues this run has used.</summary>
    private static GameObject Build_Continue_Count(GameObject root, IContinueCount? score)
    {
        // Centred 360 below the middle and 110 high, so it starts at 305. The restart card ends at
        // 60 + 210 = 270, which leaves 35 between them.
        var panel = PanelLook.CardAt(root, ContinueCountName, 760f, 110f, 0f, 360f).GameObject;
        // The edge mark turns from the accent to the warning colour at the last continue.
        var lookB = UiFactory.Panel(panel, Panel_Continue_Count.LookBName, PanelLook.Accent, 0f, 0f);
        lookB.Rect().SetAnchored(UiAnchor.Left, new Vector2(28f, 0f), new Vector2(14f, 56f), UiAnchor.Left);
        lookB.CornerRadius = 7f;
        var lookC = UiFactory.Panel(panel, Panel_Continue_Count.LookCName, PanelLook.Wrong, 0f, 0f);
        // Lies exactly on the accent mark and starts hidden. The two are meant to be swapped by
        // switching one on and the other off.
        lookC.Rect().SetAnchored(UiAnchor.Left, new Vector2(28f, 0f), new Vector2(14f, 56f), UiAnchor.Left);
        lookC.CornerRadius = 7f;
        lookC.GameObject.SetActive(false);
        PanelLook.Line(panel, Panel_Continue_Count.TextHolderName, "", PanelLook.BodyFont, PanelLook.Text, 25f, 60f, TextAlign.Center, 60f, 60f);
        // Hidden before the component joins, so that its first showing is the first slide.
        panel.SetActive(false);
        panel.AddComponent<Panel_Continue_Count>()._ScoreManager = score;
        return panel;
    }

    /// <summary>
    /// Puts the sea and land on the globe, then one object for each row of the country table. The
    /// row index serves as the country's id and as its slot in array_Cnt_Prefab, so the order of
    /// the rows matters.
    /// </summary>
    private static void Build_Globe(World world, GameObject globe, GM_CL gm)
    {
        var materials = CountryTemplates.Country_Materials();
        var sea = CountryTemplates.Sea(world, new Material("Sea", CountryTemplates.Sea_Color), new Material("Land", CountryTemplates.Land_Color),
            GlobeMeshes.Sphere(CountryTemplates.Sea_Radius), world.Resources.Load<MeshData>(GlobeMergeSet.Land_Path));
        Attach(sea, globe);
        // A table text that is null is parsed as an empty one.
        var rows = ChallengeCsv.Parse(world.Resources.LoadText(ChallengeTables.CountryPath) ?? "");
        // Stops at whichever ends first, the fixed country count or the table. Extra rows are
        // ignored, and with too few rows the remaining slots are not written here.
        for (int i = 0; i < ChallengeRules.CountryCount && i < rows.Count; i++)
        {
            // A row too short to have the code column gives an empty code instead of an index
            // error.
            var code = rows[i].Length > ChallengeCountryTable.CodeColumn ? rows[i][ChallengeCountryTable.CodeColumn] : "";
            var mesh = world.Resources.Load<MeshData>("meshes/" + code + ".gqm");
            // A for loop has one variable for all its turns, and the builder below captures what
            // it uses. The copy gives each country its own number, whenever the builder runs.
            int id = i;
            var obj = world.Build(() =>
            {
                var o = new GameObject("Cnt_CL_" + id.ToString(CultureInfo.InvariantCulture));
                o.AddComponent<MeshFilter>().Mesh = mesh;
                o.AddComponent<MeshRenderer>();
                // The collider uses the same mesh as the drawing, so a tap hits just the shape
                // that is seen.
                o.AddComponent<MeshCollider>().SharedMesh = mesh;
                var cnt = o.AddComponent<Cnt_Object_CL>();
                // Each country has its own array, but the three materials in it are the same for
                // all. Swapping an array entry affects one country, while changing a material
                // itself would show on every country that uses it.
                cnt._material = [materials[0], materials[1], materials[2]];
                cnt.Cnt_id = id;
                cnt.Cnt_name = code;
                cnt._GM_CL = gm;
                o.AddComponent<TapGesture>().Tapped += (_, _) => cnt.Select_Cnt();
                return o;
            });
            Attach(obj, globe);
            gm.array_Cnt_Prefab[i] = obj;
        }
    }

    /// <summary>
    /// Hangs an object at the parent's centre without keeping its world placement. Position and
    /// rotation are cleared and the scale is left alone, so the sea, land and country meshes must
    /// all be modelled around the globe's centre to fit together.
    /// </summary>
    private static void Attach(GameObject obj, GameObject parent)
    {
        obj.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The effect of a slot name that the round plays.</summary>
    private static Engine.Audio.AudioClip? Effect(Audio.SE_Manager se, string name) => name switch
    {
        "SE1" => se.SE1,
        "SE2" => se.SE2,
        "SE3" => se.SE3,
        "SE4" => se.SE4,
        "SE6" => se.SE6,
        "SE_serch" => se.SE_serch,
        "SE_GameOver" => se.SE_GameOver,
        _ => null,
    };
}
