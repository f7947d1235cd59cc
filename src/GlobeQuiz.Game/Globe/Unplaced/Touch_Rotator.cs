using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Game.Globe.Unplaced;

/// <summary>
/// A test component that no scene uses: the first finger's movement turns <see cref="obj"/> about the world's
/// vertical axis, the direction of each part of the movement depending on where the finger is against this object.
/// </summary>
public sealed class Touch_Rotator : Component
{
    public GameObject? obj;
    public float speed = 0.02f;
    public float limit = 1300f;

    /// <summary>The movement is scaled by this on top of the speed.</summary>
    public const float Gain = 10f;

    private Vector2? _last;

    protected override void Update()
    {
        if (World.TryGet<InputFrame>() is not { } input) return;
        var pointer = new Vector2(input.PointerX, input.PointerY);
        var last = _last;
        if (!input.PointerDown)
        {
            if (last is not null) World.Log.Info("Touch ended.");
            _last = null;
            return;
        }
        if (input.PointerX > limit) return;
        _last = pointer;
        if (last is not { } from)
        {
            World.Log.Info("Touch began.");
            return;
        }
        if (from == pointer || Camera.MainOf(World) is not { } camera) return;
        // The finger's point as the camera sees it, with the screen's y turned upward.
        var p = camera.ScreenToWorldPoint(new Vector3(pointer.X, input.ScreenHeight - pointer.Y, 0f));
        Turn(pointer.X - from.X, from.Y - pointer.Y, p);
    }

    /// <summary>One movement (dx, dy with y up) of the finger at world point p.</summary>
    public void Turn(float dx, float dy, Vector3 p)
    {
        if (obj is null) return;
        float d = dx * speed * Gain;
        float e = dy * speed * Gain;
        var here = Transform.Position;
        bool below = p.Y < here.Y;
        bool left = p.X < here.X;
        float degrees = (below, left) switch
        {
            (true, true) => -e - d,
            (true, false) => e - d,
            (false, true) => d - e,
            _ => d + e,
        };
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        obj.Transform.Rotation = Quaternion.Normalize(turn * obj.Transform.Rotation);
    }
}
