using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Gestures;

/// <summary>
/// The one-finger drag anywhere on the screen that the UI did not take. <see cref="DeltaPosition"/> is the movement of
/// the current step in pixels with x to the right and y UPWARD; <see cref="ScreenPosition"/> is the pointer in screen
/// pixels from the top left, like the input frame.
/// </summary>
public sealed class ScreenTransformGesture : Component
{
    public event EventHandler? TransformStarted;

    public event EventHandler? Transformed;

    public event EventHandler? TransformCompleted;

    /// <summary>Movement of this step: x right, y up, in pixels.</summary>
    public Vector2 DeltaPosition { get; private set; }

    /// <summary>The pointer now, pixels from the top left.</summary>
    public Vector2 ScreenPosition { get; private set; }

    public int ScreenWidth { get; private set; } = 1280;

    public int ScreenHeight { get; private set; } = 720;

    /// <summary>A drag is in progress.</summary>
    public bool IsTransforming { get; private set; }

    protected internal override void OnEnable() => GestureSystem.Of(World).Add(this);

    protected internal override void OnDisable() => GestureSystem.Of(World).Remove(this);

    internal void RaiseStarted(Vector2 position, int width, int height)
    {
        Set(position, Vector2.Zero, width, height);
        IsTransforming = true;
        GestureEvents.Raise(this, TransformStarted);
    }

    internal void RaiseTransformed(Vector2 position, Vector2 screenDelta, int width, int height)
    {
        Set(position, new Vector2(screenDelta.X, -screenDelta.Y), width, height);
        GestureEvents.Raise(this, Transformed);
    }

    internal void RaiseCompleted(Vector2 position, int width, int height)
    {
        Set(position, Vector2.Zero, width, height);
        IsTransforming = false;
        GestureEvents.Raise(this, TransformCompleted);
    }

    private void Set(Vector2 position, Vector2 delta, int width, int height)
    {
        ScreenPosition = position;
        DeltaPosition = delta;
        ScreenWidth = width;
        ScreenHeight = height;
    }
}
