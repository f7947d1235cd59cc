namespace GlobeQuiz.Engine.Tweens;

/// <summary>Chained settings of any tween; each returns the tween itself. Settings are read when the tween starts.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Seconds to wait before starting; fixed once the tween is in a sequence.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.ThrowIfLocked("delay");
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Ties the tween to a game object, transform or component: once that is destroyed the tween dies without touching anything.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time, whatever the clock's time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Called when the delay is over, once the start values are taken (replaces an earlier handler).</summary>
    public static T OnStart<T>(this T tween, Action handler) where T : Tween
    {
        tween.StartHandler = handler;
        return tween;
    }

    /// <summary>Called after every step that applied the tween (replaces an earlier handler).</summary>
    public static T OnUpdate<T>(this T tween, Action handler) where T : Tween
    {
        tween.UpdateHandler = handler;
        return tween;
    }

    /// <summary>Called once when the tween reaches its end, or is killed with completion (replaces an earlier handler).</summary>
    public static T OnComplete<T>(this T tween, Action handler) where T : Tween
    {
        tween.CompleteHandler = handler;
        return tween;
    }
}
