using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Rendering;

/// <summary>
/// A textured patch laid over a surface at its object's place. The object's position is the surface point, its local
/// +y points out of the surface, local +x is the text's reading direction and local +z its up. <see cref="Width"/>
/// and <see cref="Height"/> span local x and z and follow the object's scale; <see cref="Distance"/> lifts the patch
/// off the surface in world units. With <see cref="SurfaceRadius"/> set, points of the patch are pushed onto that
/// sphere (plus the distance) so a wide patch bends with the globe instead of cutting into it.
/// </summary>
public sealed class Decal : Component
{
    private float _width = 1f;
    private float _height = 1f;
    private float _distance = 0.02f;
    private DecalRegion _region = DecalRegion.Full;
    private DecalAtlas? _atlas;
    private ColorF _tint = ColorF.White;
    private Vector3 _surfaceCenter;
    private float _surfaceRadius;
    private float _raise;
    private float _raiseHeights;
    private long _stamp = RenderVersion.Next();

    public float Width { get => _width; set => Change(ref _width, value); }

    public float Height { get => _height; set => Change(ref _height, value); }

    /// <summary>Offset from the surface in world units (tweened by label pops).</summary>
    public float Distance { get => _distance; set => Change(ref _distance, value); }

    public DecalRegion Region { get => _region; set => Change(ref _region, value); }

    public DecalAtlas? Atlas
    {
        get => _atlas;
        set
        {
            if (ReferenceEquals(_atlas, value)) return;
            _atlas = value;
            _stamp = RenderVersion.Next();
        }
    }

    public ColorF Tint { get => _tint; set => Change(ref _tint, value); }

    /// <summary>World centre of the sphere the patch wraps onto.</summary>
    public Vector3 SurfaceCenter { get => _surfaceCenter; set => Change(ref _surfaceCenter, value); }

    /// <summary>Radius of the sphere the patch wraps onto; 0 draws a flat patch.</summary>
    public float SurfaceRadius { get => _surfaceRadius; set => Change(ref _surfaceRadius, value); }

    /// <summary>
    /// Moves the patch up its text (local +z) by this many world units, whatever the object's scale: a label can stand
    /// beside what it names instead of on it.
    /// </summary>
    public float Raise { get => _raise; set => Change(ref _raise, value); }

    /// <summary>Moves the patch up its text by this many of its own heights (0.5: its bottom edge at the raised point).</summary>
    public float RaiseHeights { get => _raiseHeights; set => Change(ref _raiseHeights, value); }

    /// <summary>Drawn this frame: switched on, on an active object, with an atlas texture.</summary>
    public bool IsDrawn => IsActiveAndEnabled && _atlas?.TexturePath is not null;

    public long Version => Math.Max(_stamp, _atlas?.Version ?? 0);

    /// <summary>
    /// The world point at patch coordinates (s, t) in 0..1, s along the reading direction, t from the top edge down;
    /// (s, t) maps to the atlas point (U + s·W, V + t·H).
    /// </summary>
    public Vector3 PointAt(float s, float t)
    {
        var local = new Vector3((s - 0.5f) * _width, 0f, (0.5f - t + _raiseHeights) * _height);
        var flat = Transform.TransformPoint(local);
        if (_raise != 0f) flat += Vector3.Normalize(Transform.TransformDirection(Vector3.UnitZ)) * _raise;
        if (_surfaceRadius > 0f)
        {
            var fromCenter = flat - _surfaceCenter;
            float length = fromCenter.Length();
            if (length > 1e-6f) return _surfaceCenter + fromCenter / length * (_surfaceRadius + _distance);
        }
        var up = Transform.TransformDirection(Vector3.UnitY);
        return flat + up * _distance;
    }

    /// <summary>The four corners: top left, top right, bottom right, bottom left.</summary>
    public void GetCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        corners[0] = PointAt(0f, 0f);
        corners[1] = PointAt(1f, 0f);
        corners[2] = PointAt(1f, 1f);
        corners[3] = PointAt(0f, 1f);
    }

    protected internal override void OnEnable() => RenderScene.Of(World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(World).Remove(this);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _stamp = RenderVersion.Next();
    }
}
