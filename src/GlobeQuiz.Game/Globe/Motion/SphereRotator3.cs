using System.Numerics;
using GlobeQuiz.Engine.Gestures;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>
/// The play scene's rotator (World Tour, Random, study). A drag is scaled to a 1280x720 screen, turns more slowly the
/// closer the view (speed by field of view and the player's per-level speed settings), and the globe coasts on after
/// the finger lifts.
/// </summary>
public sealed class SphereRotator3 : GlobeRotator
{
    public const float referenceWidth = 1280f;
    public const float referenceHeight = 720f;

    /// <summary>A slider value that keeps a level's base speed.</summary>
    public const float SliderBase = 50f;

    public bool enableInertia = true;
    public float inertiaVelocityMultiplier = 0.9f;
    public float inertiaDamping = 6f;
    public float inertiaVelocitySmoothing = 10f;

    /// <summary>Degrees per second at or below which coasting stops.</summary>
    public float inertiaStopSpeed = 1f;

    public Camera? _Camera;

    // The search buttons of World Tour, Random and study.
    public IScopeSearchFlags? _Btn_Scope3;
    public IScopeSearchFlags? _Btn_Scope3_RM;
    public IScopeSearchFlags? _Btn_Scope3_PR;

    /// <summary>The search button whose cycling a drag stops: the running mode's, handed over by its owner (none by default).</summary>
    public IScopeSearchFlags? Round_Scope;

    public bool isDragging;

    /// <summary>Pitch rate and yaw rate, degrees per second.</summary>
    public Vector2 inertiaVelocity;

    /// <summary>Base speed of zoom levels 0..4, degrees per reference pixel.</summary>
    public float[] levelRotateSpeed = [0.03f, 0.06f, 0.1f, 0.24f, 0.3f];

    private EventHandler? _started;
    private EventHandler? _step;
    private EventHandler? _ended;

    public static IReadOnlyList<float> fov_Table => ZoomLevels.Fov;

    public float Screen_Scale_X => _Camera is { PixelWidth: > 0 } c ? referenceWidth / c.PixelWidth : 1f;

    public float Screen_Scale_Y => _Camera is { PixelHeight: > 0 } c ? referenceHeight / c.PixelHeight : 1f;

    /// <summary>The level's base speed times its slider (0..100) over 50: 100 doubles it, 0 stops the turning.</summary>
    public float RotateSpeed_of_Level(int level)
    {
        var sliders = Load_Save.rotate_Slider;
        float slider = level < sliders.Length ? sliders[level] : Load_Save.DefaultRotateSpeed;
        return levelRotateSpeed[level] * slider / SliderBase;
    }

    public void Set_Zoom_Level(int level)
    {
        if (!ZoomLevels.IsLevel(level)) return;
        SetSpeed(RotateSpeed_of_Level(level));
        Update_RotateSpeed_by_FOV();
    }

    /// <summary>The speed between the two levels whose fields of view bracket the camera's.</summary>
    public void Update_RotateSpeed_by_FOV()
    {
        if (_Camera is null) return;
        float f = _Camera.FieldOfView;
        var table = fov_Table;
        if (f <= table[0])
        {
            SetSpeed(RotateSpeed_of_Level(0));
            return;
        }
        for (int i = 1; i < ZoomLevels.Count; i++)
        {
            if (f > table[i]) continue;
            float span = table[i] - table[i - 1];
            float t = span == 0f ? 0f : Math.Clamp((f - table[i - 1]) / span, 0f, 1f);
            float below = RotateSpeed_of_Level(i - 1);
            SetSpeed(below + t * (RotateSpeed_of_Level(i) - below));
            return;
        }
        SetSpeed(RotateSpeed_of_Level(ZoomLevels.Widest));
    }

    public void On_Drag_Started()
    {
        inertiaVelocity = Vector2.Zero;
        isDragging = true;
    }

    /// <summary>One drag step: <paramref name="screenDelta"/> in pixels, x right and y up.</summary>
    public void On_Drag_Step(Vector2 screenDelta)
    {
        isDragging = true;
        Update_RotateSpeed_by_FOV();
        var step = new Vector2(
            -screenDelta.Y * Screen_Scale_Y * rotateSpeed_x,
            -screenDelta.X * Screen_Scale_X * rotateSpeed_y);
        pitchAngle += step.X;
        yawAngle += step.Y;
        float dt = World.Time.DeltaTime;
        if (enableInertia && dt > 0f)
        {
            float a = MotionMath.SmoothingShare(inertiaVelocitySmoothing, dt);
            inertiaVelocity += (step / dt - inertiaVelocity) * a;
        }
        Apply_Rotation();
        Round_Scope.Stop_Cycling();
    }

    public void On_Drag_Ended()
    {
        isDragging = false;
        inertiaVelocity = enableInertia ? inertiaVelocity * MathF.Max(0f, inertiaVelocityMultiplier) : Vector2.Zero;
    }

    protected override void Start()
    {
        base.Start();
        SetSpeed(RotateSpeed_of_Level(ZoomLevels.Widest));
        Update_RotateSpeed_by_FOV();
    }

    /// <summary>Coasting: the stored angles run on at the release velocity, which decays until it is slow enough to stop.</summary>
    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        if (!enableInertia || isDragging || dt <= 0f) return;
        if (inertiaVelocity.Length() <= inertiaStopSpeed)
        {
            inertiaVelocity = Vector2.Zero;
            return;
        }
        float pitch = pitchAngle + inertiaVelocity.X * dt;
        float yaw = yawAngle + inertiaVelocity.Y * dt;
        float clampedPitch = Math.Clamp(pitch, -pitchLimit, pitchLimit);
        float clampedYaw = Math.Clamp(yaw, -yawLimit, yawLimit);
        // An axis that runs into its limit stops; the other coasts on.
        if (!MotionMath.Approximately(clampedPitch, pitch)) inertiaVelocity.X = 0f;
        if (!MotionMath.Approximately(clampedYaw, yaw)) inertiaVelocity.Y = 0f;
        pitchAngle = clampedPitch;
        yawAngle = clampedYaw;
        Apply_Rotation();
        inertiaVelocity *= MotionMath.Decay(inertiaDamping, dt);
    }

    protected override void Subscribe(ScreenTransformGesture gesture)
    {
        _started ??= (_, _) => On_Drag_Started();
        _step ??= (s, _) => On_Drag_Step(((ScreenTransformGesture)s!).DeltaPosition);
        _ended ??= (_, _) => On_Drag_Ended();
        gesture.TransformStarted += _started;
        gesture.Transformed += _step;
        gesture.TransformCompleted += _ended;
    }

    protected override void Unsubscribe(ScreenTransformGesture gesture)
    {
        gesture.TransformStarted -= _started;
        gesture.Transformed -= _step;
        gesture.TransformCompleted -= _ended;
    }

    private void SetSpeed(float speed)
    {
        rotateSpeed_x = speed;
        rotateSpeed_y = speed;
    }
}
