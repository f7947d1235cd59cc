using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Challenge;
using GlobeQuiz.Game.Rounds.Panels;

namespace GlobeQuiz.Game.Screens.Challenge;

/// <summary>The game-over sign: "time up" after a time-out, the stage's congratulation after its 25th clear.</summary>
public sealed class ChallengeGameOverText : Component
{
    private GM_CL? _gm;
    private UIText? _text;
    private PanelText _timeUp;
    private PanelText _cleared;

    /// <summary>The two captions by key: looked up as they show, so they follow the display language.</summary>
    public void Bind(GM_CL gm, UIText text, PanelText timeUp, PanelText cleared) => (_gm, _text, _timeUp, _cleared) = (gm, text, timeUp, cleared);

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        if (_gm is null || _text is null) return;
        _text.Text = (_gm.Cleared_Stage ? _cleared : _timeUp).In(World);
        _text.Color = _gm.Cleared_Stage ? UiTheme.Right : UiTheme.Wrong;
    }
}
