using System.Numerics;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// Sorts directions from the anchor's origin into cells of about 6°: the six faces of a cube, each cut into a
/// 16 × 16 grid. Triangles in one cell face about the same way, so a cell's bounding sphere is tight enough to cull,
/// and small enough that little beyond the limb or the edge of a zoomed view is sent.
/// </summary>
public static class ClusterKey
{
    public const int Grid = 16;

    public static int Of(Vector3 direction)
    {
        var a = Vector3.Abs(direction);
        int face;
        float u, v, major;
        if (a.X >= a.Y && a.X >= a.Z) (face, major, u, v) = (direction.X >= 0 ? 0 : 1, a.X, direction.Y, direction.Z);
        else if (a.Y >= a.Z) (face, major, u, v) = (direction.Y >= 0 ? 2 : 3, a.Y, direction.X, direction.Z);
        else (face, major, u, v) = (direction.Z >= 0 ? 4 : 5, a.Z, direction.X, direction.Y);
        if (major <= 1e-12f) return 0;
        int cu = Math.Clamp((int)((u / major + 1f) * 0.5f * Grid), 0, Grid - 1);
        int cv = Math.Clamp((int)((v / major + 1f) * 0.5f * Grid), 0, Grid - 1);
        return (face * Grid + cu) * Grid + cv;
    }
}
