using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Gestures;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Game.Globe.Unplaced;

/// <summary>
/// A test component that no scene uses: every step of the pinch sets the camera's field of view to that step's scale
/// change. On the desktop the wheel is the pinch: a notch away from the player scales by <see cref="Notch_Scale"/>.
/// </summary>
public sealed class Pinch_FOV_Test : Component
{
    public const float Notch_Scale = 1.1f;

    public PinchSource? ManipulationGesture;

    /// <summary>Held for the scene; the test does not use it.</summary>
    public ScreenTransformGesture? TwoFingerMoveGesture;

    public Camera? _Cam;

    private EventHandler? _moved;

    /// <summary>The scale change of a step of this many notches.</summary>
    public static float Delta_Scale(float notches) => MathF.Pow(Notch_Scale, notches);

    protected override void OnEnable()
    {
        ManipulationGesture ??= GestureSystem.Of(World).Pinch;
        _moved ??= (s, _) => On_Manipulated(((PinchSource)s!).Wheel);
        ManipulationGesture.Wheeled += _moved;
    }

    protected override void OnDisable()
    {
        if (ManipulationGesture is not null) ManipulationGesture.Wheeled -= _moved;
    }

    public void On_Manipulated(float notches)
    {
        if (_Cam is null) return;
        _Cam.FieldOfView = Delta_Scale(notches);
        World.Log.Info("Field of view " + _Cam.FieldOfView.ToString(CultureInfo.InvariantCulture) + ".");
    }
}
