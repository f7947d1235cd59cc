using System.Numerics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>
/// Flat cloud silhouettes in the xy plane, facing +z, about one unit across: the outline of a few overlapping puffs
/// with a flat base, made as one fan so a translucent cloud has no darker overlaps.
/// </summary>
public static class CloudMesh
{
    private const int Segments = 48;
    private const float Base = -0.3f;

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
        var positions = new Vector3[Segments + 1];
        var normals = new Vector3[Segments + 1];
        var indices = new int[Segments * 3];
        positions[0] = Vector3.Zero;
        for (int k = 0; k < Segments; k++)
        {
            float a = 2f * MathF.PI * k / Segments;
            var u = new Vector2(MathF.Cos(a), MathF.Sin(a));
            positions[k + 1] = new Vector3(u * Outline(puffs, u), 0f);
        }
        for (int k = 0; k < Segments; k++)
        {
            // Counter-clockwise seen from +z, like the country meshes seen from outside.
            indices[3 * k] = 0;
            indices[3 * k + 1] = k + 1;
            indices[3 * k + 2] = k + 1 == Segments ? 1 : k + 2;
        }
        Array.Fill(normals, Vector3.UnitZ);
        return new MeshData(positions, normals, indices);
    }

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
