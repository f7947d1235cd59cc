using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Gestures;

/// <summary>On an object with a collider: raised when the pointer goes down on it (or on a child).</summary>
public sealed class PressGesture : Component
{
    public event EventHandler? Pressed;

    public Vector2 ScreenPosition { get; private set; }

    internal void RaisePressed(Vector2 screen)
    {
        ScreenPosition = screen;
        GestureEvents.Raise(this, Pressed);
    }
}
