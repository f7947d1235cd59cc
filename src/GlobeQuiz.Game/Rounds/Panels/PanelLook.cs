using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>The round panels' look: white rounded cards with a soft shadow, one font at a few sizes, green and red for outcomes.</summary>
public static class PanelLook
{
    public static readonly ColorF Card = UiTheme.Panel;
    public static readonly ColorF CardTint = ColorF.FromHex("F3F7FD");
    public static readonly ColorF Text = UiTheme.Text;
    public static readonly ColorF Muted = ColorF.FromHex("5B6877");
    public static readonly ColorF Accent = UiTheme.Accent;
    public static readonly ColorF Right = UiTheme.Right;
    public static readonly ColorF Wrong = UiTheme.Wrong;
    public static readonly ColorF Dim = new(0.04f, 0.08f, 0.16f, 0.45f);
    public static readonly ColorF JammerDim = new(0.04f, 0.08f, 0.16f, 0.25f);
    public static readonly ColorF Divider = ColorF.FromHex("E3E9F0");
    public static readonly ColorF ToolText = ColorF.FromHex("1D5FB8");

    public const float TitleFont = 64f;
    public const float BodyFont = 40f;
    public const float SmallFont = 30f;
    public const float ValueFont = 72f;
    public const float BigFont = 128f;

    public const float CardRadius = 36f;
    public const float CardShadow = 28f;
    public const float ButtonHeight = 104f;

    /// <summary>A white card of a fixed size, centred on its parent and moved by (x, y).</summary>
    public static UIImage CardAt(GameObject parent, string name, float width, float height, float x = 0f, float y = 0f, ColorF? color = null)
    {
        var obj = new GameObject(name, parent);
        obj.Rect().SetAnchored(UiAnchor.Center, new Vector2(x, y), new Vector2(width, height));
        var image = obj.AddComponent<UIImage>();
        image.Color = color ?? Card;
        image.CornerRadius = CardRadius;
        image.ShadowSize = CardShadow;
        return image;
    }

    /// <summary>A full-screen tint that lets the pointer through (the jammer does the blocking).</summary>
    public static UIImage DimAt(GameObject parent, string name, ColorF color)
    {
        var image = UiFactory.Panel(parent, name, color, 0f, 0f);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A one-line text in a band of the parent: <paramref name="top"/> down from its top edge, <paramref name="height"/> tall.</summary>
    public static UIText Line(GameObject parent, string name, string text, float size, ColorF color, float top, float height,
        TextAlign align = TextAlign.Center, float left = 0f, float right = 0f)
    {
        var label = UiFactory.Text(parent, name, text, size, color, align);
        label.Rect().StretchHorizontal(top, height, left, right);
        return label;
    }

    /// <summary>A one-line caption that follows the display language.</summary>
    public static UIText Line(GameObject parent, string name, PanelText text, float size, ColorF color, float top, float height,
        TextAlign align = TextAlign.Center, float left = 0f, float right = 0f) =>
        PanelTexts.Bind(Line(parent, name, "", size, color, top, height, align, left, right), text);

    /// <summary>A rounded button whose label follows the display language.</summary>
    public static UIButton ButtonAt(GameObject parent, string name, PanelText label, float width, float x, float y,
        ButtonKind kind = ButtonKind.Primary, float height = ButtonHeight) =>
        PanelTexts.Bind(ButtonAt(parent, name, "", width, x, y, kind, height), label);

    /// <summary>A rounded button with a stable object name, placed from the parent's centre.</summary>
    public static UIButton ButtonAt(GameObject parent, string name, string label, float width, float x, float y,
        ButtonKind kind = ButtonKind.Primary, float height = ButtonHeight)
    {
        var button = UiFactory.Button(parent, name, label);
        button.Rect().SetAnchored(UiAnchor.Center, new Vector2(x, y), new Vector2(width, height));
        var image = button.GetComponent<UIImage>()!;
        image.CornerRadius = height / 2f;
        image.ShadowSize = 12f;
        var text = button.GameObject.FindChild("Label")!.GetComponent<UIText>()!;
        text.FontSize = BodyFont;
        switch (kind)
        {
            case ButtonKind.Secondary:
                image.Color = CardTint;
                text.Color = Accent;
                break;
            case ButtonKind.Go:
                image.Color = Right;
                break;
            case ButtonKind.Tool:
                image.Color = UiTheme.AccentLight;
                image.ShadowSize = 0f;
                image.CornerRadius = 18f;
                text.Color = ToolText;
                break;
        }
        return button;
    }
}
