using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Tweens;

/// <summary>What it means for a tween's target to be gone, and which tweens a target owns.</summary>
internal static class TweenTargets
{
    public static bool IsDead(object? target) => target switch
    {
        GameObject g => g.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    /// <summary>A tween's target matches itself; a game object also owns the tweens of its transform and components.</summary>
    public static bool Matches(object? tweenTarget, object target)
    {
        if (tweenTarget is null) return false;
        if (ReferenceEquals(tweenTarget, target)) return true;
        if (target is not GameObject g) return false;
        return tweenTarget switch
        {
            Transform t => t.GameObject == g,
            Component c => !c.IsDestroyed && c.GameObject == g,
            _ => false,
        };
    }
}
