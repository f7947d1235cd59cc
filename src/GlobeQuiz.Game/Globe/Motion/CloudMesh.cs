using System.Numerics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>
/// Flat cloud silhouettes in the xy plane, facing +z, about one unit across: the outline of a few overlapping puffs
/// with a flat base. Each is a fan of rings whose opacity falls from full in the middle to nothing at the outline, so
/// a cloud has a soft rim at any size and no darker overlaps.
/// </summary>
public static class CloudMesh
{
    private const int Segments = 48;
    private const float Base = -0.3f;

    // Rings as (fraction of the outline, opacity): an eased fall-off, zero at the rim.
    private static readonly (float Reach, float Alpha)[] Rings =
    [
        (0.3f, 0.97f), (0.55f, 0.82f), (0.75f, 0.5f), (0.9f, 0.18f), (1f, 0f),
    ];

    // Puffs as (centre x, centre y, radius); each holds the origin, so the outline is one ray per angle.
    private static readonly (float X, float Y, float R)[][] Shapes =
    [
        [(-0.45f, -0.05f, 0.5f), (0f, 0.12f, 0.6f), (0.45f, -0.05f, 0.52f)],
        [(-0.35f, 0f, 0.45f), (0.2f, 0.15f, 0.55f), (0.6f, -0.1f, 0.62f)],
        [(-0.55f, -0.1f, 0.58f), (-0.1f, 0.2f, 0.5f), (0.3f, 0.05f, 0.5f), (0.6f, -0.12f, 0.62f)],
    ];

    public static int ShapeCount => Shapes.Length;

    /// <summary>One of the silhouettes (wrapping round).</summary>
    public static MeshData Create(int shape)
    {
        var puffs = Shapes[(int)((uint)shape % (uint)Shapes.Length)];
        int count = 1 + Rings.Length * Segments;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var alphas = new float[count];
        var indices = new List<int>(Segments * 3 * (2 * Rings.Length - 1));
        positions[0] = Vector3.Zero;
        alphas[0] = 1f;
        for (int k = 0; k < Segments; k++)
        {
            float a = 2f * MathF.PI * k / Segments;
            var u = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float reach = Outline(puffs, u);
            for (int r = 0; r < Rings.Length; r++)
            {
                positions[Vertex(r, k)] = new Vector3(u * reach * Rings[r].Reach, 0f);
                alphas[Vertex(r, k)] = Rings[r].Alpha;
            }
        }
        // Counter-clockwise seen from +z, like the country meshes seen from outside.
        for (int k = 0; k < Segments; k++)
        {
            int next = (k + 1) % Segments;
            indices.AddRange([0, Vertex(0, k), Vertex(0, next)]);
            for (int r = 1; r < Rings.Length; r++)
            {
                int a = Vertex(r - 1, k), b = Vertex(r, k), c = Vertex(r, next), d = Vertex(r - 1, next);
                indices.AddRange([a, b, c, a, c, d]);
            }
        }
        Array.Fill(normals, Vector3.UnitZ);
        return new MeshData(positions, normals, indices.ToArray(), alphas);
    }

    private static int Vertex(int ring, int segment) => 1 + ring * Segments + segment;

    /// <summary>Distance from the origin to the outline along a unit direction: the farthest puff edge, cut at the base.</summary>
    private static float Outline((float X, float Y, float R)[] puffs, Vector2 u)
    {
        float t = 0f;
        foreach (var (x, y, r) in puffs)
        {
            var c = new Vector2(x, y);
            float b = Vector2.Dot(c, u);
            float disc = b * b - c.LengthSquared() + r * r;
            if (disc > 0f) t = MathF.Max(t, b + MathF.Sqrt(disc));
        }
        if (u.Y < 0f) t = MathF.Min(t, Base / u.Y);
        return t;
    }
}
