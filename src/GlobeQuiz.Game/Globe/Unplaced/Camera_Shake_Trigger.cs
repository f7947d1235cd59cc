using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Globe.Motion;

namespace GlobeQuiz.Game.Globe.Unplaced;

/// <summary>Shakes the camera whenever its object is switched on, or when a timeline signal calls it.</summary>
public sealed class Camera_Shake_Trigger : Component
{
    public CameraManager? _CameraManager;

    public void CameraShake() => _CameraManager?.CameraShake();

    protected override void OnEnable() => CameraShake();
}
