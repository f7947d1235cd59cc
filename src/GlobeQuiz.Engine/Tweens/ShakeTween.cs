using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Tweens;

/// <summary>
/// Shakes a transform's local position around its rest and leaves it at the rest. The rest is the position before the
/// first of the shakes running on the transform, so a shake started during another does not drift it.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly TweenSystem _system;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _snapping;
    private readonly bool _fadeOut;
    private Vector3[] _points = [];
    private ShakeRest? _rest;

    internal ShakeTween(TweenSystem system, Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
        : base(transform.GameObject.World)
    {
        _system = system;
        _transform = transform;
        Duration = Math.Max(0f, duration);
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _snapping = snapping;
        _fadeOut = fadeOut;
        Target = transform;
    }

    /// <summary>This shake's current displacement from the rest.</summary>
    public Vector3 Offset { get; private set; }

    private protected override void OnBegin()
    {
        _rest = _system.JoinShake(_transform, this);
        _points = MakePoints();
    }

    private protected override void Apply(double localTime, float progress)
    {
        if (progress >= 1f) Offset = Vector3.Zero;
        else
        {
            // Waypoints sit at equal spacing after the start (offset zero); the last one is zero again.
            float at = progress * _points.Length;
            int i = Math.Min((int)at, _points.Length - 1);
            var from = i == 0 ? Vector3.Zero : _points[i - 1];
            Offset = Vector3.Lerp(from, _points[i], at - i);
            if (_snapping) Offset = new Vector3(MathF.Round(Offset.X), MathF.Round(Offset.Y), MathF.Round(Offset.Z));
        }
        _transform.LocalPosition = _rest!.Current;
    }

    private protected override void OnEnd(bool alive)
    {
        if (_rest is null) return;
        Offset = Vector3.Zero;
        _system.LeaveShake(_transform, this, _rest, alive);
        _rest = null;
    }

    /// <summary>
    /// The vibrato is the number of direction changes per second; each new direction turns back from the last one by up
    /// to <see cref="_randomness"/> degrees, and its length fades towards the end when fading out.
    /// </summary>
    private Vector3[] MakePoints()
    {
        var random = World.Random;
        int count = Math.Max(2, (int)MathF.Ceiling(_vibrato * Duration));
        var points = new Vector3[count];
        var dir = RandomUnit(random);
        for (int k = 0; k < count - 1; k++)
        {
            if (k > 0) dir = Deviate(-dir, random.Range(-_randomness, _randomness), random);
            float fade = _fadeOut ? 1f - (float)k / count : 1f;
            points[k] = dir * _strength * fade;
        }
        points[count - 1] = Vector3.Zero;
        return points;
    }

    private static Vector3 RandomUnit(Services.IRandomSource random)
    {
        float z = random.Range(-1f, 1f);
        float a = random.Range(0f, 2f * MathF.PI);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    /// <summary>Tilts a unit direction by an angle in degrees about a random axis across it.</summary>
    private static Vector3 Deviate(Vector3 dir, float degrees, Services.IRandomSource random)
    {
        var other = RandomUnit(random);
        var axis = Vector3.Cross(dir, other);
        if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(dir, MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        axis = Vector3.Normalize(axis);
        return Vector3.Normalize(Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f)));
    }
}
