using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Study;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// The study and review screen of the play scene: the country list on the left, the search and zoom buttons on the
/// right, the way back at the top left; all handed to <see cref="GM_PR2"/> with the globe's pieces.
/// </summary>
public static class StudyHud
{
    public const string RootName = "UI_PR";
    public const string ListPanelName = "Study_List_Panel";
    public const string ListName = "Study_List";
    public const string HeadingName = "Heading";
    public const string EmptyNoteName = "Empty_Note";

    public const float PanelTop = 170f;
    public const float PanelWidth = 620f;

    /// <summary>The list is drawn this much larger than its rows' own units, so a row of 64 reads well.</summary>
    public const float ListScale = 1.4f;

    public static void Build_Study(World world, GlobeRig.Parts rig, GameObject holder, GM_PR2 pr, StudyPieces pieces)
    {
        var scope = holder.AddComponent<Btn_Scope3_PR>();
        scope._Camera = rig.Camera;
        scope._DecalManager = pieces.Decals;
        scope._root_Arrow = pieces.Arrows;
        scope._GM_PR2 = pr;
        scope._Zoom = rig.Zoom as Zoom;
        rig.Rotator._Btn_Scope3_PR = scope;
        rig.Rotator.Round_Scope = scope;

        pr.Cnt_Prefab = pieces.Country;
        pr.Sea_Prefab = pieces.Sea;
        pr.root_Equator = pieces.Equator;
        pr._DecalManager = pieces.Decals;
        pr._root_Arrow = pieces.Arrows;
        pr._BGM_Manager = pieces.Bgm;
        pr._SE_Manager = pieces.Se;
        pr._Btn_Scope = scope;
        pr._Zoom = rig.Zoom as Zoom;

        var canvas = UiFactory.Canvas(PlayScene.HudName, sortOrder: 10);
        canvas.FillsScreen = true;
        canvas.Rect().Stretch();
        var root = UiFactory.Node(canvas.GameObject, RootName);
        var panel = Build_List(world, root, pr);
        var buttons = Build_Buttons(root, scope, rig.Zoom, pr);
        // The list covers the globe's west: the globe stands in the room between the list and the buttons.
        var centre = rig.Camera.GameObject.AddComponent<GlobeViewCentre>();
        centre._Camera = rig.Camera;
        centre.Left_Edge = panel;
        centre.Right_Edge = buttons.FindChild(PlayScene.BigButtonName);
        pr._UI_PR = [root];
        pr._UI_Left_Anchor = panel;
        pr.array_Off_Disp_GameOver = [panel, buttons];
    }

    private static GameObject Build_List(World world, GameObject root, GM_PR2 pr)
    {
        bool review = Load_Save.Playing_Area == GameModes.ReviewArea;
        float height = Canvas.ReferenceHeight - PanelTop - HudLook.Margin;
        var heading = review
            ? PanelTexts.Of("study.heading.review", "Countries to review")
            : PanelTexts.Of("study.heading.world", "Countries of the world");
        var (card, list) = List_Card(root, ListPanelName, ListName, heading, PanelWidth, height);
        card.Rect().StretchVertical(HudLook.Margin, PanelWidth, PanelTop, HudLook.Margin);
        var listObject = list.GameObject;
        var controller = listObject.AddComponent<Controller_PR>();
        controller.scroller = list;
        controller.cellViewPrefab = parent => StudyRowTemplate.Make(parent, controller, pr);
        pr._Controller_PR = controller;

        if (review && Load_Save.list_fuSeikai_Cnt.Count == 0)
        {
            var note = PanelLook.Line(card, EmptyNoteName, PanelTexts.Of("study.review.empty", "No countries were missed."),
                PanelLook.SmallFont, PanelLook.Muted, 140f, 120f, TextAlign.Left, 32f, 32f);
            note.Wrap = true;
        }
        return card;
    }

    private static GameObject Build_Buttons(GameObject root, Btn_Scope3_PR scope, GlobeZoom zoom, GM_PR2 pr)
    {
        var column = Globe_Buttons(root, scope, zoom, -300f, () => pr._Panel_Jammer is { ActiveSelf: true });
        var back = PlayScene.Round_Button(root, PlayScene.BackButtonName, UiAnchor.TopLeft, HudLook.Margin, HudLook.Margin, 110f, ColorF.White, pr.Pause);
        PlayScene.Label(back.GameObject, "<", 60f, UiTheme.Text);
        return column;
    }

    /// <summary>
    /// A white card with a heading and, under it, a list view drawn <see cref="ListScale"/> times larger than its rows'
    /// own units. The caller places the card.
    /// </summary>
    internal static (GameObject Card, ListView List) List_Card(GameObject parent, string name, string listName, PanelText heading, float width, float height)
    {
        var card = UiFactory.Panel(parent, name, PanelLook.Card, PanelLook.CardRadius, PanelLook.CardShadow);
        PanelLook.Line(card.GameObject, HeadingName, heading, 40f, PanelLook.Text, 22f, 56f, TextAlign.Left, 32f, 32f);
        var listObject = new GameObject(listName, card.GameObject);
        float top = 96f, inset = 18f;
        listObject.Rect().SetAnchored(UiAnchor.TopLeft, new Vector2(inset, top),
            new Vector2((width - 2f * inset) / ListScale, (height - top - inset) / ListScale), UiAnchor.TopLeft);
        listObject.Transform.LocalScale = new Vector3(ListScale, ListScale, 1f);
        // The card may be stretched to a taller window: the list follows it.
        var fill = listObject.AddComponent<ScaledFill>();
        (fill.Left, fill.Top, fill.Right, fill.Bottom) = (inset, top, inset, inset);
        var list = listObject.AddComponent<ListView>();
        list.ScrollBarWidth = 7f;
        return (card.GameObject, list);
    }

    /// <summary>The right column: the big and small search buttons, then zoom in and out, from <paramref name="top"/> down.</summary>
    internal static GameObject Globe_Buttons(GameObject root, NearestCountrySearch scope, CameraZoom zoom, float top, Func<bool>? busy = null)
    {
        var column = UiFactory.Node(root, PlayHud.RightColumnName);
        var big = PlayScene.Round_Button(column, PlayScene.BigButtonName, UiAnchor.Right, -40f, top, 150f, UiTheme.Accent, scope.push_Big_Cnt);
        GlobeButtonLook.Apply(big, GlobeButtonLook.Big, 112f, busy);
        var small = PlayScene.Round_Button(column, PlayScene.SmallButtonName, UiAnchor.Right, -40f, top + 180f, 150f, UiTheme.Accent, scope.push_Small_Cnt);
        GlobeButtonLook.Apply(small, GlobeButtonLook.Small, 112f, busy);
        var zoomIn = PlayScene.Round_Button(column, PlayScene.ZoomInButtonName, UiAnchor.Right, -60f, top + 360f, 110f, ColorF.White, zoom.ZoomIn);
        GlobeButtonLook.Apply(zoomIn, GlobeButtonLook.ZoomIn, 80f, busy);
        var zoomOut = PlayScene.Round_Button(column, PlayScene.ZoomOutButtonName, UiAnchor.Right, -60f, top + 490f, 110f, ColorF.White, zoom.ZoomOut);
        GlobeButtonLook.Apply(zoomOut, GlobeButtonLook.ZoomOut, 80f, busy);
        return column;
    }

    /// <summary>The play scene's pieces that the study takes over: templates, labels, arrows, equator and sound.</summary>
    public sealed record StudyPieces(
        Func<GameObject> Country,
        Func<GameObject> Sea,
        GameObject Equator,
        DecalManager Decals,
        root_Arrow Arrows,
        BGM_Manager Bgm,
        SE_Manager Se);
}
