using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Rounds.Panels.Backgrounds;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>The stage bar picture on its own object's image.</summary>
public sealed class NextStage_bar : Component
{
    public IRoundResult? _GameManager;
    public IRoundResult? _GM_RM;

    /// <summary>Entry k - 1 is the bar picture of stage k.</summary>
    public List<string?> _Stage_bar_Sprite = [.. StageArt.StageBars];

    public void Change_NextStage_bar() => StageImages.Show(this, _GameManager, _GM_RM, _Stage_bar_Sprite);
}
