using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Gestures;

/// <summary>On an object with a collider: raised when a press that began on it (or on a child) ends, dragged or not.</summary>
public sealed class ReleaseGesture : Component
{
    public event EventHandler? Released;

    public Vector2 ScreenPosition { get; private set; }

    internal void RaiseReleased(Vector2 screen)
    {
        ScreenPosition = screen;
        GestureEvents.Raise(this, Released);
    }
}
