using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Challenge;

namespace GlobeQuiz.Game.Screens.Challenge;

/// <summary>The stage result's line: how many of the 25 rounds this run cleared.</summary>
public sealed class ChallengeResultText : Component
{
    private GM_CL? _gm;
    private UIText? _text;
    private string _format = "{0}";

    public void Bind(GM_CL gm, UIText text, string format) => (_gm, _text, _format) = (gm, text, format);

    protected override void Update()
    {
        if (_gm is null || _text is null) return;
        _text.Text = _format.Replace("{0}", _gm.Clear_Round.Count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
