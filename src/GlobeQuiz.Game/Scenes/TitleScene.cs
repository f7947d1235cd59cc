using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// The title scene for now: the state hub, then a pale card on the sea blue with the game's name, a few texts in the
/// display language, EXP and lives from the hub, the Random start at the saved level with the five levels to pick from,
/// and a button that steps through the languages.
/// </summary>
public static class TitleScene
{
    public const string HubObjectName = "Load_Save";
    public const string NextLanguageButtonName = "NextLanguageButton";
    public const string RandomButtonName = "RandomButton";
    public const float LevelButtonWidth = 200;

    public static string LevelButtonName(int level) => "LevelButton_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static readonly ColorF PanelColor = ColorF.FromHex("F7FAFE");
    private static readonly ColorF CardColor = ColorF.FromHex("E8F0FB");
    private static readonly ColorF TitleColor = ColorF.FromHex("163A70");
    private static readonly ColorF MutedText = ColorF.FromHex("5A6B80");

    public static void Build(Scene scene)
    {
        // The hub comes first: its start-up load runs before anything else of the scene reads it.
        var hubObject = new GameObject(HubObjectName);
        var hub = hubObject.AddComponent<Load_Save>();
        var switcher = hubObject.AddComponent<LanguageSwitcher2>();
        switcher._Load_Save = hub;

        var canvasObject = new GameObject("TitleCanvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.Rect().Stretch();
        var title = canvasObject.AddComponent<TitlePlaceholder>();
        title.Switcher = switcher;

        var panel = Image(canvasObject, "Panel", PanelColor, UiAnchor.Center, 0, -40, 1120, 940, radius: 40, shadow: 30);

        Text(panel, "Title", "GlobeQuiz", 112, TitleColor, 36, 140);
        title.Subtitle = Text(panel, "Subtitle", "", 42, MutedText, 168, 60);

        var exp = Image(panel, "ExpCard", CardColor, UiAnchor.Top, -250, 250, 440, 160, radius: 28);
        title.ExpLabel = Text(exp, "Label", "", 34, MutedText, 14, 46);
        title.ExpValue = Text(exp, "Value", "", 70, UiTheme.Accent, 58, 90);

        var lives = Image(panel, "LivesCard", CardColor, UiAnchor.Top, 250, 250, 440, 160, radius: 28);
        title.LivesLabel = Text(lives, "Label", "", 34, MutedText, 14, 46);
        title.LivesValue = Text(lives, "Value", "", 70, UiTheme.Accent, 58, 90);

        var random = Image(panel, RandomButtonName, UiTheme.Right, UiAnchor.Top, 0, 440, 640, 116, radius: 58, shadow: 12);
        random.AddComponent<UIButton>().OnClick.AddListener(title.StartRandom);
        title.RandomLabel = Text(random, "Label", "", 50, UiTheme.TextOnAccent, 0, 116);

        title.LevelLabel = Text(panel, "LevelLabel", "", 30, MutedText, 572, 40);
        for (int level = 0; level < Load_Save.LevelCount; level++)
        {
            float x = (level - (Load_Save.LevelCount - 1) / 2f) * (LevelButtonWidth + 8);
            var levelButton = Image(panel, LevelButtonName(level), CardColor, UiAnchor.Top, x, 616, LevelButtonWidth, 84, radius: 42);
            int chosen = level;
            title.LevelButtons[level] = levelButton.GetComponent<UIImage>();
            levelButton.AddComponent<UIButton>().OnClick.AddListener(() => title.SetLevel(chosen));
            title.LevelTexts[level] = Text(levelButton, "Label", "", 26, UiTheme.Accent, 0, 84);
        }

        title.LanguageLabel = Text(panel, "LanguageLabel", "", 30, MutedText, 730, 40);
        title.LanguageName = Text(panel, "LanguageName", "", 46, TitleColor, 766, 62);

        var button = Image(panel, NextLanguageButtonName, UiTheme.Accent, UiAnchor.Top, 0, 842, 520, 76, radius: 38);
        var click = button.AddComponent<UIButton>();
        click.OnClick.AddListener(title.NextLanguage);
        title.NextLanguageLabel = Text(button, "Label", "", 34, UiTheme.TextOnAccent, 0, 76);

        var footer = new GameObject("Footer", canvasObject);
        footer.Rect().SetAnchored(UiAnchor.Bottom, 0, -40, 1600, 60);
        title.Footer = footer.AddComponent<UIText>();
        title.Footer.FontSize = 32;
        title.Footer.Color = ColorF.White.WithAlpha(0.82f);
    }

    private static GameObject Image(GameObject parent, string name, ColorF color, Vector2 anchor, float x, float y,
        float width, float height, float radius = 0, float shadow = 0)
    {
        var obj = new GameObject(name, parent);
        obj.Rect().SetAnchored(anchor, x, y, width, height, anchor == UiAnchor.Center ? UiAnchor.Center : UiAnchor.Top);
        var image = obj.AddComponent<UIImage>();
        image.Color = color;
        image.CornerRadius = radius;
        image.ShadowSize = shadow;
        return obj;
    }

    // A text across its parent's width, `top` units below the parent's top edge.
    private static UIText Text(GameObject parent, string name, string text, float size, ColorF color, float top, float height)
    {
        var obj = new GameObject(name, parent);
        obj.Rect().StretchHorizontal(top, height, 24, 24);
        var label = obj.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }
}
