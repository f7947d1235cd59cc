/*
 * Registers the trophy scene and builds its whole object tree in code. Register hands Build to the
 * world's scene registry under the trophy scene's name. Build creates the canvas and one
 * Controller_TY, then stores in that controller's fields the views it will need: list, row
 * factory, star total and detail widgets. The controller has to exist before the widgets, because
 * the back button's handler and the row factory both refer to it. Build fills in no trophy data,
 * only starting texts and visibility.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Screens.Trophies;
using GlobeQuiz.Game.State;
using static GlobeQuiz.Game.Screens.Trophies.TrophyLook;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// The trophy screen: the grid of trophies on the left, the detail panel of the tapped one on the right, the star
/// total at the top and a button back to the title.
/// </summary>
public static class TrophyScene
{
    public const string BackButtonName = "Btn_Back_TY";
    public const string ListName = "Scroll_TY";
    /// <summary>
    /// Sizes both the loop that builds the stars and the controller's array, so valid indices run
    /// from 0 to 11.
    /// </summary>
    public const int StarSlots = 12;
    private const float SkyOverhang = 1000f;

    /// <summary>
    /// The check makes a repeated call harmless: the first registration stays.
    /// </summary>
    public static void Register(World world)
    {
        if (!world.Scenes.IsRegistered(SceneNames.Trophy)) world.Scenes.Register(SceneNames.Trophy, Build);
    }

    public static void Build(Scene scene)
    {
        // Turns a short key into a full one: "back" becomes "trophy.screen.back". The result is a
        // localization key, not display text.
        static string T(string key) => "trophy.screen." + key;
        static UIText L(UIText text, string key) => Localize_Util.Bind_Localized_String(text, T(key));

        var canvas = UiFactory.Canvas("TrophyCanvas");
        var root = canvas.GameObject;
        root.Rect().Stretch();
        // The sky reaches far past the reference canvas, so a window of another shape shows no bands beside it.
        var sky = UiFactory.Image(root, "Sky", null);
        sky.Rect().Stretch(-SkyOverhang, -SkyOverhang, -SkyOverhang, -SkyOverhang);
        sky.RaycastTarget = false;
        var skyGradient = sky.GameObject.AddComponent<UIGradient>();
        skyGradient.Top = SkyTop;
        skyGradient.Bottom = SkyBottom;

        var controllerObject = new GameObject(Controller_TY.Object_Name, root);
        var controller = controllerObject.AddComponent<Controller_TY>();

        // Top bar: back, title, star total.
        // The same pale pill as every other way back.
        var back = Localize_Util.Bind_Localized_String(
            PanelLook.ButtonAt(root, BackButtonName, "", 260, 0, 0, ButtonKind.Secondary, 92), T("back"));
        back.OnClick.AddListener(controller.Back_to_title_01);
        back.Rect().SetAnchored(UiAnchor.TopLeft, 40, 34, 260, 92);
        L(Label(root, "Title", "", 64, ColorF.White, UiAnchor.Top, 0, 34, 900, 92), "title");
        var total = Box(root, "StarTotal", UiAnchor.TopRight, -40, 34, 380, 92);
        var totalCard = total.AddComponent<UIImage>();
        totalCard.Color = ColorF.White.WithAlpha(0.16f);
        // Half the height of 92, which rounds the ends fully into a pill.
        totalCard.CornerRadius = 46;
        totalCard.RaycastTarget = false;
        Picture(total, "Star", StarPicture, UiAnchor.Left, 24, 0, 60, 60);
        L(Label(total, "Label", "", 34, ColorF.White.WithAlpha(0.85f), UiAnchor.Left, 96, 0, 150, 92, TextAlign.Left), "stars");
        controller._Text_Star_goukei = Label(total, "Text_Star_goukei", "0", 56, ColorF.White, UiAnchor.Right, -28, 0, 130, 92, TextAlign.Right);

        // The grid.
        var gridPanel = Box(root, "GridPanel", UiAnchor.TopLeft, 40, 160, 1200, 880);
        var gridImage = gridPanel.AddComponent<UIImage>();
        gridImage.Color = ColorF.FromHex("E9EFF7");
        gridImage.CornerRadius = 32;
        gridImage.ShadowSize = 24;
        var listObject = Box(gridPanel, ListName, UiAnchor.Center, 0, 0, 1160, 840);
        var list = listObject.AddComponent<ListView>();
        // Half a row per wheel step, so two steps travel one row.
        list.WheelStep = Controller_TY.Row_Size / 2f;
        controller.scroller = list;
        var newText = T("new");
        // The cells-per-row count is read whenever the factory runs, not here, while newText is
        // captured once and is a key for the row template, not a translated word.
        controller.cellViewPrefab = parent => TrophyRowTemplate.Make(parent, controller.numberOfCellsPerRow, controller, newText);

        // The detail panel.
        var detail = Box(root, "DetailPanel", UiAnchor.TopRight, -40, 160, 600, 880);
        var detailImage = detail.AddComponent<UIImage>();
        detailImage.Color = Panel;
        detailImage.CornerRadius = 32;
        detailImage.ShadowSize = 24;
        var glow = Picture(detail, "icon_BG", GlowPicture, UiAnchor.Top, 0, 14, 380, 380);
        glow.GameObject.SetActive(false);
        controller._icon_BG = glow.GameObject;
        var picture = Picture(detail, "ImageUP", null, UiAnchor.Top, 0, 44, 320, 320);
        picture.Enabled = false;
        controller._ImageUP = picture;
        var credit = L(Label(detail, "ModelCredit", "", 30, Gold, UiAnchor.Top, 0, 372, 520, 44), "earned");
        credit.GameObject.SetActive(false);
        controller._ModelCredit = credit.GameObject;
        var name = Label(detail, "Name", "", 46, Title, UiAnchor.Top, 0, 418, 540, 124);
        name.Wrap = true;
        controller._Name = name;
        var condition = Label(detail, "Cdn", "", 32, Muted, UiAnchor.Top, 0, 552, 540, 236);
        condition.Wrap = true;
        controller._Cdn = condition;
        // The box spans 800 to 848 in the 880-high panel, 12 below the condition text, which ends
        // at 552 + 236 = 788.
        var stars = Box(detail, "Stars", UiAnchor.Bottom, 0, -32, 560, 48);
        controller._Star = new GameObject?[StarSlots];
        for (int i = 0; i < StarSlots; i++)
        {
            // Each star starts hidden at the same centre point, so they overlap until moved apart;
            // twelve at 42 wide take 504 of the box's 560.
            var star = Picture(stars, "Star_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), StarPicture, UiAnchor.Center, 0, 0, 42, 42);
            star.GameObject.SetActive(false);
            controller._Star[i] = star.GameObject;
        }
        // Unlike the glow, credit and stars, the hint is left active, so it shows while no
        // trophy's details do.
        var hint = L(Label(detail, "Hint", "", 36, Muted, UiAnchor.Center, 0, 0, 500, 200), "hint");
        hint.Wrap = true;
        controller._Hint = hint.GameObject;
    }
}
