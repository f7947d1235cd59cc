using System.Numerics;

namespace GlobeQuiz.Engine.Physics;

/// <summary>
/// The triangles of many mesh colliders that share one frame and lie in a shell round its origin (the countries on a
/// globe), filed by the cells of a cube map of directions. A ray is cut to where it runs inside the shell, the cells
/// under that stretch are walked, and only their triangles are tested: the same nearest hit as testing every
/// triangle, for a few cells' worth of work. Colliders that are switched off later are skipped, not re-filed.
/// </summary>
internal sealed class SphereShellIndex
{
    /// <summary>Cells along a cube face's edge.</summary>
    public const int Cells = 64;

    private const float Slack = 1e-4f;

    // A filed triangle is one int: its member in the high bits, its triangle in the member's mesh in the low ones.
    private const int LocalBits = 22;
    private const int LocalMask = (1 << LocalBits) - 1;
    private const int MaxMembers = 1 << (31 - LocalBits);

    private readonly MeshCollider[] _members;
    private readonly Resources.MeshData[] _meshes;
    private readonly int[] _cellStart;
    private readonly int[] _cellTriangles;
    private readonly int[] _filed;
    private readonly ushort[] _stamp;
    private readonly int[] _memberStamp;
    private readonly bool[] _memberLive;
    private readonly bool[] _inGroup;
    private readonly Dictionary<MeshCollider, int> _slots = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> _found = new();
    private int _query;

    private SphereShellIndex(MeshCollider[] members, float inner, float outer, int[] filed)
    {
        _members = members;
        _meshes = members.Select(m => m.SharedMesh!).ToArray();
        for (int i = 0; i < members.Length; i++) _slots[members[i]] = i;
        Inner = inner;
        Outer = outer;
        int n = filed.Length;
        _filed = filed;
        _stamp = new ushort[n];
        _memberStamp = new int[members.Length];
        _memberLive = new bool[members.Length];
        _inGroup = new bool[members.Length];
        Array.Fill(_inGroup, true);
        // Every triangle's cells in one flat list, not a list each: a globe has about 90,000 triangles.
        var counts = new int[6 * Cells * Cells + 1];
        var cells = new List<int>(2 * n);
        var firstCell = new int[n + 1];
        for (int i = 0; i < n; i++)
        {
            var (a, b, c) = Corners(i);
            CellsOf(a, b, c, inner, cells);
            firstCell[i + 1] = cells.Count;
        }
        foreach (int cell in cells) counts[cell + 1]++;
        for (int i = 1; i < counts.Length; i++) counts[i] += counts[i - 1];
        _cellStart = counts;
        _cellTriangles = new int[counts[^1]];
        var fill = (int[])counts.Clone();
        for (int i = 0; i < n; i++)
            for (int k = firstCell[i]; k < firstCell[i + 1]; k++)
                _cellTriangles[fill[cells[k]]++] = i;
    }

    /// <summary>No triangle comes nearer the origin than this.</summary>
    public float Inner { get; }

    /// <summary>No triangle reaches farther from the origin than this.</summary>
    public float Outer { get; }

    public IReadOnlyList<MeshCollider> Members => _members;

    /// <summary>Whether a collider is filed here with the mesh it has now.</summary>
    public bool Holds(MeshCollider collider) =>
        _slots.TryGetValue(collider, out int slot) && ReferenceEquals(_meshes[slot], collider.SharedMesh);

    /// <summary>Only these members are hit from now on (the others have left the group: moved, or off the object).</summary>
    public void Use(List<MeshCollider> group)
    {
        Array.Clear(_inGroup);
        foreach (var c in group) _inGroup[_slots[c]] = true;
    }

    public bool InGroup(int member) => _inGroup[member];

    /// <summary>The mesh a member was filed with.</summary>
    public Resources.MeshData MeshOf(int member) => _meshes[member];

    /// <summary>
    /// An index over the colliders' meshes, or null when they do not make a shell (a triangle passes near the origin,
    /// so directions say nothing about where it is).
    /// </summary>
    public static SphereShellIndex? Build(IReadOnlyList<MeshCollider> colliders)
    {
        if (colliders.Count > MaxMembers) return null;
        // Counted first and filed after, so no list is grown and dropped: a globe has about 90,000 triangles.
        float inner = float.MaxValue, outer = 0f;
        int count = 0;
        for (int m = 0; m < colliders.Count; m++)
        {
            var mesh = colliders[m].SharedMesh!;
            if (mesh.Indices.Length / 3 > LocalMask) return null;
            var p = mesh.Positions;
            var idx = mesh.Indices;
            for (int t = 0; t + 2 < idx.Length; t += 3)
            {
                var normal = NormalOf(p, idx, t);
                float length = normal.Length();
                if (!CanBeHit(length)) continue;
                Vector3 a = p[idx[t]], b = p[idx[t + 1]], c = p[idx[t + 2]];
                inner = MathF.Min(inner, MathF.Abs(Vector3.Dot(normal / length, a)));
                outer = MathF.Max(outer, MathF.Max(a.Length(), MathF.Max(b.Length(), c.Length())));
                count++;
            }
        }
        if (count == 0 || !(inner > outer * 0.05f) || !float.IsFinite(outer)) return null;
        var filed = new int[count];
        int next = 0;
        for (int m = 0; m < colliders.Count; m++)
        {
            var mesh = colliders[m].SharedMesh!;
            var p = mesh.Positions;
            var idx = mesh.Indices;
            for (int t = 0; t + 2 < idx.Length; t += 3)
                if (CanBeHit(NormalOf(p, idx, t).Length())) filed[next++] = m << LocalBits | t / 3;
        }
        return new SphereShellIndex(colliders.ToArray(), inner, outer, filed);
    }

    private static Vector3 NormalOf(Vector3[] p, int[] idx, int t)
    {
        Vector3 a = p[idx[t]], b = p[idx[t + 1]], c = p[idx[t + 2]];
        return Vector3.Cross(b - a, c - a);
    }

    // A degenerate triangle can never be hit (its determinant is 0); it needs no cell.
    private static bool CanBeHit(float normalLength) => normalLength > 0f;

    private int MemberOf(int filed) => _filed[filed] >> LocalBits;

    private int LocalOf(int filed) => _filed[filed] & LocalMask;

    // Adds every cell on every face that the triangle's directions can fall in: the triangle cut to the face's half-space,
    // projected onto the face (a projection through the origin keeps straight lines straight) and boxed.
    private static void CellsOf(Vector3 a, Vector3 b, Vector3 c, float inner, List<int> cells)
    {
        Span<Vector3> poly = stackalloc Vector3[4];
        Span<Vector3> corners = [a, b, c];
        // A direction on a face has its main component at least a third of √3 of its length, and every point of a
        // triangle is at least `inner` from the origin: cutting a little below that loses nothing.
        float cut = inner / (2f * MathF.Sqrt(3f));
        for (int face = 0; face < 6; face++)
        {
            int count = 0;
            for (int i = 0; i < 3; i++)
            {
                var p = corners[i];
                var q = corners[(i + 1) % 3];
                float dp = Major(p, face) - cut, dq = Major(q, face) - cut;
                if (dp >= 0f) poly[count++] = p;
                if ((dp >= 0f) != (dq >= 0f) && count < 4) poly[count++] = p + (q - p) * (dp / (dp - dq));
            }
            if (count == 0) continue;
            float u0 = float.MaxValue, u1 = float.MinValue, v0 = float.MaxValue, v1 = float.MinValue;
            for (int i = 0; i < count; i++)
            {
                var (u, v) = Project(poly[i], face);
                u0 = MathF.Min(u0, u);
                u1 = MathF.Max(u1, u);
                v0 = MathF.Min(v0, v);
                v1 = MathF.Max(v1, v);
            }
            if (u0 > 1f + Slack || v0 > 1f + Slack || u1 < -1f - Slack || v1 < -1f - Slack) continue;
            int i0 = Cell(u0 - Slack), i1 = Cell(u1 + Slack), j0 = Cell(v0 - Slack), j1 = Cell(v1 + Slack);
            for (int i = i0; i <= i1; i++)
                for (int j = j0; j <= j1; j++)
                    cells.Add((face * Cells + i) * Cells + j);
        }
    }

    /// <summary>
    /// Nearest hit of o + t·d (in the shared frame) with t below <paramref name="maxT"/> over the members that are
    /// switched on; the caller checks a member's state through <paramref name="live"/>.
    /// </summary>
    public bool Raycast(Vector3 o, Vector3 d, float maxT, Func<MeshCollider, bool> live, out MeshCollider? collider, out float hitT, out int triangle, out Vector3 normal)
    {
        collider = null;
        hitT = maxT;
        triangle = -1;
        normal = default;
        float a = Vector3.Dot(d, d);
        if (!(a > 0f)) return false;
        if (!Sphere(o, d, Outer * (1f + Slack), out float outIn, out float outOut)) return false;
        outIn = MathF.Max(outIn, 0f);
        if (outOut < outIn) return false;
        _query++;
        if (_query > ushort.MaxValue)
        {
            Array.Clear(_stamp);
            Array.Clear(_memberStamp);
            _query = 1;
        }
        // Inside the shell: up to where the ray enters the inner sphere, and after it leaves it again.
        int best = -1;
        if (Sphere(o, d, Inner * (1f - Slack), out float inIn, out float inOut) && inIn > outIn && inOut < outOut)
        {
            best = Walk(o, d, outIn, inIn, live, ref hitT, best);
            if (best < 0 || hitT > inIn) best = Walk(o, d, MathF.Max(inOut, 0f), outOut, live, ref hitT, best);
        }
        else best = Walk(o, d, outIn, outOut, live, ref hitT, best);
        if (best < 0) return false;
        collider = _members[MemberOf(best)];
        triangle = LocalOf(best);
        var (v0, v1, v2) = Corners(best);
        normal = Vector3.Cross(v1 - v0, v2 - v0);
        return true;
    }

    // Tests the triangles of the cells under o + t·d for t in [t0, t1], face by face.
    private int Walk(Vector3 o, Vector3 d, float t0, float t1, Func<MeshCollider, bool> live, ref float hitT, int best)
    {
        if (t1 < t0) return best;
        _found.Clear();
        for (int face = 0; face < 6; face++)
        {
            // The stretch whose directions fall on this face: main component ≥ |each other| (lines in t).
            float s0 = t0, s1 = t1;
            var (axis, ua, va) = Axes(face);
            float sign = face % 2 == 0 ? 1f : -1f;
            float mo = sign * Component(o, axis), md = sign * Component(d, axis);
            bool empty = false;
            for (int k = 0; k < 2; k++)
            {
                int other = k == 0 ? ua : va;
                float co = Component(o, other), cd = Component(d, other);
                float tol = Slack * Outer;
                empty |= !Clip(mo - co + tol, md - cd, ref s0, ref s1);
                empty |= !Clip(mo + co + tol, md + cd, ref s0, ref s1);
            }
            if (empty || s1 < s0) continue;
            var (pu, pv) = Project(o + d * s0, face);
            var (qu, qv) = Project(o + d * s1, face);
            Cover(face, pu, pv, qu, qv);
        }
        foreach (int cell in _found)
        {
            for (int k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
            {
                int i = _cellTriangles[k];
                if (_stamp[i] == _query) continue;
                _stamp[i] = (ushort)_query;
                int m = MemberOf(i);
                if (_memberStamp[m] != _query)
                {
                    _memberStamp[m] = _query;
                    _memberLive[m] = _inGroup[m] && live(_members[m]);
                }
                if (!_memberLive[m]) continue;
                if (!Triangle(i, o, d, hitT, out float t)) continue;
                hitT = t;
                best = i;
            }
        }
        return best;
    }

    // Marks the cells a straight stretch on a face passes over (every cell the segment touches, and its neighbours
    // across a corner it grazes).
    private void Cover(int face, float pu, float pv, float qu, float qv)
    {
        float length = MathF.Max(MathF.Abs(qu - pu), MathF.Abs(qv - pv)) * Cells / 2f;
        int steps = Math.Max(1, (int)MathF.Ceiling(length * 2f));
        int lastI = -1, lastJ = -1;
        for (int s = 0; s <= steps; s++)
        {
            float k = (float)s / steps;
            int i = Cell(pu + (qu - pu) * k), j = Cell(pv + (pv == qv ? 0f : (qv - pv) * k));
            if (i == lastI && j == lastJ) continue;
            // Half-cell steps can cut a corner: take the cells on both sides of a diagonal step.
            if (lastI >= 0 && i != lastI && j != lastJ)
            {
                Add((face * Cells + lastI) * Cells + j);
                Add((face * Cells + i) * Cells + lastJ);
            }
            Add((face * Cells + i) * Cells + j);
            lastI = i;
            lastJ = j;
        }
    }

    private void Add(int cell)
    {
        if (!_found.Contains(cell)) _found.Add(cell);
    }

    // Keeps the t where lo + k·t ≥ 0.
    private static bool Clip(float lo, float k, ref float s0, ref float s1)
    {
        if (k == 0f) return lo >= 0f;
        float t = -lo / k;
        if (k > 0f) s0 = MathF.Max(s0, t);
        else s1 = MathF.Min(s1, t);
        return s0 <= s1;
    }

    private static bool Sphere(Vector3 o, Vector3 d, float radius, out float t0, out float t1)
    {
        float a = Vector3.Dot(d, d), b = Vector3.Dot(o, d), c = Vector3.Dot(o, o) - radius * radius;
        float disc = b * b - a * c;
        t0 = t1 = 0f;
        if (disc < 0f) return false;
        float root = MathF.Sqrt(disc);
        t0 = (-b - root) / a;
        t1 = (-b + root) / a;
        return true;
    }

    // Faces: +x, −x, +y, −y, +z, −z; each with its main axis and the two axes across it.
    private static (int Axis, int U, int V) Axes(int face) => (face / 2) switch
    {
        0 => (0, 1, 2),
        1 => (1, 2, 0),
        _ => (2, 0, 1),
    };

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static float Major(Vector3 p, int face) => (face % 2 == 0 ? 1f : -1f) * Component(p, face / 2);

    private static (float U, float V) Project(Vector3 p, int face)
    {
        var (axis, u, v) = Axes(face);
        float m = MathF.Abs(Component(p, axis));
        if (!(m > 0f)) m = float.Epsilon;
        return (Component(p, u) / m, Component(p, v) / m);
    }

    private static int Cell(float x) => Math.Clamp((int)MathF.Floor((x + 1f) * 0.5f * Cells), 0, Cells - 1);

    // Read from the filed meshes, not copied: a globe's corners would be a few megabytes more.
    private (Vector3 A, Vector3 B, Vector3 C) Corners(int i)
    {
        var mesh = _meshes[MemberOf(i)];
        var p = mesh.Positions;
        var idx = mesh.Indices;
        int at = 3 * LocalOf(i);
        return (p[idx[at]], p[idx[at + 1]], p[idx[at + 2]]);
    }

    private bool Triangle(int i, Vector3 origin, Vector3 direction, float maxT, out float t)
    {
        var (a, b, c) = Corners(i);
        return RayTriangle.Hit(origin, direction, a, b - a, c - a, maxT, out t);
    }
}
