using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Tweens;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>Shakes its object (the play camera) on a wrong answer, weaker the closer the zoom.</summary>
public sealed class CameraManager : Component
{
    public const float ShakeSeconds = 0.5f;
    public const float StrengthPerDegree = 0.1f;
    public const int ShakeVibrato = 60;
    public const float ShakeRandomness = 90f;

    /// <summary>The play camera; its field of view sets the strength.</summary>
    public Camera? _Camera;

    /// <summary>A position shake that returns to rest; a new one joins a running one rather than stopping it.</summary>
    public void CameraShake()
    {
        if (_Camera is null) return;
        float strength = _Camera.FieldOfView * StrengthPerDegree;
        Transform.ShakePosition(ShakeSeconds, strength, ShakeVibrato, ShakeRandomness, snapping: false, fadeOut: true);
    }
}
