/*
 * Writes the target that GM_CL.Set_Round passes in to a text label.
 */
using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>Shows the round's target score.</summary>
public sealed class Score_Cdn_CL : Component
{
    public UIText? _Text;

    public void Set_Cdn_Score(int n)
    {
        // An unset label is looked up here and kept; if none is found, nothing is written.
        if ((_Text ??= GetComponent<UIText>()) is { } text) text.Text = n.ToString(CultureInfo.InvariantCulture);
    }
}
