namespace GlobeQuiz.Engine.Tweens;

public static class FadeTweens
{
    /// <summary>Fades to an opacity; a target that is a component dies with it.</summary>
    public static Tweener<float> FadeTo(this IFadeTarget target, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tweening.To(() => target.Alpha, a => target.Alpha = a, alpha, duration).SetTarget(target);
    }
}
