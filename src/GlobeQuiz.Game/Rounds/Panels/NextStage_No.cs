using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Rounds.Panels.Backgrounds;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>The stage number picture on its own object's image.</summary>
public sealed class NextStage_No : Component
{
    public IRoundResult? _GameManager;
    public IRoundResult? _GM_RM;

    /// <summary>Entry k - 1 is the number picture of stage k.</summary>
    public List<string?> _Stage_Sprite = [.. StageArt.StageNumbers];

    public void Change_NextStage_No() => StageImages.Show(this, _GameManager, _GM_RM, _Stage_Sprite);
}
