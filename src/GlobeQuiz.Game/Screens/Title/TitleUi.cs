using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Screens.Utilities;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>The title's building blocks: texts and buttons that follow the display language.</summary>
public static class TitleUi
{
    public static readonly ColorF SeaColor = ColorF.FromHex("0E3A6E");
    public static readonly ColorF Ink = ColorF.FromHex("163A70");

    public static UIText Label(GameObject parent, string name, string key, float size, ColorF color, float top, float height,
        TextAlign align = TextAlign.Center, float left = 0f, float right = 0f)
    {
        var text = PanelLook.Line(parent, name, "", size, color, top, height, align, left, right);
        Localize(text, key);
        return text;
    }

    public static UIButton Button(GameObject parent, string name, string key, float width, float x, float y, Action onClick,
        ButtonKind kind = ButtonKind.Primary, float height = PanelLook.ButtonHeight)
    {
        var button = PanelLook.ButtonAt(parent, name, "", width, x, y, kind, height);
        Localize(button.GameObject.FindChild("Label")!.GetComponent<UIText>()!, key);
        button.OnClick.AddListener(onClick);
        return button;
    }

    public static void Localize(UIText text, string key) => State.Localize_Util.Bind_Localized_String(text, key);

    /// <summary>
    /// A full-screen sea: stretched well past the 16:9 reference area, so a window of another shape shows no bars.
    /// </summary>
    public static UIImage Sea(GameObject parent)
    {
        var sea = UiFactory.Panel(parent, "Sea", SeaColor, 0f, 0f);
        sea.Rect().Stretch(-OverScan, -OverScan, -OverScan, -OverScan);
        sea.RaycastTarget = false;
        return sea;
    }

    /// <summary>How far (reference units) a backdrop reaches past the reference area on every side.</summary>
    public const float OverScan = 800f;

    public static GameObject Node(GameObject parent, string name, bool active = true)
    {
        var node = UiFactory.Node(parent, name);
        node.SetActive(active);
        return node;
    }

    public static UIImage Picture(GameObject parent, string name, string path, Vector2 anchor, float x, float y, float w, float h)
    {
        var image = UiFactory.Image(parent, name, path);
        image.Rect().SetAnchored(anchor, x, y, w, h);
        image.RaycastTarget = false;
        return image;
    }
}
