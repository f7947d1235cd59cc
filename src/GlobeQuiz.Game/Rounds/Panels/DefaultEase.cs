using GlobeQuiz.Engine.Tweens;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// The panels set the process-wide default easing to out-quart when they are created; their tweens name none, so they
/// take whatever default is in force when they start.
/// </summary>
internal static class DefaultEase
{
    public static void OutQuart()
    {
        Tweening.Init();
        Tweening.DefaultEase = Ease.OutQuart;
    }
}
