using System.Numerics;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// Orders the positions of a country list by distance from the camera to each country's label, with a plain exchange
/// sort: equal distances are never swapped, so ties keep the order that sort leaves. A country without a label counts
/// as farthest.
/// </summary>
public static class ScopeOrder
{
    public static void Sort_By_Distance(IReadOnlyList<int> list, List<int> order, Vector3 camera, DecalManager? decals)
    {
        order.Clear();
        int n = list.Count;
        var d = new float[n];
        for (int i = 0; i < n; i++)
        {
            d[i] = decals?.Position_Of(list[i]) is { } p ? Vector3.Distance(camera, p) : float.MaxValue;
            order.Add(i);
        }
        for (int i = 0; i < n - 1; i++)
        {
            for (int j = i + 1; j < n; j++)
            {
                if (!(d[j] < d[i])) continue;
                (d[i], d[j]) = (d[j], d[i]);
                (order[i], order[j]) = (order[j], order[i]);
            }
        }
    }
}
