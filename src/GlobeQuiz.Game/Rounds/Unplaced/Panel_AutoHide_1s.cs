using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>A message panel that hides itself 1 s after each time it is shown.</summary>
public sealed class Panel_AutoHide_1s : Component
{
    public const float Seconds = 1f;

    /// <summary>The round manager of the scene; the panel needs nothing of it.</summary>
    public Component? _GameManager;
    public GameObject? _Result;

    protected override void OnEnable() => Invoke(Dest, Seconds);

    public void Dest() => GameObject.SetActive(false);
}
