using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>The button of a name card: chooses its card and shows it chosen until another card is.</summary>
public sealed class Panel_Button_CL : Component
{
    public static readonly ColorF Unselected = ColorF.FromHex("F3F7FD");
    public static readonly ColorF Selected = ColorF.FromHex("FFE08A");

    /// <summary>The card's background looks: 0 unselected, 1 selected.</summary>
    public ColorF[] Btn_BG_Sprite = [Unselected, Selected];

    public bool Is_Selected { get; private set; }

    protected override void Start() => Show(0);

    public void Push()
    {
        var manager = World.Find(GM_CL.ObjectName)?.GetComponent<GM_CL>();
        if (GameObject.Parent?.GetComponent<Panel_Cnt_CL>() is not { } card || manager is null) return;
        World.Log.Info($"Card {card.Panel_id} chosen.");
        manager.Set_Selected_Panel(card.Panel_id);
        Show(1);
    }

    public void Reset_Panel_Sprite() => Show(0);

    private void Show(int look)
    {
        Is_Selected = look == 1;
        if (GetComponent<UIImage>() is { } image) image.Color = Btn_BG_Sprite[look];
    }
}
