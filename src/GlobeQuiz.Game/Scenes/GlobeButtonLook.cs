using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Game.Scenes;

/// <summary>The one look of the globe buttons in every mode: a drawn picture and a tip in the display language.</summary>
public static class GlobeButtonLook
{
    public const string Pictures = "ui/globe/";

    public const string Big = "big_country";
    public const string Small = "small_country";
    public const string Next = "next_small";
    public const string ZoomIn = "zoom_in";
    public const string ZoomOut = "zoom_out";

    /// <summary>The picture and tip key of each kind of button, with its English text for when a table lacks it.</summary>
    private static readonly Dictionary<string, (string Key, string English)> Tips = new()
    {
        [Big] = ("play.tip.big", "Nearest big country"),
        [Small] = ("play.tip.small", "Nearest small country"),
        [Next] = ("play.tip.next", "Next small country"),
        [ZoomIn] = ("play.tip.zoom_in", "Zoom in"),
        [ZoomOut] = ("play.tip.zoom_out", "Zoom out"),
    };

    /// <summary>
    /// Puts the picture of <paramref name="kind"/> on a round button, <paramref name="iconSize"/> across, and its tip
    /// beside it (or over it); the start's tips wait while <paramref name="busy"/> says so.
    /// </summary>
    public static void Apply(UIButton button, string kind, float iconSize, Func<bool>? busy = null, bool tipAbove = false, bool intro = true)
    {
        var icon = UiFactory.Image(button.GameObject, "Icon", Pictures + kind + ".png");
        icon.RaycastTarget = false;
        icon.Rect().SetAnchored(UiAnchor.Center, 0f, 0f, iconSize, iconSize);
        var (key, english) = Tips[kind];
        HoverTip.Create(button, PanelTexts.Of(key, english).Maker(button.World), busy, tipAbove, intro);
    }
}
