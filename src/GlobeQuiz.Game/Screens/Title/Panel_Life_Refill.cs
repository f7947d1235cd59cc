using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>Refills the restart lives 2 s after it is shown, then hides itself; each showing refills once.</summary>
public sealed class Panel_Life_Refill : Component
{
    public const float Delay = 2f;

    public GM_title? _GM_title;

    protected override void OnEnable() => Invoke(Dest, Delay);

    public void Dest()
    {
        _GM_title?.Refill_Life();
        GameObject.SetActive(false);
    }
}
