using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Tweens;

/// <summary>Tweens of a transform's position, scale and rotation. Each has the transform as its target and dies with its object.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Vector(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    /// <summary>Moves by an offset in the parent's frame, from wherever the transform is when the tween starts.</summary>
    public static Tweener<Vector3> LocalMoveBy(this Transform t, Vector3 offset, float duration) =>
        t.LocalMoveTo(offset, duration).SetRelative();

    /// <summary>Moves the local y alone, leaving x and z to other tweens; combine with SetRelative for a move by.</summary>
    public static Tweener<float> LocalMoveYTo(this Transform t, float end, float duration) =>
        Scalar(t, () => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration);

    public static Tweener<float> LocalMoveXTo(this Transform t, float end, float duration) =>
        Scalar(t, () => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration);

    /// <summary>Moves in world space.</summary>
    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        Vector(t, () => t.Position, v => t.Position = v, end, duration);

    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        Vector(t, () => t.LocalScale, v => t.LocalScale = v, end, duration);

    public static Tweener<Vector3> ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>Turns the local rotation to Euler angles (degrees, the engine's convention) the short way round.</summary>
    public static RotationTween LocalRotateTo(this Transform t, Vector3 eulerDegrees, float duration) =>
        t.LocalRotateTo(EulerMath.FromEuler(eulerDegrees), duration);

    public static RotationTween LocalRotateTo(this Transform t, Quaternion end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tweening.Add(new RotationTween(t, end, duration, worldSpace: false));
    }

    /// <summary>Turns the world rotation to Euler angles the short way round.</summary>
    public static RotationTween RotateTo(this Transform t, Vector3 eulerDegrees, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tweening.Add(new RotationTween(t, EulerMath.FromEuler(eulerDegrees), duration, worldSpace: true));
    }

    /// <summary>
    /// Turns the local rotation by Euler angles added to the ones it has when the tween starts; a step of 360 degrees
    /// makes a full turn.
    /// </summary>
    public static Tweener<Vector3> LocalRotateBy(this Transform t, Vector3 degrees, float duration) =>
        Vector(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, degrees, duration).SetRelative();

    /// <summary>
    /// Shakes the local position by up to <paramref name="strength"/> per axis, changing direction
    /// <paramref name="vibrato"/> times a second with up to <paramref name="randomness"/> degrees of scatter, and ends
    /// where the transform rested before its first running shake.
    /// </summary>
    public static ShakeTween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(t);
        var system = TweenSystem.Of(t.GameObject.World);
        return system.Add(new ShakeTween(system, t, duration, strength, vibrato, randomness, snapping, fadeOut));
    }

    public static ShakeTween ShakePosition(this Transform t, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.ShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    private static Tweener<Vector3> Vector(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tweening.Add(new Tweener<Vector3>(t.GameObject.World, get, set, end, duration,
            static (a, b, p) => a + (b - a) * p, static (a, b) => a + b)).SetTarget(t);
    }

    private static Tweener<float> Scalar(Transform t, Func<float> get, Action<float> set, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tweening.Add(new Tweener<float>(t.GameObject.World, get, set, end, duration,
            static (a, b, p) => a + (b - a) * p, static (a, b) => a + b)).SetTarget(t);
    }
}
