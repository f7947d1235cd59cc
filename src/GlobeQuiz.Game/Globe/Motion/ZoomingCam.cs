using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Gestures;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>
/// Continuous zoom between the widest and the closest level. The mouse wheel changes the field of view by a fixed
/// step per notch; a two-finger pinch (where touches exist) follows the fingers scaled to a 720-pixel-high screen and
/// coasts briefly after they lift. Either way the rotator is told the level of the new field of view.
/// </summary>
public sealed class ZoomingCam : Component
{
    public const float referenceHeight = 720f;

    /// <summary>Wheel axis units per notch, so that one notch moves the view by a tenth of a degree.</summary>
    public const float WheelAxisPerNotch = 0.1f;

    public Camera? cam;
    public SphereRotator3? _SphereRotator;

    /// <summary>Field-of-view change per unit of the wheel axis.</summary>
    public float scrollZoomSpeed = 1f;

    /// <summary>Field-of-view change per reference pixel of pinch.</summary>
    public float pinchZoomSpeed = 0.0025f;

    public float minFov = 0.25f;
    public float maxFov = 1.68f;
    public bool enableZoomInertia = true;
    public float zoomInertiaVelocityMultiplier = 0.25f;
    public float zoomInertiaDamping = 8f;
    public float zoomInertiaVelocitySmoothing = 12f;

    /// <summary>Degrees of field of view per second at or below which coasting stops.</summary>
    public float zoomInertiaStopSpeed = 0.01f;

    public bool wasPinching;
    public float zoomVelocity;

    /// <summary>The touch screen's touches; none on a desktop, where only the wheel zooms.</summary>
    public IPinchTouches? Touches;

    private GestureSystem? _gestures;
    private EventHandler? _wheeled;

    public float Pinch_Scale => cam is { PixelHeight: >= 1 } c ? referenceHeight / c.PixelHeight : 1f;

    public void Add_FOV(float delta, float speed)
    {
        if (cam is null) return;
        cam.FieldOfView = Math.Clamp(cam.FieldOfView + delta * speed, minFov, maxFov);
    }

    /// <summary>Tells the rotator the level of the camera's field of view (nothing above 2 degrees).</summary>
    public void Level_from_FOV()
    {
        if (cam is null) return;
        float f = cam.FieldOfView;
        int level = f <= 0.25f ? 0 : f <= 0.45f ? 1 : f <= 0.7f ? 2 : f <= 1.2f ? 3 : f <= 2.0f ? 4 : -1;
        if (level >= 0) _SphereRotator?.Set_Zoom_Level(level);
    }

    /// <summary>Wheel notches, positive away from the player: the view closes in.</summary>
    public void On_Wheel(float notches)
    {
        Add_FOV(-notches * WheelAxisPerNotch, scrollZoomSpeed);
        Level_from_FOV();
    }

    public void Coast_Zoom()
    {
        if (!enableZoomInertia || MathF.Abs(zoomVelocity) <= zoomInertiaStopSpeed)
        {
            zoomVelocity = 0f;
            return;
        }
        float dt = World.Time.DeltaTime;
        if (dt <= 0f || cam is null) return;
        float before = cam.FieldOfView;
        cam.FieldOfView = Math.Clamp(before + zoomVelocity * dt, minFov, maxFov);
        float after = cam.FieldOfView;
        bool atLimit = after == minFov || after == maxFov;
        bool moved = !MotionMath.Approximately(after, before);
        // Running into either end stops the coasting at once.
        if ((moved && atLimit) || (!moved && ((after == minFov && zoomVelocity < 0f) || (after == maxFov && zoomVelocity > 0f))))
            zoomVelocity = 0f;
        else
            zoomVelocity *= MotionMath.Decay(zoomInertiaDamping, dt);
    }

    protected override void OnEnable()
    {
        _gestures = GestureSystem.Of(World);
        _wheeled ??= (s, _) => On_Wheel(((PinchSource)s!).Wheel);
        _gestures.Pinch.Wheeled += _wheeled;
    }

    protected override void OnDisable()
    {
        if (_gestures is not null) _gestures.Pinch.Wheeled -= _wheeled;
        _gestures = null;
    }

    protected override void Update()
    {
        bool pinching = Touches is { TouchCount: 2 };
        if (pinching) Pinch_Step(Touches!);
        else
        {
            if (wasPinching)
            {
                // The fingers have just lifted: coast on at a share of the tracked speed, or stop.
                if (enableZoomInertia && MathF.Abs(zoomVelocity) > zoomInertiaStopSpeed)
                    zoomVelocity *= MathF.Max(0f, zoomInertiaVelocityMultiplier);
                else
                    zoomVelocity = 0f;
            }
            Coast_Zoom();
        }
        wasPinching = pinching;
    }

    /// <summary>Fingers moving apart close the view in; the tracked speed follows the pinch for the coasting after it.</summary>
    private void Pinch_Step(IPinchTouches touches)
    {
        if (!wasPinching) zoomVelocity = 0f;
        var p0 = touches.Position(0);
        var p1 = touches.Position(1);
        float previous = ((p0 - touches.Delta(0)) - (p1 - touches.Delta(1))).Length();
        float current = (p0 - p1).Length();
        float before = cam?.FieldOfView ?? 0f;
        Add_FOV((previous - current) * Pinch_Scale, pinchZoomSpeed);
        float after = cam?.FieldOfView ?? 0f;
        float dt = World.Time.DeltaTime;
        if (dt > 0f && !MotionMath.Approximately(after, before))
        {
            float a = MotionMath.SmoothingShare(zoomInertiaVelocitySmoothing, dt);
            zoomVelocity += ((after - before) / dt - zoomVelocity) * a;
        }
        Level_from_FOV();
    }
}
