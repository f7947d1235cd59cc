using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>The congratulation scene's timer: a gentle pop of the headline, then back to the title after a while or on the button.</summary>
public sealed class ClearReturn : Component
{
    public const float ReturnAfter = 12f;

    public GameObject? Headline;

    private bool _leaving;

    protected override void Start()
    {
        if (Headline is not null)
        {
            Headline.Transform.LocalScale = new System.Numerics.Vector3(0.6f);
            Headline.Transform.ScaleTo(1f, 0.6f).SetEase(Ease.OutBack).SetTarget(Headline);
        }
        Invoke(GoTitle, ReturnAfter);
    }

    public void GoTitle()
    {
        if (_leaving) return;
        _leaving = true;
        CancelInvoke();
        World.Scenes.LoadScene(SceneNames.Title);
    }
}
