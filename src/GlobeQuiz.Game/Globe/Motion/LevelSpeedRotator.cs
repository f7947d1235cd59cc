using System.Numerics;
using GlobeQuiz.Engine.Gestures;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>
/// The plain rotator of the challenge and the timed mode: a fixed speed per zoom level, not scaled to the screen nor
/// by the player's settings, and no coasting.
/// </summary>
public abstract class LevelSpeedRotator : GlobeRotator
{
    private EventHandler? _step;

    /// <summary>Degrees per pixel at zoom levels 0..4.</summary>
    public static IReadOnlyList<float> LevelSpeed { get; } = [0.01f, 0.02f, 0.04f, 0.075f, 0.1f];

    /// <summary>The search button whose cycling a drag stops.</summary>
    protected abstract IScopeSearchFlags? Search { get; }

    public virtual void Set_Zoom_Level(int level)
    {
        if (!ZoomLevels.IsLevel(level)) return;
        rotateSpeed_x = LevelSpeed[level];
        rotateSpeed_y = LevelSpeed[level];
    }

    /// <summary>One drag step: <paramref name="screenDelta"/> in pixels, x right and y up.</summary>
    public void On_Drag_Step(Vector2 screenDelta)
    {
        pitchAngle -= screenDelta.Y * rotateSpeed_x;
        yawAngle -= screenDelta.X * rotateSpeed_y;
        Apply_Rotation();
        Search.Stop_Cycling();
    }

    protected override void Subscribe(ScreenTransformGesture gesture)
    {
        _step ??= (s, _) => On_Drag_Step(((ScreenTransformGesture)s!).DeltaPosition);
        gesture.Transformed += _step;
    }

    protected override void Unsubscribe(ScreenTransformGesture gesture) => gesture.Transformed -= _step;
}
