using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>A message panel that hides itself 3 s after each time it is shown.</summary>
public sealed class Panel_AutoHide_3s : Component
{
    public const float Seconds = 3f;

    /// <summary>The round manager of the scene; the panel needs nothing of it.</summary>
    public Component? _GameManager;

    protected override void OnEnable() => Invoke(Dest, Seconds);

    public void Dest() => GameObject.SetActive(false);
}
