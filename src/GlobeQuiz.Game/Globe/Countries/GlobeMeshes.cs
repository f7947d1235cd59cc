using System.Numerics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// Meshes the play scene makes in code: the sea sphere, the equator band and the arrow. Triangles wind like the
/// country meshes: (b − a) × (c − a) points out of the surface.
/// </summary>
public static class GlobeMeshes
{
    public static MeshData Sphere(float radius, int rings = 48, int segments = 96)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        for (int r = 0; r <= rings; r++)
        {
            double lat = -90.0 + 180.0 * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                var n = GlobeFrame.Point(lat, 360.0 * s / segments, 1f);
                normals.Add(n);
                positions.Add(n * radius);
            }
        }
        var indices = new List<int>();
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, b = a + 1, c = a + row, d = c + 1;
                if (r > 0) Face(indices, positions, normals, a, b, d);
                if (r < rings - 1) Face(indices, positions, normals, a, d, c);
            }
        }
        return new MeshData(positions.ToArray(), normals.ToArray(), indices.ToArray());
    }

    /// <summary>A thin band round a circle of latitude, lying on a sphere of the given radius.</summary>
    public static MeshData Band(double latDeg, double halfWidthDeg, float radius, int segments = 360)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        for (int s = 0; s <= segments; s++)
        {
            double lon = 360.0 * s / segments;
            foreach (double lat in new[] { latDeg - halfWidthDeg, latDeg + halfWidthDeg })
            {
                var n = GlobeFrame.Point(lat, lon, 1f);
                normals.Add(n);
                positions.Add(n * radius);
            }
        }
        var indices = new List<int>();
        for (int s = 0; s < segments; s++)
        {
            int a = 2 * s, b = a + 1, c = a + 2, d = a + 3;
            Face(indices, positions, normals, a, c, d);
            Face(indices, positions, normals, a, d, b);
        }
        return new MeshData(positions.ToArray(), normals.ToArray(), indices.ToArray());
    }

    /// <summary>
    /// A flat arrow in a surface frame (x east, y up, z north), lifted a little off the surface, coming from the
    /// north-east with its tip just short of the origin.
    /// </summary>
    public static MeshData Arrow(float length = 0.34f, float gap = 0.035f, float lift = 0.03f)
    {
        float head = length * 0.4f, headHalf = length * 0.22f, shaftHalf = length * 0.08f;
        // Along the arrow (from the tip outward) and across it.
        Vector2[] outline =
        [
            new(0f, 0f), new(head, -headHalf), new(head, -shaftHalf), new(length, -shaftHalf),
            new(length, shaftHalf), new(head, shaftHalf), new(head, headHalf),
        ];
        var along = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        var across = Vector3.Normalize(new Vector3(-1f, 0f, 1f));
        var positions = outline.Select(p => along * (gap + p.X) + across * p.Y + Vector3.UnitY * lift).ToArray();
        var normals = Enumerable.Repeat(Vector3.UnitY, positions.Length).ToArray();
        var indices = new List<int>();
        Face(indices, positions, normals, 0, 1, 6);
        Face(indices, positions, normals, 2, 3, 4);
        Face(indices, positions, normals, 2, 4, 5);
        return new MeshData(positions, normals, indices.ToArray());
    }

    private static void Face(List<int> indices, IReadOnlyList<Vector3> p, IReadOnlyList<Vector3> n, int a, int b, int c)
    {
        var cross = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
        bool outward = Vector3.Dot(cross, n[a] + n[b] + n[c]) >= 0f;
        indices.Add(a);
        indices.Add(outward ? b : c);
        indices.Add(outward ? c : b);
    }
}
