using System.Numerics;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// The one place where the engine's left-handed frame meets Raylib's right-handed one. World coordinates are shared
/// as they are; only the view is mirrored (camera z flipped, so the camera looks down −z as OpenGL expects). The
/// mirror turns the screen winding of every triangle round, so meshes are uploaded with their winding flipped, and a
/// pick ray unprojected through these matrices comes out as the engine's own ray.
/// Matrices here are System.Numerics row-vector matrices; <see cref="ToRaylib"/> gives Raylib's layout.
/// </summary>
public static class RaylibFrame
{
    /// <summary>Engine camera space (+z ahead) to OpenGL eye space (−z ahead).</summary>
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    // Clip z from the engine's 0..1 depth to OpenGL's −1..1: z' = 2z − w.
    private static readonly Matrix4x4 DepthToGl = new(
        1f, 0f, 0f, 0f,
        0f, 1f, 0f, 0f,
        0f, 0f, 2f, 0f,
        0f, 0f, -1f, 1f);

    /// <summary>World to OpenGL eye space: the engine's view, mirrored.</summary>
    public static Matrix4x4 View(Camera camera) => camera.ViewMatrix * Mirror;

    /// <summary>OpenGL eye space to clip space, built on the engine's own projection so both agree to the last clamp.</summary>
    public static Matrix4x4 Projection(Camera camera) => Mirror * camera.ProjectionMatrix * DepthToGl;

    /// <summary>Raylib keeps matrices transposed relative to System.Numerics.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>The window pixel (origin top left) where OpenGL draws a world point, and its clip w (≤ 0: behind).</summary>
    public static Vector3 ToPixel(Vector3 world, Matrix4x4 viewProjection, int width, int height)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        float w = MathF.Abs(clip.W) > 1e-12f ? clip.W : 1e-12f;
        return new Vector3((clip.X / w + 1f) * 0.5f * width, (1f - clip.Y / w) * 0.5f * height, clip.W);
    }

    /// <summary>The world ray through a window pixel, unprojected through the OpenGL matrices (near plane to far plane).</summary>
    public static Ray PickRay(float x, float y, Matrix4x4 viewProjection, int width, int height)
    {
        Matrix4x4.Invert(viewProjection, out var inverse);
        float ndcX = 2f * x / width - 1f, ndcY = 1f - 2f * y / height;
        var near = Vector4.Transform(new Vector4(ndcX, ndcY, -1f, 1f), inverse);
        var far = Vector4.Transform(new Vector4(ndcX, ndcY, 1f, 1f), inverse);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(a, Vector3.Normalize(b - a));
    }
}
