/*
 * Writes the score keeper's high score into a text at start and its running score on request,
 * doing nothing while either reference is null.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Score;

/// <summary>The high-score text; on request it shows the current score instead.</summary>
public sealed class HiScore_Disp : Component
{
    public Load_Save? _Load_Save;
    public ScoreManager? _ScoreManager;
    public UIText? _Text;

    protected override void Awake() => _Text ??= GetComponent<UIText>();

    protected override void Start()
    {
        if (_Text is not null && _ScoreManager is not null) _Text.Text = ScoreFormat.Number(_ScoreManager.HiScore_kari);
    }

    public void Show_Current_Score()
    {
        // Mid-count, currentNumber still differs from Target_Score; ScoreManager writes this same
        // text, so its next high-score refresh replaces the number.
        if (_Text is not null && _ScoreManager is not null) _Text.Text = ScoreFormat.Number(_ScoreManager.currentNumber);
    }
}
