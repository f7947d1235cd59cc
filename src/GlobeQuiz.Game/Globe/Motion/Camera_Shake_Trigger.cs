using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>Shakes the camera whenever its object is switched on, or when a timeline signal calls it.</summary>
public sealed class Camera_Shake_Trigger : Component
{
    public CameraManager? _CameraManager;

    public void CameraShake() => _CameraManager?.CameraShake();

    protected override void OnEnable() => CameraShake();
}
