using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// The title scene for now: the state hub, then a pale card on the sea blue with the game's name, a few texts in the
/// display language, EXP and lives from the hub, and a button that steps through the languages.
/// </summary>
public static class TitleScene
{
    public const string HubObjectName = "Load_Save";
    public const string NextLanguageButtonName = "NextLanguageButton";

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

        var panel = Image(canvasObject, "Panel", PanelColor, UiAnchor.Center, 0, -30, 1120, 870, radius: 40, shadow: 30);

        Text(panel, "Title", "GlobeQuiz", 112, TitleColor, 56, 150);
        title.Subtitle = Text(panel, "Subtitle", "", 42, MutedText, 206, 64);

        var exp = Image(panel, "ExpCard", CardColor, UiAnchor.Top, -250, 310, 440, 190, radius: 28);
        title.ExpLabel = Text(exp, "Label", "", 34, MutedText, 20, 50);
        title.ExpValue = Text(exp, "Value", "", 76, UiTheme.Accent, 70, 100);

        var lives = Image(panel, "LivesCard", CardColor, UiAnchor.Top, 250, 310, 440, 190, radius: 28);
        title.LivesLabel = Text(lives, "Label", "", 34, MutedText, 20, 50);
        title.LivesValue = Text(lives, "Value", "", 76, UiTheme.Accent, 70, 100);

        title.LanguageLabel = Text(panel, "LanguageLabel", "", 32, MutedText, 540, 46);
        title.LanguageName = Text(panel, "LanguageName", "", 54, TitleColor, 584, 76);

        var button = Image(panel, NextLanguageButtonName, UiTheme.Accent, UiAnchor.Top, 0, 716, 560, 100, radius: 50);
        var click = button.AddComponent<UIButton>();
        click.OnClick.AddListener(title.NextLanguage);
        title.NextLanguageLabel = Text(button, "Label", "", 40, UiTheme.TextOnAccent, 0, 100);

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
