using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Tweens;

/// <summary>Turns a transform to an orientation the short way round (never more than half a turn), in its parent's frame or the world's.</summary>
public sealed class RotationTween : Tween
{
    private readonly Transform _transform;
    private readonly Quaternion _end;
    private readonly bool _worldSpace;
    private Quaternion _start;
    private Vector3 _axis;
    private float _angle;

    internal RotationTween(Transform transform, Quaternion end, float duration, bool worldSpace)
        : base(transform.GameObject.World)
    {
        _transform = transform;
        _end = Quaternion.Normalize(end);
        _worldSpace = worldSpace;
        Duration = Math.Max(0f, duration);
        Target = transform;
    }

    public Quaternion EndRotation => _end;

    private protected override void OnBegin()
    {
        _start = _worldSpace ? _transform.Rotation : _transform.LocalRotation;
        // The turn that takes the start to the end, taken the short way: w >= 0 keeps its angle within 180 degrees.
        var turn = Quaternion.Normalize(_end * Quaternion.Inverse(_start));
        if (turn.W < 0f) turn = -turn;
        float sinHalf = new Vector3(turn.X, turn.Y, turn.Z).Length();
        _angle = 2f * MathF.Atan2(sinHalf, turn.W);
        _axis = sinHalf > 1e-7f ? new Vector3(turn.X, turn.Y, turn.Z) / sinHalf : Vector3.UnitY;
    }

    private protected override void Apply(double localTime, float progress)
    {
        var q = progress >= 1f ? _end : Quaternion.CreateFromAxisAngle(_axis, _angle * Eased(progress)) * _start;
        if (_worldSpace) _transform.Rotation = q;
        else _transform.LocalRotation = q;
    }
}
