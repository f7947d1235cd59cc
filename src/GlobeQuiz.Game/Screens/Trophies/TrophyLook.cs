/*
 * Gives the trophy screen one palette, its picture paths and three builders that work in layers:
 * Box creates the object and anchors its rect, while Picture and Label each call Box and add one
 * component to what it returns. The row template imports these members statically and assembles
 * its cells from them. No state is kept between calls, so a caller that wants to change an element
 * later must hold on to the returned object.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Screens.Trophies;

/// <summary>Colours, pictures and the small builders of the trophy screen.</summary>
public static class TrophyLook
{
    public static readonly ColorF SkyTop = ColorF.FromHex("2E6CBC");
    public static readonly ColorF SkyBottom = ColorF.FromHex("081C3F");
    public static readonly ColorF Panel = ColorF.FromHex("F7FAFE");
    public static readonly ColorF Title = ColorF.FromHex("163A70");
    public static readonly ColorF Muted = ColorF.FromHex("5A6B80");
    public static readonly ColorF CellIdle = ColorF.FromHex("E3EAF4");
    public static readonly ColorF EarnedTop = ColorF.FromHex("FFF4CC");
    public static readonly ColorF EarnedBottom = ColorF.FromHex("F3C65A");
    public static readonly ColorF NewMark = ColorF.FromHex("E0453A");
    public static readonly ColorF Gold = ColorF.FromHex("B8860B");

    /// <summary>
    /// Joined at compile time from the controller's folder constant, giving
    /// "ui/trophies/cell_bg.png" here.
    /// </summary>
    public const string CellPicture = Controller_TY.Picture_Folder + "cell_bg.png";
    public const string FramePicture = Controller_TY.Picture_Folder + "cell_frame.png";
    public const string SelectPicture = Controller_TY.Picture_Folder + "cell_select.png";
    public const string StarPicture = Controller_TY.Picture_Folder + "star.png";
    public const string GlowPicture = Controller_TY.Picture_Folder + "detail_glow.png";

    /// <summary>An object of a fixed size held at one anchor of its parent.</summary>
    public static GameObject Box(GameObject parent, string name, Vector2 anchor, float x, float y, float width, float height)
    {
        var obj = new GameObject(name, parent);
        obj.Rect().SetAnchored(anchor, x, y, width, height);
        return obj;
    }

    public static UIImage Picture(GameObject parent, string name, string? path, Vector2 anchor, float x, float y, float width, float height)
    {
        var image = Box(parent, name, anchor, x, y, width, height).AddComponent<UIImage>();
        image.ImagePath = path;
        // Off for each picture built here, so a caller that needs pointer hits on one must turn it
        // back on.
        image.RaycastTarget = false;
        return image;
    }

    public static UIText Label(GameObject parent, string name, string text, float size, ColorF color, Vector2 anchor,
        float x, float y, float width, float height, TextAlign align = TextAlign.Center)
    {
        var label = Box(parent, name, anchor, x, y, width, height).AddComponent<UIText>();
        // A plain fixed text; a caller that wants it to follow the display language binds the
        // returned label, as the row template does for the new mark.
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Align = align;
        return label;
    }
}
