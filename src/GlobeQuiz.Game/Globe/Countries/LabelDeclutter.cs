using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// Where every name is shown at once (the timed mode), keeps them readable: where two labels would overlap on the
/// screen, the found country's shows, else the larger country's, and the other waits until the camera zooms in far
/// enough to part them. Labels on the far side of the globe are left as they are (the globe hides them).
/// </summary>
public sealed class LabelDeclutter : Component
{
    /// <summary>Room kept between two labels, in pixels.</summary>
    public const float Gap = 2f;

    public DecalManager? _DecalManager;
    public GameObject? _Globe;

    /// <summary>Whether a country is found (its label comes first).</summary>
    public Func<int, bool>? Is_Found;

    private readonly List<(int Id, float Rank)> _order = [];
    private readonly List<(float X0, float Y0, float X1, float Y1)> _kept = [];
    private float[] _size = [];

    // After the labels' own size for the zoom is set.
    public override int ExecutionOrder => 50;

    protected override void Start()
    {
        var decals = _DecalManager?.array_Decal ?? [];
        _size = new float[decals.Length];
        for (int i = 0; i < decals.Length; i++)
            if (decals[i]?.GetComponent<Decal>() is { } d) _size[i] = d.Width * d.Height;
    }

    protected override void LateUpdate()
    {
        if (_DecalManager is null || Camera.MainOf(World) is not { } camera) return;
        var decals = _DecalManager.array_Decal;
        _order.Clear();
        for (int i = 0; i < decals.Length && i < _size.Length; i++)
            if (decals[i] is { ActiveInHierarchy: true }) _order.Add((i, (Is_Found?.Invoke(i) == true ? 1e6f : 0f) + _size[i]));
        _order.Sort(static (a, b) => b.Rank.CompareTo(a.Rank));

        _kept.Clear();
        var globe = _Globe?.Transform.Position ?? Vector3.Zero;
        var toEye = camera.Transform.Position - globe;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var (id, _) in _order)
        {
            var decal = decals[id]!.GetComponent<Decal>()!;
            // The far side: hidden by the globe, and taking no room.
            if (Vector3.Dot(decal.Transform.Position - globe, toEye) < 0f)
            {
                decal.Enabled = true;
                continue;
            }
            decal.GetCorners(corners);
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var c in corners)
            {
                var p = camera.WorldToScreenPoint(c);
                (x0, y0, x1, y1) = (MathF.Min(x0, p.X), MathF.Min(y0, p.Y), MathF.Max(x1, p.X), MathF.Max(y1, p.Y));
            }
            bool free = true;
            foreach (var k in _kept)
            {
                if (x0 < k.X1 + Gap && k.X0 < x1 + Gap && y0 < k.Y1 + Gap && k.Y0 < y1 + Gap)
                {
                    free = false;
                    break;
                }
            }
            decal.Enabled = free;
            if (free) _kept.Add((x0, y0, x1, y1));
        }
    }
}
