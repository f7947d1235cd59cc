using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>A message panel that hides itself 3 s after each time it is shown.</summary>
public sealed class Panel_AutoHide_3s : Component
{
    public const float Seconds = 3f;

    public GameManager? _GameManager;

    protected override void OnEnable() => Invoke(Dest, Seconds);

    public void Dest() => GameObject.SetActive(false);
}
