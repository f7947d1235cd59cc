using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Gestures;

/// <summary>On an object with a collider: raised when a press and release without a drag lands on it (or on a child).</summary>
public sealed class TapGesture : Component
{
    public event EventHandler? Tapped;

    /// <summary>The release point of the last tap, pixels from the top left.</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>World point of the last tap on the collider.</summary>
    public Vector3 HitPoint { get; private set; }

    internal void RaiseTapped(Vector2 screen, Vector3 point)
    {
        ScreenPosition = screen;
        HitPoint = point;
        GestureEvents.Raise(this, Tapped);
    }
}
