using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>A message panel that removes itself 5 s after it is shown, unless the scene cancels that.</summary>
public sealed class Panel_AutoHide : Component
{
    public const float Seconds = 5f;

    protected override void OnEnable() => Invoke(Hide, Seconds);

    public void Hide() => GameObject.Destroy(GameObject);

    /// <summary>Cancels every pending timed step of the panel, so it stays.</summary>
    public void Cancel() => CancelInvoke();
}
