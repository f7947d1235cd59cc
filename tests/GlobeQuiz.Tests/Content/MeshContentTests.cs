/*
 * Checks the geometry of the shipped meshes: vertices on a sphere of radius 5, unit normals
 * pointing outward, and triangles that have an area and face away from the centre. Faults are
 * counted per mesh and gathered in Failures, so one run covers the whole set. A second test
 * compares the combined China and Taiwan mesh with the two separate ones.
 */
using System.Numerics;
using GlobeQuiz.Engine.Resources;
using static GlobeQuiz.Tests.Content.ContentAssets;

namespace GlobeQuiz.Tests.Content;

public class MeshContentTests
{
    private const float Radius = 5f;
    // float32 positions at radius 5 carry about 1e-6 of rounding; anything past this was not put on the sphere.
    private const float RadiusTolerance = 1e-4f;
    // Twice the smallest triangle area kept by the build; below it a triangle has no surface to tap or draw.
    private const float MinDoubleArea = 1e-11f;

    /// <summary>
    /// The country codes in column 2 double as mesh names; the two meshes without a table row of
    /// their own are appended.
    /// </summary>
    public static IEnumerable<string> AllMeshNames() =>
        Table.Select(row => row[2]).Append("alt/cn_tw").Append("land");

    [Fact]
    public void Every_mesh_lies_on_the_sphere_faces_outward_and_has_no_degenerate_triangle()
    {
        var failures = new Failures();
        foreach (var name in AllMeshNames())
        {
            MeshData mesh;
            try
            {
                // A mesh that cannot be read is noted and skipped, so the remaining ones are still
                // checked.
                mesh = Mesh(name);
            }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                failures.Add($"{name}: {e.Message}");
                continue;
            }
            if (mesh.TriangleCount == 0) failures.Add($"{name}: no triangles");
            int offSphere = 0, badNormals = 0, degenerate = 0, inward = 0;
            for (int v = 0; v < mesh.VertexCount; v++)
            {
                var p = mesh.Positions[v];
                if (MathF.Abs(p.Length() - Radius) > RadiusTolerance) offSphere++;
                var n = mesh.Normals[v];
                // On a sphere the outward normal is the position divided by the radius. A dot
                // product of 0.9999 allows a tilt of about 0.8 degrees.
                if (MathF.Abs(n.Length() - 1f) > 1e-4f || Vector3.Dot(n, p / Radius) < 0.9999f) badNormals++;
            }
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
                var pa = mesh.Positions[a];
                var cross = Vector3.Cross(mesh.Positions[b] - pa, mesh.Positions[c] - pa);
                // Degenerate triangles are sorted out first because their cross product is too
                // small to give a direction. For the rest, the sum of the corners points from the
                // centre through the triangle, and a cross product against it means inward
                // winding.
                if (a == b || b == c || a == c || cross.Length() < MinDoubleArea) degenerate++;
                else if (Vector3.Dot(cross, pa + mesh.Positions[b] + mesh.Positions[c]) <= 0) inward++;
            }
            failures.Check(offSphere == 0, $"{name}: {offSphere} vertices off the sphere");
            failures.Check(badNormals == 0, $"{name}: {badNormals} normals not unit and outward");
            failures.Check(degenerate == 0, $"{name}: {degenerate} degenerate triangles");
            failures.Check(inward == 0, $"{name}: {inward} triangles wound inward");
        }
        failures.AssertNone("meshes");
    }

    [Fact]
    public void The_alternative_mesh_of_country_35_holds_China_and_Taiwan()
    {
        var china = Mesh("cn");
        var taiwan = Mesh("tw");
        var both = Mesh("alt/cn_tw");
        // Compares triangle counts only, not positions.
        Assert.Equal(china.TriangleCount + taiwan.TriangleCount, both.TriangleCount);
    }
}
