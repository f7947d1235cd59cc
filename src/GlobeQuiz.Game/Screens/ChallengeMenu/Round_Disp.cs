using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Screens.ChallengeMenu;

/// <summary>
/// One round's tile on the challenge menu: "stage-round" in one of three looks told apart at a glance: open (pale blue,
/// blue number), cleared (green, white number, the tick) and, on a stage not yet opened, locked (grey, the padlock).
/// No tap action.
/// </summary>
public sealed class Round_Disp : Component
{
    public const string TextName = "Text";
    public const string ClearMarkName = "Clear_Mark";
    public const string LockMarkName = "Lock_Mark";
    /// <summary>Between stage and round, here and in the challenge's question panel.</summary>
    public const string Separator = "-";

    public static readonly ColorF OpenColor = UiTheme.AccentLight;
    public static readonly ColorF OpenText = ColorF.FromHex("1D5FB8");
    public static readonly ColorF ClearedText = ColorF.White;
    public static readonly ColorF LockedColor = ColorF.FromHex("E6EAF0");
    public static readonly ColorF LockedText = ColorF.FromHex("8A97A8");

    public int Round_Disp_Stage;
    public int Round_Disp_Round;
    public int Round_Clear;
    /// <summary>Whether the tile's stage is still locked (the stage before it not fully cleared).</summary>
    public bool Round_Locked;
    /// <summary>The tile background of a cleared round.</summary>
    public ColorF _BG_Clear_sprite = ColorF.FromHex("2EAA5C");

    public static string Label(int stage, int round) =>
        stage.ToString(CultureInfo.InvariantCulture) + Separator + round.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        var text = GameObject.FindChild(TextName)?.GetComponent<UIText>();
        if (text is not null) text.Text = Label(Round_Disp_Stage, Round_Disp_Round);
        var image = GetComponent<UIImage>();
        if (Round_Clear == 1)
        {
            if (image is not null) image.Color = _BG_Clear_sprite;
            if (text is not null) text.Color = ClearedText;
            GameObject.FindChild(ClearMarkName)?.SetActive(true);
            return;
        }
        if (image is not null) image.Color = Round_Locked ? LockedColor : OpenColor;
        if (text is not null) text.Color = Round_Locked ? LockedText : OpenText;
        GameObject.FindChild(LockMarkName)?.SetActive(Round_Locked);
    }
}
