using System.Numerics;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// The ranking of a nearest-country search: the positions of a list ordered by the distance from the camera to each
/// country's label, ties by position, so two countries at exactly the same distance both get a rank. A country
/// without a label counts as farthest.
/// </summary>
public static class ScopeRanking
{
    /// <summary>Fills <paramref name="ranks"/> with the nearest positions, nearest first; returns how many it filled.</summary>
    public static int Rank(IReadOnlyList<int> list, Vector3 camera, DecalManager? decals, int[] ranks, out float nearest)
    {
        int n = list.Count;
        var distance = new float[n];
        var position = new int[n];
        for (int i = 0; i < n; i++)
        {
            distance[i] = decals?.Position_Of(list[i]) is { } p ? Vector3.Distance(camera, p) : float.MaxValue;
            position[i] = i;
        }
        Array.Sort(position, (a, b) => distance[a] != distance[b] ? distance[a].CompareTo(distance[b]) : a.CompareTo(b));
        int m = Math.Min(n, ranks.Length);
        for (int k = 0; k < m; k++) ranks[k] = position[k];
        nearest = n > 0 ? distance[position[0]] : float.NaN;
        return m;
    }
}
