using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// The per-stage background gradient: 20 gradient effects, entry k - 1 for stage k, switched on and off so that the
/// new stage's is the one enabled.
/// </summary>
public sealed class BG_Change : Component
{
    public const int GradientCount = 20;

    public List<Component?> _UI_Gradient = [.. new Component?[GradientCount]];

    /// <summary>At a stage-up, with the new stage (2 to 20): the new stage's gradient on, the previous one's off.</summary>
    public void Change_BG(int stage)
    {
        // A stage without a gradient of its own keeps the one on show.
        if (stage <= 0 || stage > _UI_Gradient.Count) return;
        if (_UI_Gradient[stage - 1] is { } next) next.Enabled = true;
        if (stage >= 2 && _UI_Gradient[stage - 2] is { } previous) previous.Enabled = false;
    }
}
