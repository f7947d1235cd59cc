using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Gestures;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>
/// What every globe rotator shares: the two pivots it turns (the globe's yaw pivot and the camera rig's pitch), the
/// stored angles it turns them to, their limits, and the drag gesture it listens to. The stored angles are read from
/// the pivots before the first frame, so the round's start orientation must be in place by then.
/// </summary>
public abstract class GlobeRotator : Component
{
    /// <summary>After the round managers, whose set-up turns the pivots to the start orientation before their first frame.</summary>
    public const int StartOrder = 100;

    public ScreenTransformGesture? transformGesture;

    /// <summary>The globe's turning pivot (yaw).</summary>
    public GameObject? controlObject;

    /// <summary>The camera rig's pivot (pitch).</summary>
    public GameObject? controlCamera;

    /// <summary>Degrees of pitch per pixel of drag.</summary>
    public float rotateSpeed_x = 0.1f;

    /// <summary>Degrees of yaw per pixel of drag.</summary>
    public float rotateSpeed_y = 0.1f;

    public float pitchLimit = 60f;
    public float yawLimit = 5e7f;

    /// <summary>Stored pitch; it may run past the limit while the view stays at the limit.</summary>
    public float pitchAngle;

    public float yawAngle;

    private ScreenTransformGesture? _subscribed;

    public override int ExecutionOrder => StartOrder;

    /// <summary>Sets the stored angles; the pivots follow at the next drag or coasting step.</summary>
    public void Set_Angles(float pitch, float yaw)
    {
        pitchAngle = pitch;
        yawAngle = yaw;
    }

    /// <summary>Turns the pivots to the stored angles, within the limits.</summary>
    public void Apply_Rotation()
    {
        if (controlObject is { IsDestroyed: false } globe)
            globe.Transform.Rotation = EulerMath.FromEuler(0f, Math.Clamp(yawAngle, -yawLimit, yawLimit), 0f);
        if (controlCamera is { IsDestroyed: false } rig)
            rig.Transform.Rotation = EulerMath.FromEuler(Math.Clamp(pitchAngle, -pitchLimit, pitchLimit), 0f, 0f);
    }

    protected override void OnEnable()
    {
        _subscribed = transformGesture;
        if (_subscribed is not null) Subscribe(_subscribed);
    }

    protected override void OnDisable()
    {
        if (_subscribed is not null) Unsubscribe(_subscribed);
        _subscribed = null;
    }

    /// <summary>Both angles as the engine reports them, in [0, 360): the rig must start with a pitch of 0 to 60.</summary>
    protected override void Start()
    {
        if (controlObject is not null) yawAngle = controlObject.Transform.EulerAngles.Y;
        if (controlCamera is not null) pitchAngle = controlCamera.Transform.EulerAngles.X;
    }

    protected abstract void Subscribe(ScreenTransformGesture gesture);

    protected abstract void Unsubscribe(ScreenTransformGesture gesture);
}
