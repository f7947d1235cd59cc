using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;

namespace GlobeQuiz.Game.Rounds.Study;

/// <summary>
/// The look of a list cell that names a country: a rounded strip with the flag on the left and the name beside it
/// (wrapping onto a second line when long), and a marker behind it while the entry is chosen. Sizes are in the row's
/// own units: a row is <see cref="Height"/> tall.
/// </summary>
public static class FlagNameCell
{
    public const float Height = 64f;
    public const float FlagWidth = 66f;
    public const float FlagHeight = 44f;
    public const float NameFont = 21f;

    public static readonly ColorF Strip = ColorF.FromHex("F3F7FD");
    public static readonly ColorF Marker = ColorF.FromHex("FFC94A");

    public readonly record struct Parts(GameObject Container, GameObject Select, UIImage Flag, UIText Name);

    public static Parts Build(GameObject slot)
    {
        var container = new GameObject("container", slot);
        container.Rect().Stretch();
        var select = UiFactory.Panel(container, "select", Marker, 14f, 0f);
        select.RaycastTarget = false;
        select.Rect().Stretch(2f, 2f, 2f, 2f);
        select.GameObject.SetActive(false);
        var strip = UiFactory.Panel(container, "Strip", Strip, 12f, 0f);
        strip.RaycastTarget = false;
        strip.Rect().Stretch(6f, 5f, 6f, 5f);
        var flag = UiFactory.Image(container, "flag", null);
        flag.RaycastTarget = false;
        flag.Rect().SetAnchored(UiAnchor.Left, new Vector2(16f, 0f), new Vector2(FlagWidth, FlagHeight), UiAnchor.Left);
        var name = UiFactory.Text(container, "name", "", NameFont, PanelLook.Text, TextAlign.Left);
        name.Wrap = true;
        name.Rect().Stretch(left: 16f + FlagWidth + 12f, top: 4f, right: 12f, bottom: 4f);
        return new Parts(container, select.GameObject, flag, name);
    }
}
