using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Screens.ChallengeMenu;

/// <summary>One round's tile on the challenge menu: "stage-round", and the cleared look when the round is cleared. No tap action.</summary>
public sealed class Round_Disp : Component
{
    public const string TextName = "Text";
    public const string ClearMarkName = "Clear_Mark";
    /// <summary>Between stage and round, here and in the challenge's question panel.</summary>
    public const string Separator = "-";

    public int Round_Disp_Stage;
    public int Round_Disp_Round;
    public int Round_Clear;
    /// <summary>The tile background of a cleared round.</summary>
    public ColorF _BG_Clear_sprite = ColorF.FromHex("DDF3E4");

    public static string Label(int stage, int round) =>
        stage.ToString(CultureInfo.InvariantCulture) + Separator + round.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        if (GameObject.FindChild(TextName)?.GetComponent<UIText>() is { } text) text.Text = Label(Round_Disp_Stage, Round_Disp_Round);
        if (Round_Clear != 1) return;
        if (GetComponent<UIImage>() is { } image) image.Color = _BG_Clear_sprite;
        GameObject.FindChild(ClearMarkName)?.SetActive(true);
    }
}
