using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Score;

namespace GlobeQuiz.Game.Rounds.Timed;

/// <summary>The timed round's result card: score, countries found out of 197 and misses, filled each time it is shown.</summary>
public sealed class Result_PR : Component
{
    public GM_PR? _GM_PR;
    public ScoreManager? _ScoreManager;
    public UIText? _Score;
    public UIText? _Found;
    public UIText? _Miss;

    protected override void OnEnable()
    {
        if (_GM_PR is not { } round) return;
        if (_Score is not null) _Score.Text = ScoreFormat.Number(_ScoreManager?.Target_Score ?? 0f);
        if (_Found is not null)
            _Found.Text = round.list_Seikai_Cnt.Count.ToString(CultureInfo.InvariantCulture) + " / " + GM_PR.Cnt_Count.ToString(CultureInfo.InvariantCulture);
        if (_Miss is not null) _Miss.Text = round.Miss_Count.ToString(CultureInfo.InvariantCulture);
    }
}
