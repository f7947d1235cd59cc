/*
 * Tests places on the globe against the country meshes by shooting a ray from the globe's centre.
 * MeshDirection turns latitude and longitude into a direction in the mesh frame, and RayHits tells
 * whether that ray meets a triangle of a mesh. The tests use the pair for the shipped label points
 * and for a few fixed places whose country, or lack of one, must not change.
 */
using System.Numerics;
using GlobeQuiz.Engine.Resources;
using static GlobeQuiz.Tests.Content.ContentAssets;

namespace GlobeQuiz.Tests.Content;

public class LabelContentTests
{
    [Fact]
    public void Each_label_point_lies_on_its_own_country()
    {
        var failures = new Failures();
        var labels = File.ReadAllLines(PathOf("data/labels.csv"));
        // Row numbers tie the two tables together: line id of labels.csv belongs to row id of the
        // country table. The loop stops at the shorter one.
        for (int id = 0; id < Math.Min(labels.Length, Table.Count); id++)
        {
            var f = labels[id].Split(',');
            string code = Table[id][2];
            var direction = MeshDirection(Decimal(f[2]), Decimal(f[3]));
            var mesh = Mesh(code);
            failures.Check(RayHits(mesh, direction), $"row {id} ({code}): label point {f[2]},{f[3]} is off its mesh");
        }
        failures.AssertNone("label points");
    }

    [Theory]
    [InlineData(45.3, 34.1)] // Crimea, the middle of the peninsula
    [InlineData(44.6, 33.6)] // Sevastopol
    [InlineData(46.8, 33.5)] // north of the isthmus, by the Dnieper
    public void Crimea_is_drawn_as_part_of_Ukraine(double lat, double lon)
    {
        var direction = MeshDirection(lat, lon);
        Assert.True(RayHits(Mesh("ua"), direction));
        Assert.False(RayHits(Mesh("ru"), direction));
    }

    [Theory]
    [InlineData(24.0, -13.0)] // Western Sahara, by the coast
    [InlineData(26.5, -11.0)] // west of the berm, where Natural Earth draws Morocco
    [InlineData(27.5, -9.0)] // just south of 27°40' N
    public void Western_Sahara_is_land_of_no_country(double lat, double lon)
    {
        var direction = MeshDirection(lat, lon);
        Assert.True(RayHits(Mesh("land"), direction));
        // The land mesh has to cover the point and no country mesh may, so the test also fails if
        // two meshes overlap here.
        Assert.DoesNotContain(Table, row => RayHits(Mesh(row[2]), direction));
    }

    [Fact]
    public void The_equator_crosses_Sao_Tome_and_Principe() => Assert.True(RayHits(Mesh("st"), MeshDirection(0.0, 6.5225)));

    // The mesh frame: z up, longitude 40 E on +x, east toward -y.
    internal static Vector3 MeshDirection(double lat, double lon)
    {
        // Longitude 40 on the equator gives (1, 0, 0), and longitude 130 gives (0, -1, 0).
        double phi = lat * Math.PI / 180, lambda = (lon - 40) * Math.PI / 180;
        return Vector3.Normalize(new Vector3(
            (float)(Math.Cos(phi) * Math.Cos(lambda)), (float)(-Math.Cos(phi) * Math.Sin(lambda)), (float)Math.Sin(phi)));
    }

    /// <summary>
    /// Möller-Trumbore intersection with the ray's origin at the globe's centre. Both windings
    /// count as hits because the sign of the determinant is not tested.
    /// </summary>
    internal static bool RayHits(MeshData mesh, Vector3 direction)
    {
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var e1 = mesh.Positions[mesh.Indices[t + 1]] - a;
            var e2 = mesh.Positions[mesh.Indices[t + 2]] - a;
            var p = Vector3.Cross(direction, e2);
            float det = Vector3.Dot(e1, p);
            // A determinant near zero means the ray runs along the triangle's plane, and dividing
            // by it would give useless coordinates.
            if (MathF.Abs(det) < 1e-12f) continue;
            var s = -a;
            float u = Vector3.Dot(s, p) / det;
            if (u < 0 || u > 1) continue;
            var q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(direction, q) / det;
            if (v < 0 || u + v > 1) continue;
            // The distance along the ray must be positive, or a triangle on the opposite side of
            // the globe would count.
            if (Vector3.Dot(e2, q) / det > 0) return true;
        }
        return false;
    }
}
