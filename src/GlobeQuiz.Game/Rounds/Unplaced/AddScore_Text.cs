/*
 * Keeps a running integer total and rewrites the text with it on each addition; until the first
 * Add_Score the text keeps whatever it already showed.
 */
using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>A text that adds points and shows their sum.</summary>
public sealed class AddScore_Text : Component
{
    public int Score;
    public UIText? _Text;

    protected override void Awake() => _Text ??= GetComponent<UIText>();

    public void Add_Score(int n)
    {
        Score += n;
        if (_Text is not null) _Text.Text = Score.ToString(CultureInfo.InvariantCulture);
    }
}
