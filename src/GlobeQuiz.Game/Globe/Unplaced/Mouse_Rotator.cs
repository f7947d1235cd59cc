using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.Globe.Motion;

namespace GlobeQuiz.Game.Globe.Unplaced;

/// <summary>
/// A test component that no scene uses: while the button is held left of x = 1400, the pointer's movement turns its
/// own object about the axis at right angles to the drag on the screen, as seen by the main camera.
/// </summary>
public sealed class Mouse_Rotator : Component
{
    public const float Pointer_Limit = 1400f;
    public const float Min_Axis = 1e-5f;

    public float RotationSpeed = 1f;

    private Vector2? _last;

    protected override void Update()
    {
        if (World.TryGet<InputFrame>() is not { } input) return;
        var pointer = new Vector2(input.PointerX, input.PointerY);
        var last = _last;
        _last = input.PointerDown ? pointer : null;
        if (!input.PointerDown || input.PointerX > Pointer_Limit || last is not { } from) return;
        // Movement with y up, as mouse axes report it.
        Turn(pointer.X - from.X, from.Y - pointer.Y);
    }

    /// <summary>Turns the object by |(dx, dy)| x speed degrees about the drag's axis (none when the drag is along the view).</summary>
    public void Turn(float dx, float dy)
    {
        float angle = new Vector2(dx, dy).Length() * RotationSpeed;
        if (MotionMath.Approximately(angle, 0f) || Camera.MainOf(World) is not { } camera) return;
        var rotation = camera.Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var axis = Vector3.Cross(dx * right + dy * up, forward);
        if (axis.Length() < Min_Axis) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathF.PI / 180f);
        Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
    }
}
