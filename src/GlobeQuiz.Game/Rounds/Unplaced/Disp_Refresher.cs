using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Rounds.Score;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>A scene step that makes the high-score text show the current score.</summary>
public sealed class Disp_Refresher : Component
{
    public HiScore_Disp? _Disp;

    public void Refresh() => _Disp?.Show_Current_Score();
}
