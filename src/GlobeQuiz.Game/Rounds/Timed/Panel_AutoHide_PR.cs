using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Timed;

/// <summary>A short "back to the title" notice of the timed mode: 1 s after it is shown it hides and the round leaves.</summary>
public sealed class Panel_AutoHide_PR : Component
{
    public const float Seconds = 1f;

    public GM_PR? _GM_PR;

    protected override void OnEnable() => Invoke(Dest, Seconds);

    protected override void OnDisable() => CancelInvoke();

    public void Dest()
    {
        GameObject.SetActive(false);
        _GM_PR?.Return_to_Title();
    }
}
