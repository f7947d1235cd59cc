using System.Numerics;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// Thins border edges for a distant view: the edges are joined into chains (open ones end where three or more meet)
/// and each chain keeps only the points that stray more than a tolerance from the straight run (Douglas–Peucker).
/// </summary>
public static class BorderSimplifier
{
    /// <summary>Vertex index pairs of the simplified edges.</summary>
    public static List<int> Simplify(IReadOnlyList<(int A, int B)> edges, Vector3[] positions, float tolerance)
    {
        var next = new Dictionary<int, List<int>>();
        void Link(int a, int b)
        {
            if (!next.TryGetValue(a, out var list)) next[a] = list = new List<int>(2);
            list.Add(b);
        }
        foreach (var (a, b) in edges)
        {
            Link(a, b);
            Link(b, a);
        }
        var used = new HashSet<(int, int)>();
        bool Take(int a, int b) => used.Add(a < b ? (a, b) : (b, a));
        var result = new List<int>();
        var chain = new List<int>();

        void Walk(int start, int first)
        {
            chain.Clear();
            chain.Add(start);
            int prev = start, at = first;
            while (true)
            {
                chain.Add(at);
                if (at == start || next[at].Count != 2) break;
                int step = next[at][0] == prev ? next[at][1] : next[at][0];
                if (!Take(at, step)) break;
                prev = at;
                at = step;
            }
            Emit(chain, positions, tolerance, result);
        }

        // Open chains from their ends first, then whatever is left is closed rings.
        foreach (var (v, list) in next)
        {
            if (list.Count == 2) continue;
            foreach (int n in list)
                if (Take(v, n)) Walk(v, n);
        }
        foreach (var (a, b) in edges)
            if (Take(a, b)) Walk(a, b);
        return result;
    }

    private static void Emit(List<int> chain, Vector3[] p, float tolerance, List<int> into)
    {
        var keep = new bool[chain.Count];
        keep[0] = keep[^1] = true;
        if (chain[0] == chain[^1] && chain.Count > 3)
        {
            // A ring: split it at its farthest point from the start so both halves have two distinct ends.
            int far = 1;
            for (int i = 2; i < chain.Count - 1; i++)
                if (Vector3.DistanceSquared(p[chain[i]], p[chain[0]]) > Vector3.DistanceSquared(p[chain[far]], p[chain[0]])) far = i;
            keep[far] = true;
            Mark(chain, p, 0, far, tolerance, keep);
            Mark(chain, p, far, chain.Count - 1, tolerance, keep);
        }
        else Mark(chain, p, 0, chain.Count - 1, tolerance, keep);
        int last = 0;
        for (int i = 1; i < chain.Count; i++)
        {
            if (!keep[i]) continue;
            into.Add(chain[last]);
            into.Add(chain[i]);
            last = i;
        }
    }

    private static void Mark(List<int> chain, Vector3[] p, int from, int to, float tolerance, bool[] keep)
    {
        if (to - from < 2) return;
        var a = p[chain[from]];
        var ab = p[chain[to]] - a;
        float length = ab.LengthSquared();
        int worst = -1;
        float worstDistance = tolerance * tolerance;
        for (int i = from + 1; i < to; i++)
        {
            var ap = p[chain[i]] - a;
            float t = length > 0f ? Math.Clamp(Vector3.Dot(ap, ab) / length, 0f, 1f) : 0f;
            float d = (ap - ab * t).LengthSquared();
            if (d <= worstDistance) continue;
            worstDistance = d;
            worst = i;
        }
        if (worst < 0) return;
        keep[worst] = true;
        Mark(chain, p, from, worst, tolerance, keep);
        Mark(chain, p, worst, to, tolerance, keep);
    }
}
