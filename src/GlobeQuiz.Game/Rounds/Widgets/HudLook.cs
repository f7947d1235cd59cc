using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>Colours and sizes of the round's HUD widgets, on top of the game's UI theme.</summary>
public static class HudLook
{
    public static readonly ColorF Panel = UiTheme.Panel.WithAlpha(0.94f);
    public static readonly ColorF Muted_Text = ColorF.FromHex("5B6877");
    public static readonly ColorF Tip_Back = new(0.12f, 0.16f, 0.22f, 0.92f);
    public static readonly ColorF Time_Fill = UiTheme.Accent;
    public static readonly ColorF Combo_Fill = ColorF.FromHex("FFB020");
    public static readonly ColorF Combo_Dark = ColorF.FromHex("B86E00");

    // Pop-ups float over the globe: bright colours that read on the sea and on the pale land.
    public static readonly ColorF Popup_Gain = ColorF.FromHex("FFD54A");
    public static readonly ColorF Popup_Loss = ColorF.FromHex("FF6B5E");
    public static readonly ColorF Popup_Label = ColorF.White;
    public static readonly ColorF Popup_Back = new(0.08f, 0.12f, 0.2f, 0.72f);

    public static readonly ColorF[] Confetti_Colors =
    [
        ColorF.FromHex("FF5A5F"), ColorF.FromHex("FFB020"), ColorF.FromHex("2EAA5C"),
        ColorF.FromHex("2F80ED"), ColorF.FromHex("A65BDB"),
    ];

    public const float Margin = 24f;
    public const float Large_Font = 56f;
    public const float Small_Font = 28f;

    // Where the score pop-ups stand; the combo pop-up sits just left of them, so both read these.
    public const float Score_Popup_Width = 520f;
    public const float Score_Popup_Top = 340f; // low enough that the rise stays clear of the gauges
}
