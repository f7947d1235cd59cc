/*
 * Builds a binary tree of axis-aligned boxes over an indexed triangle list and finds the nearest
 * triangle along a ray. The constructor lets Build permute an index array in place while it fills
 * the nodes, then copies corners and edges in that permuted order, so a leaf's Start and Count
 * address the triangle arrays directly. Raycast walks the nodes with a fixed-size stack,
 * shortening its reach at each hit, and hands over to FinishDeep's linear scan if the stack would
 * overflow. Queries write no field; changed positions need a new tree.
 */
using System.Numerics;

namespace GlobeQuiz.Engine.Physics;

/// <summary>
/// A bounding-volume tree over a mesh's triangles for ray picking, in the mesh's own frame. Built once per mesh and
/// kept; triangles are stored as a corner and two edges in leaf order so a leaf test reads memory in sequence.
/// </summary>
internal sealed class TriangleBvh
{
    /// <summary>
    /// Not a hard cap: a range whose centroids all coincide becomes a single leaf whatever its
    /// size.
    /// </summary>
    private const int LeafSize = 4;

    private readonly Node[] _nodes;
    private readonly Vector3[] _v0;
    private readonly Vector3[] _e1;
    private readonly Vector3[] _e2;
    /// <summary>
    /// Maps a leaf-order position back to the triangle's number in the caller's index array;
    /// skipped triangles still count, so result t means indices 3t to 3t + 2.
    /// </summary>
    private readonly int[] _triangle;
    private int _nodeCount;

    private struct Node
    {
        public Vector3 Min;
        public Vector3 Max;
        public int Start; // first triangle (leaf) or left child (inner; the right child follows it)
        public int Count; // triangles in a leaf; 0 for an inner node
    }

    public TriangleBvh(Vector3[] positions, int[] indices)
    {
        int vertexCount = positions.Length;
        var tris = new List<int>(indices.Length / 3);
        // The bound ignores one or two leftover indices at the end.
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            // As uint a negative index becomes huge, so one comparison checks both ends of the
            // range.
            if ((uint)a < (uint)vertexCount && (uint)b < (uint)vertexCount && (uint)c < (uint)vertexCount) tris.Add(t / 3);
        }
        int n = tris.Count;
        TriangleCount = n;
        var order = tris.ToArray();
        var centroid = new Vector3[n];
        var lo = new Vector3[n];
        var hi = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            int t = order[i] * 3;
            Vector3 a = positions[indices[t]], b = positions[indices[t + 1]], c = positions[indices[t + 2]];
            lo[i] = Vector3.Min(a, Vector3.Min(b, c));
            hi[i] = Vector3.Max(a, Vector3.Max(b, c));
            centroid[i] = (a + b + c) / 3f;
        }
        // Index into the per-triangle arrays, permuted as the tree is built.
        var slot = new int[n];
        for (int i = 0; i < n; i++) slot[i] = i;
        // Each split leaves both sides non-empty, so n triangles give at most 2n - 1 nodes. An
        // empty mesh still gets a root.
        _nodes = new Node[Math.Max(1, 2 * n)];
        _nodeCount = 1;
        var keys = new float[n];
        Build(0, 0, n, slot, centroid, lo, hi, keys);

        _v0 = new Vector3[n];
        _e1 = new Vector3[n];
        _e2 = new Vector3[n];
        _triangle = new int[n];
        for (int i = 0; i < n; i++)
        {
            int tri = order[slot[i]];
            int t = tri * 3;
            Vector3 a = positions[indices[t]], b = positions[indices[t + 1]], c = positions[indices[t + 2]];
            _v0[i] = a;
            _e1[i] = b - a;
            _e2[i] = c - a;
            _triangle[i] = tri;
        }
    }

    public int TriangleCount { get; }

    /// <summary>
    /// For an empty mesh this stays at positive infinity and BoundsMax at negative infinity.
    /// </summary>
    public Vector3 BoundsMin => _nodes[0].Min;

    public Vector3 BoundsMax => _nodes[0].Max;

    /// <summary>
    /// Fills one node for the range of slot from start, count long. Slots move only within that
    /// range, so finished siblings stay intact.
    /// </summary>
    private void Build(int nodeIndex, int start, int count, int[] slot, Vector3[] centroid, Vector3[] lo, Vector3[] hi, float[] keys)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var cmin = min;
        var cmax = max;
        for (int i = start; i < start + count; i++)
        {
            int s = slot[i];
            min = Vector3.Min(min, lo[s]);
            max = Vector3.Max(max, hi[s]);
            cmin = Vector3.Min(cmin, centroid[s]);
            cmax = Vector3.Max(cmax, centroid[s]);
        }
        // The reference stays valid through the recursion because the node array is never resized.
        ref var node = ref _nodes[nodeIndex];
        node.Min = min;
        node.Max = max;
        var extent = cmax - cmin;
        if (count <= LeafSize || (extent.X <= 0f && extent.Y <= 0f && extent.Z <= 0f))
        {
            node.Start = start;
            node.Count = count;
            return;
        }
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        // Split at the middle of the centroids' extent (linear time); sort by centroid only if that leaves one side empty.
        float mid = Axis(cmin, axis) + Axis(extent, axis) * 0.5f;
        // Slots before i0 lie below mid, those after i1 do not. A swapped-in slot is still
        // untested, so i0 waits. Centroids 1, 9, 2, 8, 3 with mid 5 become 1, 3, 2, 8, 9 and half
        // is 3.
        int i0 = start, i1 = start + count - 1;
        while (i0 <= i1)
        {
            if (Axis(centroid[slot[i0]], axis) < mid)
            {
                i0++;
                continue;
            }
            (slot[i0], slot[i1]) = (slot[i1], slot[i0]);
            i1--;
        }
        int half = i0 - start;
        // Rounding can put mid on the lowest centroid, leaving one side empty; halving the sorted
        // range guarantees that the recursion ends.
        if (half == 0 || half == count)
        {
            for (int i = start; i < start + count; i++) keys[i] = Axis(centroid[slot[i]], axis);
            Array.Sort(keys, slot, start, count);
            half = count / 2;
        }
        // Both children are reserved before recursing, since the left subtree takes further nodes
        // and the right child must sit at left + 1.
        int left = _nodeCount;
        _nodeCount += 2;
        node.Start = left;
        node.Count = 0;
        Build(left, start, half, slot, centroid, lo, hi, keys);
        Build(left + 1, start + half, count - half, slot, centroid, lo, hi, keys);
    }

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>
    /// Nearest triangle hit with 0 ≤ t &lt; <paramref name="maxT"/>; t is in units of <paramref name="direction"/>'s length.
    /// Both faces count.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxT, out float hitT, out int triangle, out Vector3 normal)
    {
        hitT = maxT;
        triangle = -1;
        normal = default;
        // An empty root has Count 0, which reads as an inner node, so walking it would index past
        // the array.
        if (TriangleCount == 0) return false;
        var inv = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        Span<int> stack = stackalloc int[128];
        int top = 0;
        if (!Slab(in _nodes[0], origin, inv, hitT, out _)) return false;
        stack[top++] = 0;
        int best = -1;
        while (top > 0)
        {
            ref readonly var node = ref _nodes[stack[--top]];
            if (node.Count > 0)
            {
                int end = node.Start + node.Count;
                for (int i = node.Start; i < end; i++)
                    if (Triangle(i, origin, direction, hitT, out float t))
                    {
                        // The shorter reach limits all later box and triangle tests.
                        hitT = t;
                        best = i;
                    }
                continue;
            }
            int l = node.Start, r = node.Start + 1;
            bool hl = Slab(in _nodes[l], origin, inv, hitT, out float tl);
            bool hr = Slab(in _nodes[r], origin, inv, hitT, out float tr);
            if (hl && hr)
            {
                // Visit the nearer child first so the farther one is more often cut off.
                if (tl <= tr) (l, r) = (r, l);
                if (top + 2 > stack.Length) return FinishDeep(origin, direction, maxT, out hitT, out triangle, out normal);
                // The last push is popped first. With tl = 2 and tr = 5 the swap puts the left
                // child in r, on top.
                stack[top++] = l;
                stack[top++] = r;
            }
            else if (hl || hr)
            {
                if (top + 1 > stack.Length) return FinishDeep(origin, direction, maxT, out hitT, out triangle, out normal);
                stack[top++] = hl ? l : r;
            }
        }
        if (best < 0) return false;
        triangle = _triangle[best];
        // Not unit length: edges (2,0,0) and (0,3,0) give (0,0,6). Its side follows the winding,
        // not the ray.
        normal = Vector3.Cross(_e1[best], _e2[best]);
        return true;
    }

    // A degenerate tree deeper than the stack: test every triangle instead.
    private bool FinishDeep(Vector3 origin, Vector3 direction, float maxT, out float hitT, out int triangle, out Vector3 normal)
    {
        // Starts again from the full reach, dropping whatever the tree walk had found.
        hitT = maxT;
        int best = -1;
        for (int i = 0; i < TriangleCount; i++)
            if (Triangle(i, origin, direction, hitT, out float t))
            {
                hitT = t;
                best = i;
            }
        triangle = best >= 0 ? _triangle[best] : -1;
        normal = best >= 0 ? Vector3.Cross(_e1[best], _e2[best]) : default;
        return best >= 0;
    }

    /// <summary>
    /// Here i is a leaf-order position, not the caller's triangle number.
    /// </summary>
    private bool Triangle(int i, Vector3 origin, Vector3 direction, float maxT, out float t) =>
        RayTriangle.Hit(origin, direction, _v0[i], _e1[i], _e2[i], maxT, out t);

    /// <summary>
    /// Intersects the ray's intervals on the three axes. A box spanning 2 to 4 on x, seen from 0
    /// with direction 0.5, gives t from 4 to 8. Entry is floored at 0 for origins inside the box,
    /// and exit is capped at maxT.
    /// </summary>
    private static bool Slab(in Node node, Vector3 origin, Vector3 inv, float maxT, out float tEnter)
    {
        var t0 = (node.Min - origin) * inv;
        var t1 = (node.Max - origin) * inv;
        var near = Vector3.Min(t0, t1);
        var far = Vector3.Max(t0, t1);
        tEnter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float tExit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxT));
        return tEnter <= tExit;
    }

    // Keeps the slab test free of 0·∞ for axis-parallel rays.
    private static float Inverse(float d) => 1f / (MathF.Abs(d) > 1e-30f ? d : (d < 0f ? -1e-30f : 1e-30f));
}
