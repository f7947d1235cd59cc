using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>
/// The pieces of a service's full-screen overlay (a consent dialog, an advertisement card): a canvas above every scene
/// canvas in the active scene, a dimming blocker that takes the pointer from everything below, and a card.
/// </summary>
public static class ServiceOverlay
{
    /// <summary>Above any canvas a scene makes.</summary>
    public const int SortOrder = 10000;

    /// <summary>The tag of every overlay's root.</summary>
    public const string Tag = "ServiceOverlay";

    private static readonly ColorF Dim = new(0.03f, 0.06f, 0.12f, 0.72f);

    public static readonly ColorF MutedText = ColorF.FromHex("5A6B80");

    /// <summary>The overlay's root (a canvas filling the screen) with its blocker.</summary>
    public static GameObject Root(string name)
    {
        var canvas = UiFactory.Canvas(name, SortOrder);
        canvas.Rect().Stretch();
        canvas.GameObject.Tag = Tag;
        UiFactory.Blocker(canvas.GameObject, "Blocker", Dim);
        return canvas.GameObject;
    }

    /// <summary>A consent dialog or an advertisement card covers the screen now.</summary>
    public static bool IsOpen(World world) => world.FindWithTag(Tag) is not null;

    public static GameObject Card(GameObject root, float width, float height)
    {
        var card = UiFactory.Panel(root, "Card", ColorF.White, 36f, 30f);
        card.Rect().SetAnchored(UiAnchor.Center, Vector2.Zero, new Vector2(width, height));
        return card.GameObject;
    }

    public static UIText Text(GameObject parent, string name, string text, float size, ColorF color, float y, float height, float width)
    {
        var label = UiFactory.Text(parent, name, text, size, color);
        label.Wrap = true;
        label.Rect().SetAnchored(UiAnchor.Top, new Vector2(0f, y), new Vector2(width, height));
        return label;
    }

    /// <summary>
    /// A button held at the card's bottom edge, labelled with a key's entry in the display language;
    /// <paramref name="filled"/> false gives a pale one with accent text.
    /// </summary>
    public static UIButton Button(GameObject card, string name, string key, string fallback, float x, float width, bool filled, Action onClick)
    {
        var button = UiFactory.Button(card, name, "", onClick);
        button.Rect().SetAnchored(UiAnchor.Bottom, new Vector2(x, -44f), new Vector2(width, 92f));
        var text = Localize(button.GameObject.Children[0].GetComponent<UIText>()!, key, fallback);
        text.FontSize = 36f;
        if (!filled)
        {
            ((UIImage)button.TargetGraphic!).Color = UiTheme.AccentLight;
            text.Color = UiTheme.Accent;
        }
        return button;
    }

    /// <summary>Keeps a text on a key's entry in the display language (the English fallback when no table has it).</summary>
    public static UIText Localize(UIText text, string key, string fallback) =>
        LocalizedText.Bind(text, () => Localized(text.World, key, fallback));

    /// <summary>
    /// The text of a key in the display language, or the English fallback when no table has it. It waits for tables
    /// still loading: a text made before they are in would otherwise stay English until the language next changes.
    /// </summary>
    public static string Localized(World world, string key, string fallback)
    {
        if (world.TryGet<ILocalization>() is not { } loc || !loc.WaitUntilReady()) return fallback;
        var text = loc.GetString(TableLocalization.GameTable, key);
        return text == key ? fallback : text;
    }
}
