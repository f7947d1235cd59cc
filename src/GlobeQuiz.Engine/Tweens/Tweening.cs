using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Tweens;

/// <summary>
/// Entry point of the tweens: the process-wide default easing, value tweens, sequences, and killing by target.
/// New tweens belong to <see cref="World.Current"/> (transform tweens to their object's world).
/// </summary>
public static class Tweening
{
    /// <summary>The default easing when nothing has changed it.</summary>
    public const Ease StandardDefaultEase = Ease.OutQuad;

    /// <summary>
    /// The easing of every tween that names none, read when such a tween starts (after its delay), not when it is made.
    /// Process-wide, like the panels that set it expect.
    /// </summary>
    public static Ease DefaultEase { get; set; } = StandardDefaultEase;

    /// <summary>Makes sure the current world steps tweens. Leaves <see cref="DefaultEase"/> as it is.</summary>
    public static TweenSystem Init() => TweenSystem.Of(CurrentWorld);

    /// <summary>Puts the process-wide settings back to their launch values.</summary>
    public static void ResetDefaults() => DefaultEase = StandardDefaultEase;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new Tweener<float>(CurrentWorld, getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new Tweener<Vector2>(CurrentWorld, getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new Tweener<Vector3>(CurrentWorld, getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b));

    public static Tweener<ColorF> To(Func<ColorF> getter, Action<ColorF> setter, ColorF endValue, float duration) =>
        Add(new Tweener<ColorF>(CurrentWorld, getter, setter, endValue, duration, LerpColor, AddColor));

    /// <summary>An empty sequence, stepped from the next step on.</summary>
    public static Sequence Sequence() => Add(new Sequence(CurrentWorld));

    /// <summary>Kills the tweens of a target (a game object also owns its transform's and components' tweens), those inside sequences too.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return World.Current?.GetSystem<TweenSystem>()?.Kill(target, complete) ?? 0;
    }

    /// <summary>Kills every free-standing tween and sequence of the current world.</summary>
    public static int KillAll(bool complete = false) => World.Current?.GetSystem<TweenSystem>()?.Kill(null, complete) ?? 0;

    /// <summary>Whether an active tween, free or inside a sequence, has this target.</summary>
    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return World.Current?.GetSystem<TweenSystem>()?.IsTweening(target) ?? false;
    }

    internal static T Add<T>(T tween) where T : Tween => TweenSystem.Of(tween.World).Add(tween);

    private static World CurrentWorld => World.Current ?? throw new InvalidOperationException("No world is running.");

    private static ColorF LerpColor(ColorF a, ColorF b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private static ColorF AddColor(ColorF a, ColorF b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
