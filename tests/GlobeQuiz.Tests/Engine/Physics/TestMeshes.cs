using System.Numerics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Tests.Engine.Physics;

/// <summary>Meshes on a sphere in the globe's mesh frame (z up): a whole sphere, or a latitude/longitude patch like a country.</summary>
internal static class TestMeshes
{
    public static Vector3 SurfacePoint(float latitude, float longitude, float radius)
    {
        float phi = latitude * MathF.PI / 180f;
        float lam = (longitude - 40f) * MathF.PI / 180f;
        return new Vector3(radius * MathF.Cos(phi) * MathF.Cos(lam), -radius * MathF.Cos(phi) * MathF.Sin(lam), radius * MathF.Sin(phi));
    }

    public static MeshData Sphere(float radius, int steps = 24) => Patch(-90f, 90f, -180f, 180f, radius, steps, 2 * steps);

    /// <summary>A grid of quads between two latitudes and two longitudes, split into triangles.</summary>
    public static MeshData Patch(float lat0, float lat1, float lon0, float lon1, float radius = GlobeRig.Radius, int rows = 8, int columns = 8)
    {
        var positions = new List<Vector3>();
        for (int i = 0; i <= rows; i++)
            for (int j = 0; j <= columns; j++)
                positions.Add(SurfacePoint(lat0 + (lat1 - lat0) * i / rows, lon0 + (lon1 - lon0) * j / columns, radius));
        var indices = new List<int>();
        for (int i = 0; i < rows; i++)
            for (int j = 0; j < columns; j++)
            {
                int a = i * (columns + 1) + j, b = a + 1, c = a + columns + 1, d = c + 1;
                indices.AddRange([a, b, d, a, d, c]);
            }
        var normals = positions.Select(p => p.Length() > 0 ? Vector3.Normalize(p) : Vector3.UnitZ).ToArray();
        return new MeshData(positions.ToArray(), normals, indices.ToArray());
    }
}
