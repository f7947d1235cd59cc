/*
 * Builds the title panel, the life refill panel and the mode panel, and makes the language list
 * used by the title and options dropdowns. Build_Title_Panel fills the fields of GM_title with the
 * logos, life icons, EXP text and trophy badge it will show or hide, and wires Play to
 * GameStartInfo. The Options and promotion buttons go back to Build without a working handler,
 * because their windows are made later. Panels hang side by side under the root, and those built
 * later lie on top.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Screens.Boot;
using GlobeQuiz.Game.Screens.Title;
using GlobeQuiz.Game.Screens.Utilities;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

public static partial class TitleScene
{
    public const string LifeIconPath = "ui/title/life.png";
    public const string LockIconPath = "ui/title/lock.png";
    public const string BadgePath = "ui/title/badge.png";
    public const string PromoCardPath = "ui/title/promo_card.png";
    public const string RestartIconPath = "ui/title/restart.png";
    public const string RefillPanelName = "Panel_Life_Refill";

    /// <summary>
    /// Mode is "wm" or "rm" and level 0 to 4, so "wm" and 0 give "ui/title/level_wm_0.png".
    /// </summary>
    public static string LevelBackgroundPath(string mode, int level) => $"ui/title/level_{mode}_{level}.png";

    /// <summary>
    /// For text that stands directly on the backdrop, with no card behind it.
    /// </summary>
    private static readonly ColorF OnSea = ColorF.White;

    /// <summary>
    /// Centred at -40, the card runs from -40 - 390 = -430 down to 350.
    /// </summary>
    private const float ModeCardHeight = 780f;
    private const float ModeCardY = -40f;
    /// <summary>
    /// The mode rows are 150 apart, at -180, -30 and 120, which leaves a gap of 20 between buttons.
    /// </summary>
    private const float ModeButtonHeight = 130f;

    /// <summary>The title panel, and its options and promotion buttons for the windows built over it.</summary>
    private static (GameObject Panel, UIButton Options, UIButton HouseAd) Build_Title_Panel(World world, GameObject root, GM_title controller,
        GameStartInfo start)
    {
        var panel = TitleUi.Node(root, TitlePanelName);

        for (int i = 0; i < Languages.Count; i++)
        {
            // One object per language, stored in the controller at the language index; the name,
            // locale code and logo must all use the same index.
            var logo = new GameObject(LogoPrefix + i, panel);
            // The controller shows the display language's logo when it starts; drawn before that, all thirteen would
            // overlap and have every language's large glyphs rasterised for one frame.
            logo.SetActive(false);
            logo.Rect().SetAnchored(UiAnchor.Top, 0f, 70f, 1500f, 200f);
            var name = LogoNames.Of(world, i);
            // Added before the face so that it lies behind it. The opposite insets move the text 8
            // right and 10 down without changing its size.
            var shadow = UiFactory.Text(logo, "Shadow", name, 150f, new ColorF(0.02f, 0.1f, 0.25f, 0.45f));
            shadow.Rect().Stretch(8f, 10f, -8f, -10f);
            // Set on both texts, since a logo is written in its own language and not in the
            // display language.
            shadow.LocaleCode = Languages.LocaleCodes[i];
            var face = UiFactory.Text(logo, "Face", name, 150f, OnSea);
            face.LocaleCode = Languages.LocaleCodes[i];
            controller._t_img[i] = logo;
        }
        var subtitle = TitleUi.Label(panel, "Subtitle", "ui.subtitle", 44f, OnSea.WithAlpha(0.9f), 280f, 64f);
        // Replaces the label's layout with the same band, but with margins of 200 on both sides.
        subtitle.Rect().StretchHorizontal(280f, 64f, 200f, 200f);

        // Left: EXP and the restart lives.
        var exp = PanelLook.CardAt(panel, "ExpCard", 460f, 200f, -620f, 0f).GameObject;
        TitleUi.Label(exp, "Label", "ui.exp", PanelLook.SmallFont, PanelLook.Muted, 22f, 44f);
        controller._EXP = PanelLook.Line(exp, "Value", "0", PanelLook.ValueFont, PanelLook.Accent, 76f, 100f);

        var lives = PanelLook.CardAt(panel, "LivesCard", 460f, 220f, -620f, 240f).GameObject;
        TitleUi.Label(lives, "Label", "ui.lives", PanelLook.SmallFont, PanelLook.Muted, 20f, 44f);
        // This node and Root_Movie share the card's space and both start hidden; the components
        // that receive them below decide which one shows.
        var withLives = TitleUi.Node(lives, "Root_WM_txt", active: false);
        for (int i = 0; i < Load_Save.MaxLife; i++)
        {
            // Offsets are -120, 0 and 120 for icons 0, 1 and 2, which is centred for three lives;
            // another MaxLife needs another offset than i - 1.
            var icon = TitleUi.Picture(withLives, "Life_" + i, LifeIconPath, UiAnchor.Center, (i - 1) * 120f, 34f, 96f, 96f);
            icon.GameObject.SetActive(false);
            controller._Life[i] = icon.GameObject;
        }
        var withoutLives = TitleUi.Node(lives, "Root_Movie", active: false);
        TitleUi.Picture(withoutLives, "Lock", LockIconPath, UiAnchor.Center, -150f, 34f, 80f, 80f);
        // Goes under the root, not this panel: it has to lie over the title, and Build looks it up
        // there by RefillPanelName for Title_Escape. It is made before the button whose handler
        // captures it.
        var refillPanel = Build_Refill_Panel(root, controller);
        TitleUi.Button(withoutLives, RefillButtonName, "title.lives.refill", 260f, 60f, 34f, () => refillPanel.SetActive(true),
            ButtonKind.Go, 84f);
        controller._Root_WM_txt = withLives;
        controller._Root_Movie = withoutLives;
        // Gets the controller's own icon collection, filled by the loop above, so both components
        // act on the same three kinds of object: icons, lives node and lock node.
        var shown = lives.AddComponent<Btn_Restart_Life_Disp>();
        shown._Life = controller._Life;
        shown._img_Restart = withLives;
        shown._img_Lock = withoutLives;

        // Middle: Play and the manual.
        TitleUi.Button(panel, PlayButtonName, "title.play", 560f, 0f, 40f, start.Select_Play, ButtonKind.Go, 150f)
            .GameObject.FindChild("Label")!.GetComponent<UIText>()!.FontSize = PanelLook.TitleFont;
        TitleUi.Button(panel, ManualButtonName, "title.manual", 420f, 0f, 220f, controller.Go_to_Manual, ButtonKind.Secondary);

        // Right: trophies with the new-trophy badge, options, the house promotion and the consent entry.
        var trophy = TitleUi.Button(panel, TrophyButtonName, "title.trophies", 440f, 620f, -40f, controller.Go_to_TY_Mode, ButtonKind.Secondary);
        // Anchored to the button's top right corner, it sticks out 20 to the right and 24 above.
        // It stays hidden, with an empty number, until the controller shows it.
        var badge = TitleUi.Picture(trophy.GameObject, "New_Trophy", BadgePath, UiAnchor.TopRight, 20f, -24f, 72f, 72f);
        badge.GameObject.SetActive(false);
        controller._New_Trophy = badge.GameObject;
        controller._New_No = UiFactory.Text(badge.GameObject, "New_No", "", 32f, ColorF.White);

        // The empty handlers here and on the next button are placeholders: Build adds the real
        // listeners to the returned buttons once the windows exist.
        var options = TitleUi.Button(panel, OptionsButtonName, "title.options", 440f, 620f, 90f, () => { }, ButtonKind.Secondary);
        var houseAd = TitleUi.Button(panel, HouseAdButtonName, "title.housead.entry", 440f, 620f, 220f, () => { }, ButtonKind.Secondary);
        controller._Ad_tovrin = houseAd.GameObject;
        var consent = new GameObject(ConsentEntryName, panel);
        consent.Rect().SetAnchored(UiAnchor.TopLeft, 40f, 36f, 420f, 80f);
        ConsentEntry.AddTo(consent);

        var language = UiFactory.Dropdown(panel, LanguageDropdownName, LanguageOptions(world), 0);
        language.Rect().SetAnchored(UiAnchor.TopRight, -40f, 36f, 420f, 80f);
        // Room for 13 rows of 64, 832 in all, so the whole language list fits without scrolling.
        language.MaxListHeight = 13 * 64f;
        language.GameObject.AddComponent<Language_Dropdown_Title>()._GM_title = controller;
        language.GameObject.AddComponent<Language_Dropdown_Follow>();
        language.GameObject.AddComponent<Dropdown_Scroll_To_Selected>();
        return (panel, options, houseAd);
    }

    /// <summary>
    /// Shown by the refill button with SetActive. Panel_Life_Refill gets its controller while the
    /// panel is still inactive, so the reference is there when it first wakes.
    /// </summary>
    private static GameObject Build_Refill_Panel(GameObject root, GM_title controller)
    {
        var panel = TitleUi.Node(root, RefillPanelName, active: false);
        // Belongs to the panel, so it appears and goes with it and needs no switching of its own.
        UiFactory.Blocker(panel, "Jammer", PanelLook.Dim);
        var card = PanelLook.CardAt(panel, "Card", 900f, 320f).GameObject;
        TitleUi.Label(card, "Message", "title.lives.refilling", PanelLook.BodyFont, PanelLook.Text, 60f, 80f);
        // These icons start visible, unlike the ones on the lives card, which are turned on one by
        // one.
        for (int i = 0; i < Load_Save.MaxLife; i++)
            TitleUi.Picture(card, "Life_" + i, LifeIconPath, UiAnchor.Center, (i - 1) * 120f, 60f, 88f, 88f);
        panel.AddComponent<Panel_Life_Refill>()._GM_title = controller;
        return panel;
    }

    /// <summary>
    /// Options follow the order of Languages.LocaleCodes, so an option's position is the language
    /// index.
    /// </summary>
    private static List<UIDropdownOption> LanguageOptions(World world)
    {
        var options = new List<UIDropdownOption>();
        for (int i = 0; i < Languages.Count; i++)
        {
            var code = Languages.LocaleCodes[i];
            // A language with no locale loaded, or one without a native name, is listed by its
            // code, which keeps the positions unbroken.
            var name = world.Localization.GetLocale(code)?.NativeName ?? code;
            options.Add(new UIDropdownOption(name, code));
        }
        return options;
    }

    /// <summary>
    /// Play leads here from the title. Some buttons go on to another panel through start, while
    /// Challenge and Timed open a scene of their own.
    /// </summary>
    private static GameObject Build_Mode_Panel(GameObject root, GameStartInfo start)
    {
        var panel = TitleUi.Node(root, ModePanelName, active: false);
        // The card ends above the flag ribbon. Every mode is a filled button of one size: blue for the timed quizzes,
        // green for the untimed study and the challenge ladder; only Back is the pale pill.
        var card = PanelLook.CardAt(panel, "Card", 1240f, ModeCardHeight, 0f, ModeCardY).GameObject;
        TitleUi.Label(card, "Heading", "title.mode.heading", PanelLook.TitleFont, TitleUi.Ink, 36f, 90f);
        var world = card.World;
        // At -290 and 290, buttons 520 wide cover -550 to -30 and 30 to 550, a gap of 60 with 70
        // left to each card edge.
        TitleUi.Button(card, WorldTourButtonName, "title.world_tour", 520f, -290f, -180f, start.Select_WorldTour_Mode, height: ModeButtonHeight);
        TitleUi.Button(card, RandomButtonName, "title.random", 520f, 290f, -180f, start.Select_Random_Mode, height: ModeButtonHeight);
        TitleUi.Button(card, StudyButtonName, "title.study", 520f, -290f, -30f, start.Select_PR_Mode, ButtonKind.Go, ModeButtonHeight);
        // The handler needs the world when clicked, so it captures the one read from the card
        // above.
        TitleUi.Button(card, ChallengeButtonName, "title.challenge", 520f, 290f, -30f,
            () => SceneDoors.Open(world, SceneNames.ChallengeMenu), ButtonKind.Go, ModeButtonHeight);
        TitleUi.Button(card, TimedButtonName, "title.timed", 520f, 0f, 120f, () => SceneDoors.Open(world, SceneNames.Timed),
            ButtonKind.Primary, ModeButtonHeight);
        TitleUi.Button(card, ModeBackButtonName, "title.back", 320f, 0f, 290f, start.Return_title, ButtonKind.Secondary);
        return panel;
    }
}
