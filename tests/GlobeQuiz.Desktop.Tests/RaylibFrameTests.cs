/*
 * Compares the geometry handed to the graphics side with the engine's own. One test sends world
 * points forward to pixels and pixels back to rays through RaylibFrame, and holds both against the
 * scene camera's answers. The other two run MeshSplitter and check its winding and its size limit.
 * They compare triangles by vertex position, since each piece numbers its own vertices.
 */
using System.Numerics;
using GlobeQuiz.Desktop.Rendering.Globe;
using GlobeQuiz.Desktop.Tests.Support;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>The mirror at the Raylib boundary, headless: the OpenGL matrices project and unproject as the engine's camera does.</summary>
public sealed class RaylibFrameTests
{
    [Theory]
    [InlineData(0f, 0f, 1.68f)]
    [InlineData(-24f, 44f, 0.25f)]
    [InlineData(137f, -58f, 0.9f)]
    public void The_drawing_matrices_agree_with_the_camera_and_its_pick_ray(float yaw, float pitch, float fov)
    {
        using var scene = new GlobeTestScene(yaw, pitch, fov);
        var camera = scene.Camera;
        var viewProjection = RaylibFrame.View(camera) * RaylibFrame.Projection(camera);
        foreach (var (lat, lon) in new[] { (0.0, 40.0), (44.0, 16.0), (-33.9, 18.4), (60.0, -150.0), (10.0, 100.0) })
        {
            var world = scene.WorldPointOf(lat, lon);
            var engine = camera.WorldToScreenPoint(world);
            // The width and height must be those the scene's camera projects for, or the two pixel
            // positions could not match.
            var drawn = RaylibFrame.ToPixel(world, viewProjection, 1280, 720);
            Assert.True(Vector2.Distance(new Vector2(engine.X, engine.Y), new Vector2(drawn.X, drawn.Y)) < 0.01f,
                $"({lat}, {lon}): the engine puts it at {engine}, the drawing at {drawn}");
            // Only the sign of Z has to agree; the depth values themselves may differ.
            Assert.Equal(engine.Z > 0f, drawn.Z > 0f);
        }
        foreach (var (x, y) in new[] { (640f, 360f), (10f, 700f), (1270f, 20f) })
        {
            var a = camera.ScreenPointToRay(x, y);
            var b = RaylibFrame.PickRay(x, y, viewProjection, 1280, 720);
            // For unit directions the dot product is the cosine of the angle between them, so this
            // bound allows about 0.0014 radians.
            Assert.True(Vector3.Dot(a.Direction, b.Direction) > 1f - 1e-6f, $"({x}, {y}): {a} against {b}");
            // Same line: the drawing's origin lies on the engine's ray.
            var offset = b.Origin - a.Origin;
            // Taking away the part of the offset that runs along the ray leaves the sideways
            // distance, so the two origins may sit at different depths.
            Assert.True((offset - Vector3.Dot(offset, a.Direction) * a.Direction).Length() < 1e-3f, $"({x}, {y}): {a} against {b}");
        }
    }

    [Fact]
    public void The_mirror_flips_one_axis_so_triangles_are_uploaded_turned_round()
    {
        Assert.Equal(-1f, RaylibFrame.Mirror.GetDeterminant());
        var mesh = new GlobeQuiz.Engine.Resources.MeshData(
            [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 2]);
        // Swapping the last two corners reverses the winding, which the mirror reverses again.
        // Single also requires that a small mesh stays in one piece.
        Assert.Equal([0, 2, 1], MeshSplitter.Split(mesh).Single().Indices);
    }

    [Fact]
    public void A_mesh_too_big_for_16_bit_indices_is_cut_into_pieces_that_keep_every_triangle()
    {
        // A strip of 40,000 quads: 80,002 vertices.
        const int quads = 40_000;
        var positions = new Vector3[2 * (quads + 1)];
        for (int i = 0; i <= quads; i++)
        {
            positions[2 * i] = new Vector3(i, 0f, 0f);
            positions[2 * i + 1] = new Vector3(i, 1f, 0f);
        }
        var indices = new List<int>();
        // Quad 0 gives (0, 2, 1) and (1, 2, 3). Neighbouring quads share two vertices, so a cut
        // between them needs those vertices in both pieces.
        for (int i = 0; i < quads; i++) indices.AddRange([2 * i, 2 * i + 2, 2 * i + 1, 2 * i + 1, 2 * i + 2, 2 * i + 3]);
        var mesh = new GlobeQuiz.Engine.Resources.MeshData(positions, Enumerable.Repeat(Vector3.UnitZ, positions.Length).ToArray(), indices.ToArray());

        var pieces = MeshSplitter.Split(mesh);
        Assert.True(pieces.Count >= 2);
        Assert.All(pieces, p => Assert.True(p.Positions.Length <= NativeMesh.MaxVertices));
        // The source is flipped here to match the winding Split returns. Sorting ignores the order
        // of the pieces but keeps duplicates, so a lost or doubled triangle fails.
        var original = Triangles(positions, indices.ToArray(), flip: true).Order().ToList();
        var cut = pieces.SelectMany(p => Triangles(p.Positions, p.Indices, flip: false)).Order().ToList();
        Assert.Equal(original, cut);
    }

    private static IEnumerable<string> Triangles(Vector3[] p, int[] idx, bool flip)
    {
        for (int t = 0; t < idx.Length; t += 3)
            yield return flip ? $"{p[idx[t]]}{p[idx[t + 2]]}{p[idx[t + 1]]}" : $"{p[idx[t]]}{p[idx[t + 1]]}{p[idx[t + 2]]}";
    }
}
