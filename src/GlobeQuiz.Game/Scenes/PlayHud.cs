using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Cards;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.Screens.Ads;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// The Random round's HUD on the 1920x1080 reference canvas: the card stack and OK on the left, the time and combo
/// gauges at the top, score and found count in the corners, the scope and zoom buttons on the right, the stage at the
/// bottom; and the round panels, stage backgrounds and timelines, all handed to <see cref="GM_RM"/>.
/// </summary>
public static partial class PlayHud
{
    public const string RootName = "UI_RM";
    public const string LeftColumnName = "Left_Anchor_2";
    public const string CardRootName = "root_Panel_RM";
    public const string OkButtonName = "Btn_OK";
    public const string RightColumnName = "Right_Buttons";
    public const string PfxName = "PFX";

    /// <summary>The card root's scale: cards are laid out in its local units, 64 to a slot.</summary>
    public const float CardScale = 1.7f;

    public const float Margin = HudLook.Margin;
    public const float ColumnWidth = CardLook.Width * CardScale;

    /// <summary>The card root's middle, down from the top of a 1080-high canvas: slot 6 then sits just below the top row.</summary>
    public const float CardRootY = 536f;

    public const float OkHeight = 112f;

    /// <summary>How far the globe buttons reach in from the right edge (the widest, 150 across, 40 in).</summary>
    public const float Right_Column_Reach = 190f;

    public const float Popup_Gap = 16f;

    public static readonly ColorF Ok_Disabled_Tint = new(0.72f, 0.74f, 0.76f, 1f);

    public const string CardAreaName = "Card_Area";

    /// <summary>The card area's top and bottom, down from the top of the canvas: below the pause button, above OK.</summary>
    public const float CardAreaTop = Margin + 104f + 12f;
    public const float CardAreaBottom = Canvas.ReferenceHeight - Margin - OkHeight - 8f;

    /// <summary>What both rounds' HUDs are made of, and where the mode's own column goes.</summary>
    private readonly record struct RoundHud(GameObject Root, GameObject Right, GameObject Pause, TimeSlider Time, ScoreManager Score,
        NextStage_No Number, NextStage_bar Bar, RoundKeys Keys);

    public static void Build_Random(World world, GlobeRig.Parts rig, GameObject holder, GameManager gm, GM_RM rm,
        Btn_Scope_RM scope, Btn_Arrow_Search search, BGM_Manager bgm, SE_Manager se)
    {
        var hud = Build_Round_Hud(world, rig, holder, gm, rm, rm, scope.push_Big_Cnt, scope.push_Small_Cnt, search, bgm, se, 0f);
        var left = Build_Left_Column(world, hud.Root, rm);
        ScoreManager.Set_Popup_Band(hud.Root, 2f * Margin + ColumnWidth + Popup_Gap, Right_Column_Reach + Popup_Gap);
        hud.Keys.Ok = rm._Btn_OK_Manager_RM!.GetComponent<UIButton>();
        rm._Left_Anchor_2 = left;
        rm.array_Off_Disp_GameOver = [left, hud.Right, hud.Pause];
        rm._UI_RM = [hud.Time.GameObject, hud.Root];
    }

    /// <summary>World Tour's HUD: Random's pieces, with the answer list and OK on the right and the globe buttons beside it.</summary>
    public static void Build_WorldTour(World world, GlobeRig.Parts rig, GameObject holder, GameManager gm, GM_RM rm,
        Btn_Scope_WM scope, Btn_Arrow_Search search, BGM_Manager bgm, SE_Manager se)
    {
        var hud = Build_Round_Hud(world, rig, holder, gm, rm, gm, scope.push_Big_Cnt, scope.push_Small_Cnt, search, bgm, se,
            -(ColumnWidth + Margin));
        var list = Build_Answer_Column(world, hud.Root, gm);
        // The buttons stand left of the list, over the globe's middle: the globe moves into the room left of them.
        var centre = rig.Camera.GameObject.AddComponent<GlobeViewCentre>();
        centre._Camera = rig.Camera;
        centre.Right_Edge = hud.Right.FindChild(PlayScene.BigButtonName);
        ScoreManager.Set_Popup_Band(hud.Root, Margin, Right_Column_Reach + ColumnWidth + Margin + Popup_Gap);
        hud.Keys.Ok = gm._Btn_OK_Manager!.GetComponent<UIButton>();
        gm.array_Off_Disp_GameOver = [list, hud.Right, hud.Pause];
        gm._UI_WM = [hud.Time.GameObject, hud.Root];
    }

    private static RoundHud Build_Round_Hud(World world, GlobeRig.Parts rig, GameObject holder, GameManager gm, GM_RM rm,
        GlobeRoundManager round, Action big, Action small, Btn_Arrow_Search search, BGM_Manager bgm, SE_Manager se, float buttonsShift)
    {
        var (_, change, crossfade) = StageBackdrop.Build();
        round._BG_Change = change;
        round._CameraManager = rig.CameraManager;

        var canvas = UiFactory.Canvas(PlayScene.HudName, sortOrder: 10);
        // The HUD keeps to the window's edges at every shape: corners in the corners, columns full height.
        canvas.FillsScreen = true;
        canvas.Rect().Stretch();
        var root = UiFactory.Node(canvas.GameObject, RootName);

        // Top row: pause, found count, time and combo gauges, score.
        var time = TimeSlider.Create(root);
        var combo = ComboManager.Create(root, time, PanelTexts.Of(ComboManager.Label_Key, "Combo").Maker(world));
        var score = ScoreManager.Create(root, combo._ComboSlider, se,
            PanelTexts.Of("round.score", "Score").Maker(world), PanelTexts.Of("round.hiscore", "Best").Maker(world));
        var seikai = Seikai_Su.Create(root, out var maxText);
        seikai._GM_RM = rm;
        seikai._GameManager = gm;
        seikai.GameObject.Parent!.Rect().AnchoredPosition = new Vector2(Margin + 104f + 16f, Margin);
        var pause = PausePanels.PauseButton(root);
        pause.Rect().SetAnchored(UiAnchor.TopLeft, Margin, Margin, 104f, 104f);
        pause.OnClick.AddListener(round.Pause);

        var (stage, number, bar) = StageDisplay.Build(root, gm, rm);
        stage.Rect().SetAnchored(UiAnchor.Bottom, 0f, -Margin, 720f, 140f);
        stage.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);

        var right = Build_Right_Column(root, big, small, search, rig.Zoom, buttonsShift, () => round._Panel_Jammer is { ActiveSelf: true } || round._PlayableDirector_NextStage is { State: not DirectorState.Stopped });
        var keys = holder.AddComponent<RoundKeys>();
        keys.Zoom_In = right.FindChild(PlayScene.ZoomInButtonName)!.GetComponent<UIButton>();
        keys.Zoom_Out = right.FindChild(PlayScene.ZoomOutButtonName)!.GetComponent<UIButton>();
        keys.Rotator = rig.Rotator;
        keys.Round = round;

        var pfxLayer = UiFactory.Node(root, "PFX_Layer");
        var pfxObject = new GameObject(PfxName, pfxLayer);
        var pfxRect = pfxObject.Rect().SetAnchored(UiAnchor.TopLeft, 0f, 0f, 10f, 10f, UiAnchor.Center);
        var pfx = pfxObject.AddComponent<ParticleBurst>();
        pfx.Space = ParticleSpace.Screen;
        pfx.PlayOnStart = false;
        pfx.Color = HudLook.Popup_Gain;
        pfx.Count = 30;
        pfx.Speed = 420f;
        pfx.Size = 9f;
        pfx.Lifetime = 0.7f;

        var confetti = ConfettiBurst.Create(root);
        var speed = SpeedSlider.Create(root);

        round._TimeSlider = time;
        round._ComboSlider = combo._ComboSlider;
        round._ScoreManager = score;
        round._Seikai_Su = seikai;
        round._Max_seikai = maxText;
        round._SpeedSlider = speed;
        round._PFX = pfx;
        round.targetUI = pfxRect;
        round._Kamifubuki = confetti;

        Build_Panels(holder, gm, rm, round, score, bgm);
        Build_Timelines(world, holder, round, number, bar, crossfade);
        return new RoundHud(root, right, pause.GameObject, time, score, number, bar, keys);
    }

    /// <summary>The card stack and, under it, the OK button; the set-up moves the column 40 units to the right.</summary>
    private static GameObject Build_Left_Column(World world, GameObject root, GM_RM rm)
    {
        var column = new GameObject(LeftColumnName, root);
        column.Rect().StretchVertical(Margin - GM_RM.Left_Anchor_Shift, ColumnWidth);

        // The stack's own area, between the top row and OK: a card sliding in is clipped here, never drawn over the
        // pause button or the found count. It reaches past the column so the cards' shadows still show.
        var area = new GameObject(CardAreaName, column);
        area.Rect().Stretch(-Margin, CardAreaTop, -Margin, Canvas.ReferenceHeight - CardAreaBottom);
        area.AddComponent<RectMask>();
        // The stack rests on OK: on a taller window the room left over is above it, where new cards drop in.
        var cards = new GameObject(CardRootName, area);
        cards.Rect().SetAnchored(UiAnchor.Bottom, 0f, CardRootY - CardAreaBottom, 0f, 0f, UiAnchor.Center);
        cards.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
        rm._root_Panel_RM = cards;
        rm._Panel = CardLook.Template(world);

        var manager = Ok_Button<Btn_OK_Manager_RM>(column);
        manager._GM_RM = rm;
        rm._Btn_OK_Manager_RM = manager;
        return column;
    }

    /// <summary>OK at the bottom of a column, unusable until both choices are made.</summary>
    private static T Ok_Button<T>(GameObject column) where T : RoundOkButton, new()
    {
        var ok = PanelLook.ButtonAt(column, OkButtonName, PanelTexts.Of("challenge.hud.ok", "OK"), ColumnWidth, 0f, 0f, ButtonKind.Go, OkHeight);
        ok.Rect().SetAnchored(UiAnchor.Bottom, 0f, -Margin, ColumnWidth, OkHeight);
        ok.GameObject.FindChild("Label")!.GetComponent<UIText>()!.FontSize = 60f;
        ok.Interactable = false;
        // Greyed but opaque while unusable: the globe and its clouds must not show through it.
        ok.DisabledColor = Ok_Disabled_Tint;
        var manager = ok.GameObject.AddComponent<T>();
        ok.OnClick.AddListener(manager.Push_OK_Btn);
        return manager;
    }

    /// <summary>The scope, arrow and zoom buttons at the right edge, moved left by <paramref name="shift"/> units.</summary>
    private static GameObject Build_Right_Column(GameObject root, Action big, Action small, Btn_Arrow_Search search, GlobeZoom zoom, float shift,
        Func<bool> busy)
    {
        var column = UiFactory.Node(root, RightColumnName);
        var bigButton = PlayScene.Round_Button(column, PlayScene.BigButtonName, UiAnchor.Right, -40f + shift, -215f, 150f, UiTheme.Accent, big);
        GlobeButtonLook.Apply(bigButton, GlobeButtonLook.Big, 112f, busy);
        var smallButton = PlayScene.Round_Button(column, PlayScene.SmallButtonName, UiAnchor.Right, -40f + shift, -45f, 150f, UiTheme.Accent, small);
        GlobeButtonLook.Apply(smallButton, GlobeButtonLook.Small, 112f, busy);
        var arrow = PlayScene.Round_Button(column, PlayScene.ArrowButtonName, UiAnchor.Right, -55f + shift, 115f, 120f, PlayScene.Arrow_Color, search.Push_Btn);
        GlobeButtonLook.Apply(arrow, GlobeButtonLook.Next, 92f, busy);
        var zoomIn = PlayScene.Round_Button(column, PlayScene.ZoomInButtonName, UiAnchor.Right, -60f + shift, 255f, 110f, ColorF.White, zoom.ZoomIn);
        GlobeButtonLook.Apply(zoomIn, GlobeButtonLook.ZoomIn, 80f, busy);
        var zoomOut = PlayScene.Round_Button(column, PlayScene.ZoomOutButtonName, UiAnchor.Right, -60f + shift, 380f, 110f, ColorF.White, zoom.ZoomOut);
        GlobeButtonLook.Apply(zoomOut, GlobeButtonLook.ZoomOut, 80f, busy);
        // Below the score and its new-high-score badge; the column spans the canvas but only its buttons take the pointer.
        return column;
    }

    private static void Build_Panels(GameObject holder, GameManager gm, GM_RM rm, GlobeRoundManager round, ScoreManager score, BGM_Manager bgm)
    {
        var set = PlayPanels.Build();
        set.SetRound(gm, rm, score);

        var interstitial = holder.AddComponent<Ads_IS_WM>();
        interstitial._GameManager = gm;
        interstitial._GM_RM = rm;
        interstitial._BGM_Manager = bgm;
        interstitial._Result = set.Result;
        interstitial._GetEXP = set.GetEXP;
        interstitial._CM_waiting = set.CM_waiting;
        var rewarded = holder.AddComponent<Ads_RW_WM>();
        rewarded._Btn_RW = set.Btn_RW;
        rewarded._GameManager = gm;
        rewarded._GM_RM = rm;
        var router = holder.AddComponent<Btn_GameOver_Manager>();
        router._GameManager = gm;
        router._GM_RM = rm;
        router._Ads_IS_WM = interstitial;
        router._CM_waiting = set.CM_waiting;
        set.Bind(router, rewarded, interstitial);

        round._Canvas_Panel = set.Canvas.GameObject;
        round._Panel_Jammer = set.Panel_Jammer;
        round._Panel_GameOver_BG = set.Panel_GameOver_BG;
        round._img_GameOver = set.img_GameOver;
        round._Result = set.Result;
        round._GetEXP = set.GetEXP;
        round._Panel_GameContinue = set.Panel_GameContinue;
        round._Back_to_the_Game_Opt = set.Back_to_the_Game_Opt;
        round._Retry_Opt = set.Retry_Opt;
        round._Back_to_title_Opt = set.Back_to_title_Opt;
        round._Ads_IS_WM = interstitial;
        round._Ads_RW_WM = rewarded;
    }
}
