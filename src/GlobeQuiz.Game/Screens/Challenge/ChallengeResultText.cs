using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Challenge;
using GlobeQuiz.Game.Rounds.Panels;

namespace GlobeQuiz.Game.Screens.Challenge;

/// <summary>The stage result's line: how many of the 25 rounds this run cleared.</summary>
public sealed class ChallengeResultText : Component
{
    private GM_CL? _gm;
    private UIText? _text;
    private PanelText _format = new("", "{0}");

    /// <summary>The line's pattern by key: looked up as it shows, so it follows the display language.</summary>
    public void Bind(GM_CL gm, UIText text, PanelText format) => (_gm, _text, _format) = (gm, text, format);

    protected override void Update()
    {
        if (_gm is null || _text is null) return;
        _text.Text = TextPattern.Fill(_format.In(World), _gm.Clear_Round.Count);
    }
}
