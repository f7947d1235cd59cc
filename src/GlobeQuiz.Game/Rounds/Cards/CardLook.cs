using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Cards;

/// <summary>
/// The question card's template: a white rounded card in the card root's local units (the root scales it up), the
/// flag on the left, the name beside it, six question marks where a hidden name would be, and a tint when chosen.
/// </summary>
public static class CardLook
{
    public const string Card_Name = "Panel_Cnt";
    public const float Width = 264f;
    public const float Height = 58f;
    public const float Flag_Width = 72f;
    public const float Flag_Height = 48f;
    public const float Name_Left = 90f;
    public const float Name_Right = 10f;
    public const float Name_Font = 20f;
    public const float Min_Font = 14f;

    public static readonly ColorF Card_Color = ColorF.White;
    public static readonly ColorF Select_Color = UiTheme.AccentLight;
    public static readonly ColorF Select_Bar = UiTheme.Accent;
    public static readonly ColorF Name_Color = UiTheme.Text;
    public static readonly ColorF Hatena_Color = ColorF.FromHex("8A97A8");
    public static readonly ColorF Flag_Back = ColorF.FromHex("EEF2F7");

    /// <summary>A factory of cards; each copy is made switched on, above the stack, and added to no parent yet.</summary>
    public static Func<GameObject> Template(World world) => () => world.Build(Build_Card);

    private static GameObject Build_Card()
    {
        var obj = new GameObject(Card_Name);
        obj.Rect().SetAnchored(UiAnchor.Center, 0f, 0f, Width, Height);
        var back = obj.AddComponent<UIImage>();
        back.Color = Card_Color;
        back.CornerRadius = 14f;
        back.ShadowSize = 6f;
        var card = obj.AddComponent<Panel_Cnt_RM>();
        var button = obj.AddComponent<UIButton>();
        button.TargetGraphic = back;
        button.OnClick.AddListener(card.Push);

        var select = UiFactory.Panel(obj, "BG_Select", Select_Color, 14f, 0f);
        select.RaycastTarget = false;
        var bar = UiFactory.Image(select.GameObject, "Bar", null, Select_Bar);
        bar.Rect().SetAnchored(UiAnchor.Left, 0f, 0f, 8f, Height);
        bar.CornerRadius = 4f;
        bar.RaycastTarget = false;
        select.GameObject.SetActive(false);
        card._BG_Select = select.GameObject;

        var frame = UiFactory.Image(obj, "Flag_Frame", null, Flag_Back);
        frame.Rect().SetAnchored(UiAnchor.Left, 10f, 0f, Flag_Width + 4f, Flag_Height + 4f);
        frame.CornerRadius = 6f;
        frame.RaycastTarget = false;
        var flag = UiFactory.Image(frame.GameObject, "Flag", null);
        flag.Rect().SetAnchored(UiAnchor.Center, 0f, 0f, Flag_Width, Flag_Height);
        flag.CornerRadius = 4f;
        flag.RaycastTarget = false;
        card.Disp_Flag = flag.GameObject;

        var name = UiFactory.Text(obj, "Name", "", Name_Font, Name_Color, TextAlign.Left);
        name.Rect().Stretch(left: Name_Left, right: Name_Right);
        card.Disp_Cnt_Name = name.GameObject;

        for (int i = 0; i < Panel_Cnt_RM.Hatena_Count; i++)
        {
            var mark = UiFactory.Text(obj, "Hatena_" + i, "?", 28f, Hatena_Color);
            mark.Rect().SetAnchored(UiAnchor.Left, Name_Left + 2f + 24f * i, 0f, 22f, Height);
            mark.GameObject.SetActive(false);
            card.Name_hatena[i] = mark.GameObject;
        }
        return obj;
    }

    /// <summary>A little room to spare: the widths are estimates and the name must never run past the card.</summary>
    public static float Available_Width => 0.94f * (Width - Name_Left - Name_Right);

    /// <summary>A card's name: one or two lines from the cards' size down, three only at the smallest (the card holds them).</summary>
    public static readonly NameFit Name_Fit = new(Available_Width, Name_Font, Name_Font, Min_Font);

    public static void Fit_Name(UIText label, string text) => Name_Fit.Apply(label, text);

    /// <summary>The lines and size <see cref="Fit_Name"/> gives a name.</summary>
    public static (List<string> Lines, float Size) Name_Layout(string text) => Name_Fit.Layout(text);

    /// <summary>A text's width in ems, as <see cref="NameWidths"/> estimates it.</summary>
    public static float Ems(string text) => NameWidths.Ems(text);
}
