using System.Numerics;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>The touches of a touch screen this frame: positions and movements in pixels.</summary>
public interface IPinchTouches
{
    int TouchCount { get; }

    Vector2 Position(int index);

    Vector2 Delta(int index);
}
