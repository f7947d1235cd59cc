/*
 * Builds the World Tour and Random panels, the waiting panels and the house promotion of the title
 * scene. Each builder makes a hidden node under the root, fills it with a card and buttons, and
 * hands the controls to the GameStartInfo or HouseAd_Switch that acts on them. The builders that
 * take a GameStartInfo bind its methods as click handlers straight away, so Build must have
 * created it first. World Tour and Random share LevelDropdown and LevelBackgrounds and differ in
 * the fields they fill.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Screens.Title;
using GlobeQuiz.Game.Screens.Utilities;

namespace GlobeQuiz.Game.Scenes;

public static partial class TitleScene
{
    /// <summary>
    /// Used for the best score under each area button and again on the Random card, so the name
    /// alone does not single one out; a search has to start from the right parent.
    /// </summary>
    public const string HiScoreTextName = "HiScore";

    /// <summary>
    /// Fills the World Tour fields of start while building. The handlers, positions, object names,
    /// text keys and score fields are matched by index alone, so a new order in one needs the same
    /// order in the others.
    /// </summary>
    private static GameObject Build_WorldTour_Panel(GameObject root, GameStartInfo start)
    {
        var panel = TitleUi.Node(root, WorldTourPanelName, active: false);
        // Index 0 is VeryEasy and 4 is VeryHard; the tuple below relies on that order.
        var bgs = LevelBackgrounds(panel, "wm");
        (start._BG_VeryEasy_WM, start._BG_Easy_WM, start._BG_Normal_WM, start._BG_Hard_WM, start._BG_VeryHard_WM) = (bgs[0], bgs[1], bgs[2], bgs[3], bgs[4]);

        var card = PanelLook.CardAt(panel, "Card", 1400f, 860f, 0f, -30f).GameObject;
        TitleUi.Label(card, "Heading", "title.world_tour", PanelLook.TitleFont, TitleUi.Ink, 30f, 90f);
        var dropdown = LevelDropdown(card, LevelDropdownName, -250f);
        // The new value is dropped because the reload method takes no argument.
        dropdown.OnValueChanged.AddListener(_ => start.Reload_Display_HiScore_WM());
        start._DD = dropdown;
        var translate = dropdown.GameObject.AddComponent<translate_DD_Level>();
        translate._DD = dropdown;
        translate._GameStartInfo = start;

        // Ordered by region id, 0 World to 4 Asia, like AreaButtonNames and AreaKeys.
        Action[] select = [start.Select_Area_World, start.Select_Area_Europe, start.Select_Area_America, start.Select_Area_Africa, start.Select_Area_Asia];
        // Centres of the buttons. The 660 wide pairs at -335 and 335 cover -665 to -5 and 5 to
        // 665, and the World button, 1330 wide at 0, covers the same -665 to 665, so the outer
        // edges line up.
        Vector2[] at = [new(0f, -110f), new(-335f, 50f), new(335f, 50f), new(-335f, 200f), new(335f, 200f)];
        var scores = new UIText[5];
        for (int area = 0; area < 5; area++)
        {
            float width = area == 0 ? 1330f : 660f;
            var button = PanelLook.ButtonAt(card, AreaButtonNames[area], "", width, at[area].X, at[area].Y, ButtonKind.Primary, 128f);
            button.OnClick.AddListener(select[area]);
            // The button is made with an empty caption, and the key is set on its "Label" child
            // further down. Without a child of that name this line's successor throws.
            var label = button.GameObject.FindChild("Label")!.GetComponent<UIText>()!;
            label.Align = TextAlign.Left;
            // Room for the longest region names; a six-figure best still fits right of them.
            label.Rect().Stretch(44f, 0f, 210f, 0f);
            TitleUi.Localize(label, AreaKeys[area]);
            // Right-aligned and ending 44 from the edge. The caption stops 210 from it, which
            // leaves 210 - 44 = 166 for the number.
            var best = UiFactory.Text(button.GameObject, HiScoreTextName, "0", PanelLook.BodyFont, ColorF.White, TextAlign.Right);
            best.Rect().Stretch(0f, 0f, 44f, 0f);
            scores[area] = best;
        }
        (start._HiScore_World, start._HiScore_Europe, start._HiScore_America, start._HiScore_Africa, start._HiScore_Asia) =
            (scores[0], scores[1], scores[2], scores[3], scores[4]);
        TitleUi.Label(card, "BestNote", "title.hiscore_note", PanelLook.SmallFont, PanelLook.Muted, 740f, 50f);
        // Hangs on the panel, not the card: centred 470 down and 96 high it starts at 422, below
        // the card's lower edge at -30 + 430 = 400.
        TitleUi.Button(panel, WorldTourBackName, "title.back", 300f, -780f, 470f, start.Return_Select_GameType_from_WM, ButtonKind.Secondary, 96f);
        return panel;
    }

    /// <summary>
    /// Mirrors the World Tour builder with the RM fields, but has a single best score and its own
    /// Start button where World Tour starts from the area buttons.
    /// </summary>
    private static GameObject Build_Random_Panel(GameObject root, GameStartInfo start)
    {
        var panel = TitleUi.Node(root, RandomPanelName, active: false);
        var bgs = LevelBackgrounds(panel, "rm");
        (start._BG_VeryEasy_RM, start._BG_Easy_RM, start._BG_Normal_RM, start._BG_Hard_RM, start._BG_VeryHard_RM) = (bgs[0], bgs[1], bgs[2], bgs[3], bgs[4]);

        var card = PanelLook.CardAt(panel, "Card", 1000f, 700f, 0f, -20f).GameObject;
        TitleUi.Label(card, "Heading", "title.random", PanelLook.TitleFont, TitleUi.Ink, 30f, 90f);
        TitleUi.Label(card, "Note", "title.random.note", PanelLook.SmallFont, PanelLook.Muted, 120f, 50f);
        var dropdown = LevelDropdown(card, LevelDropdownRmName, -120f);
        dropdown.OnValueChanged.AddListener(_ => start.Reload_Display_HiScore_RM());
        start._DD_RM = dropdown;
        // A different component from the World Tour one, with its own dropdown field; the two are
        // not interchangeable.
        var translate = dropdown.GameObject.AddComponent<translate_DD_Level_RM>();
        translate._DD_RM = dropdown;
        translate._GameStartInfo = start;
        TitleUi.Label(card, "BestLabel", "round.hiscore", PanelLook.SmallFont, PanelLook.Muted, 330f, 50f);
        start._HiScore_RM = PanelLook.Line(card, HiScoreTextName, "0", PanelLook.ValueFont, PanelLook.Accent, 380f, 100f);
        TitleUi.Button(card, RandomStartName, "title.start", 520f, 0f, 240f, start.Select_RM_Mode, ButtonKind.Go, 130f);
        TitleUi.Button(panel, RandomBackName, "title.back", 300f, -780f, 470f, start.Return_Select_GameType_from_RM, ButtonKind.Secondary, 96f);
        return panel;
    }

    /// <summary>
    /// Makes the dropdown without any options. Each caller then hands it to its own translate
    /// component and stores it in start.
    /// </summary>
    private static UIDropdown LevelDropdown(GameObject card, string name, float y)
    {
        var dropdown = UiFactory.Dropdown(card, name);
        dropdown.Rect().SetAnchored(UiAnchor.Center, 0f, y, 560f, 88f);
        dropdown.CaptionText!.FontSize = PanelLook.BodyFont;
        // Insets of 32 on the left and 60 on the right leave 468 of the 560 width for the caption.
        dropdown.CaptionText.Rect().Stretch(32f, 0f, 60f, 0f);
        dropdown.ItemHeight = 76f;
        dropdown.ListFontSize = PanelLook.BodyFont;
        dropdown.GameObject.AddComponent<Dropdown_Scroll_To_Selected>();
        return dropdown;
    }

    /// <summary>
    /// Returns five hidden pictures, indexed by level. Callers run this before adding the card, so
    /// the pictures lie behind it.
    /// </summary>
    private static GameObject[] LevelBackgrounds(GameObject panel, string mode)
    {
        var bgs = new GameObject[5];
        for (int level = 0; level < 5; level++)
        {
            var bg = UiFactory.Image(panel, "BG_" + level, LevelBackgroundPath(mode, level));
            bg.Rect().Stretch();
            // A full-size picture must not catch the clicks meant for the controls.
            bg.RaycastTarget = false;
            bg.GameObject.SetActive(false);
            bgs[level] = bg.GameObject;
        }
        return bgs;
    }

    /// <summary>
    /// Called once for each waiting panel with another name and message. Both panels use the same
    /// button names, so look for a button under its own panel.
    /// </summary>
    private static GameObject Build_Waiting(GameObject root, GameStartInfo start, string name, string messageKey)
    {
        var panel = TitleUi.Node(root, name, active: false);
        UiFactory.Blocker(panel, "Jammer", PanelLook.Dim);
        var card = PanelLook.CardAt(panel, "Card", 1100f, 520f).GameObject;
        TitleUi.Label(card, "Heading", "panel.waiting", PanelLook.TitleFont, TitleUi.Ink, 50f, 90f);
        var message = TitleUi.Label(card, "Message", messageKey, PanelLook.BodyFont, PanelLook.Text, 160f, 140f, left: 60f, right: 60f);
        message.Wrap = true;
        TitleUi.Button(card, WaitingRetryName, "title.waiting.retry", 400f, -220f, 160f, start.CM_waiting_Button, ButtonKind.Go);
        TitleUi.Button(card, WaitingBackName, "title.back", 400f, 220f, 160f, start.Return_from_Waiting, ButtonKind.Secondary);
        return panel;
    }

    /// <summary>
    /// Returns the switch so that Build can wire its enter method to the title button and give it
    /// to Title_Escape.
    /// </summary>
    private static HouseAd_Switch Build_HouseAd(GameObject root)
    {
        // Made before the panel, as its sibling, so it lies behind the card. It is hidden on its
        // own, and the switch has to handle both objects.
        var jammer = UiFactory.Blocker(root, "HouseAd_Jammer", PanelLook.Dim).GameObject;
        jammer.SetActive(false);
        var panel = TitleUi.Node(root, "Ad_tovrin", active: false);
        var card = PanelLook.CardAt(panel, "Card", 1200f, 860f).GameObject;
        // The picture leaves the text room for three lines above the buttons: the longest languages need them.
        TitleUi.Picture(card, "Promotion", PromoCardPath, UiAnchor.Top, 0f, 40f, 880f, 440f);
        // The picture ends at 40 + 440 = 480, and the text runs from 496 to 496 + 196 = 692.
        var body = TitleUi.Label(card, "Body", "title.housead.body", PanelLook.BodyFont, PanelLook.Text, 496f, 196f, left: 80f, right: 80f);
        body.Wrap = true;
        var opener = card.AddComponent<Open_URL_Button>();
        var switcher = root.AddComponent<HouseAd_Switch>();
        switcher.Jammer = jammer;
        switcher.Ad_tovrin = panel;
        TitleUi.Button(card, "Btn_Open_URL", "title.housead.open", 460f, -260f, 330f, opener.onClick, ButtonKind.Go);
        TitleUi.Button(card, "Btn_HouseAd_Close", "title.close", 400f, 260f, 330f, switcher.Return_title, ButtonKind.Secondary);
        return switcher;
    }
}
