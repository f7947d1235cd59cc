using System.Numerics;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>A panel's slide up from a screen below to where the scene placed it, in the default easing in force.</summary>
internal static class SlideUp
{
    public const float Distance = 1080f;
    public const float Seconds = 1f;

    /// <summary>
    /// Always from <paramref name="home"/>, never from where an interrupted slide left the panel, so that every showing
    /// ends where the first did.
    /// </summary>
    public static void Play(RectTransform rect, Vector2 home, Action? arrived = null)
    {
        Tweening.Kill(rect);
        // Reference y runs down the screen: a screen's height down, then back up.
        rect.AnchoredPosition = home + new Vector2(0f, Distance);
        var slide = Tweening.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, home, Seconds).SetTarget(rect);
        if (arrived is not null) slide.OnComplete(arrived);
    }

    /// <summary>Shows the panel at home at once, ending a slide still under way.</summary>
    public static void Place(RectTransform rect, Vector2 home)
    {
        Tweening.Kill(rect);
        rect.AnchoredPosition = home;
    }
}
