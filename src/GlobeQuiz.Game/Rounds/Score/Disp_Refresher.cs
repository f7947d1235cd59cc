using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Score;

/// <summary>A scene step that makes the high-score text show the current score.</summary>
public sealed class Disp_Refresher : Component
{
    public HiScore_Disp? _Disp;

    public void Refresh() => _Disp?.Show_Current_Score();
}
