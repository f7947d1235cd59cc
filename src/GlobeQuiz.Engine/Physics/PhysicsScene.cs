using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Physics;

/// <summary>The colliders of a world that rays can hit (enabled, on active objects), and the scratch space of a ray cast.</summary>
public sealed class PhysicsScene
{
    private readonly List<Collider> _colliders = new();
    private readonly Dictionary<Transform, Frame> _frames = new();
    private readonly List<Frame> _framePool = new();
    private readonly List<Candidate> _candidates = new();
    private readonly List<Collider> _loose = new();
    private readonly List<(Transform Frame, SphereShellIndex Index)> _shells = new();
    private readonly Dictionary<Transform, SphereShellIndex> _filed = new();
    private readonly Func<MeshCollider, bool> _live = static c => c.Registered && c.IsActiveAndEnabled;
    private int _framesUsed;
    private bool _dirty = true;

    /// <summary>Mesh colliders under one object, at its origin, from which on they are filed on a sphere.</summary>
    public const int ShellMembers = 8;

    public IReadOnlyList<Collider> Colliders => _colliders;

    public static PhysicsScene Of(World world)
    {
        if (world.TryGet<PhysicsScene>() is { } scene) return scene;
        scene = new PhysicsScene();
        world.Set(scene);
        return scene;
    }

    internal void Add(Collider c)
    {
        if (c.Registered) return;
        _colliders.Add(c);
        c.Registered = true;
        _dirty = true;
    }

    internal void Remove(Collider c)
    {
        if (!c.Registered) return;
        _colliders.Remove(c);
        c.Registered = false;
        _dirty = true;
    }

    internal void Changed() => _dirty = true;

    /// <summary>Shell indexes built so far (tests read it).</summary>
    internal int Filings { get; private set; }

    /// <summary>
    /// Files the colliders now, so the first ray does not wait for it: a globe's 90,000 triangles take some 30 ms and a
    /// few megabytes of scratch, better spent behind a scene's loading screen than on the player's first tap.
    /// </summary>
    public void Prepare()
    {
        if (_dirty || !ShellsHold()) Regroup();
    }

    // Sorts the colliders into those tested one by one and those filed in a shell index by the object they sit on.
    // An index is kept while every collider it should hold is in it (switched-off ones are skipped when a ray comes),
    // so finding a country and switching its collider off costs no new filing.
    private void Regroup()
    {
        _dirty = false;
        _loose.Clear();
        _shells.Clear();
        var byFrame = new Dictionary<Transform, List<MeshCollider>>();
        foreach (var c in _colliders)
        {
            if (c is MeshCollider { HasShape: true } m && m.Transform.Parent is { } parent && IsIdentity(m.Transform))
            {
                if (!byFrame.TryGetValue(parent, out var list)) byFrame[parent] = list = new List<MeshCollider>();
                list.Add(m);
            }
            else _loose.Add(c);
        }
        foreach (var (frame, list) in byFrame)
        {
            if (list.Count < ShellMembers)
            {
                _loose.AddRange(list);
                continue;
            }
            if (!_filed.TryGetValue(frame, out var index) || !list.TrueForAll(index.Holds))
            {
                index = SphereShellIndex.Build(list);
                Filings++;
                if (index is null)
                {
                    _filed.Remove(frame);
                    _loose.AddRange(list);
                    continue;
                }
                _filed[frame] = index;
            }
            index.Use(list);
            _shells.Add((frame, index));
        }
        foreach (var gone in _filed.Keys.Where(k => !byFrame.ContainsKey(k)).ToList()) _filed.Remove(gone);
    }

    // A filed collider that moved off its object's origin, or onto another object, is no longer what was filed.
    private bool ShellsHold()
    {
        foreach (var (frame, index) in _shells)
        {
            var members = index.Members;
            for (int i = 0; i < members.Count; i++)
            {
                var m = members[i];
                if (!m.Registered || !index.InGroup(i)) continue;
                if (!ReferenceEquals(m.SharedMesh, index.MeshOf(i)) || !ReferenceEquals(m.Transform.Parent, frame) || !IsIdentity(m.Transform)) return false;
            }
        }
        return true;
    }

    /// <summary>Nearest hit over every collider, or false.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!ray.IsValid || !(maxDistance > 0f)) return false;
        var o = ray.Origin;
        var d = ray.Direction;
        _frames.Clear();
        _framesUsed = 0;
        _candidates.Clear();

        if (_dirty || !ShellsHold()) Regroup();

        // Cull every collider by its bounding sphere in its own frame; colliders that sit at their parent's origin
        // share the parent's frame, so the ray is moved once per frame, not per mesh. Many of them on a sphere (every
        // country under the globe) are one candidate: their shell index.
        foreach (var collider in _loose)
        {
            if (!collider.HasShape || !collider.IsActiveAndEnabled) continue;
            var frame = FrameOf(collider.Transform, o, d);
            if (!frame.Valid) continue;
            collider.GetLocalBounds(out var center, out float radius);
            float enter = SphereEntry(frame.Origin, frame.Direction, center, radius * 1.0001f + 1e-6f);
            if (enter < maxDistance) _candidates.Add(new Candidate(collider, null, frame, enter));
        }
        foreach (var (transform, index) in _shells)
        {
            var frame = FrameOf(transform, o, d);
            if (!frame.Valid) continue;
            float enter = SphereEntry(frame.Origin, frame.Direction, Vector3.Zero, index.Outer * 1.0001f + 1e-6f);
            if (enter < maxDistance) _candidates.Add(new Candidate(null, index, frame, enter));
        }
        _candidates.Sort(static (a, b) => a.Enter.CompareTo(b.Enter));

        // Nearest bounding spheres first: once a sphere starts beyond the best hit, nothing after it can be nearer.
        // With a unit world direction, t along the local ray is the world distance.
        float best = maxDistance;
        Collider? bestCollider = null;
        Frame? bestFrame = null;
        Vector3 bestNormal = default;
        int bestTriangle = -1;
        foreach (var c in _candidates)
        {
            if (c.Enter >= best) break;
            float t;
            Vector3 normal;
            int tri;
            Collider? hitCollider = c.Collider;
            if (c.Shell is { } shell)
            {
                if (!shell.Raycast(c.Frame.Origin, c.Frame.Direction, best, _live, out var member, out t, out tri, out normal)) continue;
                hitCollider = member;
            }
            else if (!c.Collider!.RaycastLocal(c.Frame.Origin, c.Frame.Direction, best, out t, out normal, out tri)) continue;
            best = t;
            bestCollider = hitCollider;
            bestFrame = c.Frame;
            bestNormal = normal;
            bestTriangle = tri;
        }
        _candidates.Clear();
        _frames.Clear();
        if (bestCollider is null || bestFrame is null) return false;

        var worldNormal = Vector3.TransformNormal(bestNormal, Matrix4x4.Transpose(bestFrame.Inverse));
        float length = worldNormal.Length();
        worldNormal = length > 0f ? worldNormal / length : -d;
        if (Vector3.Dot(worldNormal, d) > 0f) worldNormal = -worldNormal; // face the ray: meshes count from both sides
        hit = new RaycastHit(bestCollider, o + d * best, worldNormal, best, bestTriangle);
        return true;
    }

    private Frame FrameOf(Transform t, Vector3 o, Vector3 d)
    {
        if (_frames.TryGetValue(t, out var frame)) return frame;
        var parent = t.Parent;
        if (parent is not null && IsIdentity(t))
        {
            frame = FrameOf(parent, o, d);
        }
        else
        {
            var local = Matrix4x4.CreateScale(t.LocalScale)
                * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
                * Matrix4x4.CreateTranslation(t.LocalPosition);
            var world = parent is null ? local : local * FrameOf(parent, o, d).World;
            frame = RentFrame();
            frame.Set(world, o, d);
        }
        _frames[t] = frame;
        return frame;
    }

    private Frame RentFrame()
    {
        if (_framesUsed == _framePool.Count) _framePool.Add(new Frame());
        return _framePool[_framesUsed++];
    }

    private static bool IsIdentity(Transform t) =>
        t.LocalPosition == Vector3.Zero && t.LocalRotation == Quaternion.Identity && t.LocalScale == Vector3.One;

    /// <summary>Where o + t·d enters the sphere (0 when it starts inside), or +∞ when it misses.</summary>
    private static float SphereEntry(Vector3 o, Vector3 d, Vector3 center, float radius)
    {
        var oc = o - center;
        float a = Vector3.Dot(d, d);
        float b = Vector3.Dot(oc, d);
        float c = Vector3.Dot(oc, oc) - radius * radius;
        if (c <= 0f) return 0f;
        if (b >= 0f || a <= 0f) return float.PositiveInfinity;
        float disc = b * b - a * c;
        if (disc < 0f) return float.PositiveInfinity;
        return MathF.Max(0f, (-b - MathF.Sqrt(disc)) / a);
    }

    private readonly record struct Candidate(Collider? Collider, SphereShellIndex? Shell, Frame Frame, float Enter);

    /// <summary>One object frame within a cast: its local-to-world matrix, the inverse, and the ray in its coordinates.</summary>
    private sealed class Frame
    {
        public Matrix4x4 World;
        public Matrix4x4 Inverse;
        public Vector3 Origin;
        public Vector3 Direction;
        public bool Valid;

        public void Set(Matrix4x4 world, Vector3 o, Vector3 d)
        {
            World = world;
            Valid = Matrix4x4.Invert(world, out Inverse);
            Origin = Valid ? Vector3.Transform(o, Inverse) : default;
            Direction = Valid ? Vector3.TransformNormal(d, Inverse) : default;
            Valid &= float.IsFinite(Direction.X + Direction.Y + Direction.Z);
        }
    }
}
