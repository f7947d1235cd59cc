using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Rendering;

/// <summary>
/// A perspective camera in the engine's frame: left-handed, y up, looking along its object's +z with screen right
/// along +x. Screen points are pixels from the top left of the screen given by the world's <see cref="InputFrame"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private const float Rad = MathF.PI / 180f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public ColorF BackgroundColor { get; set; } = new(0.05f, 0.08f, 0.16f);

    /// <summary>
    /// The part of the screen the camera is meant to fill, as fractions (x, y from the bottom left, width, height); the
    /// whole screen by default. A screen-fitting component sets it; the desktop draws the full window.
    /// </summary>
    public System.Numerics.Vector4 ViewportRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Moves the picture across the screen without turning the camera, as fractions of half the screen (x right, y up):
    /// what lies straight ahead is drawn at (1 + x, 1 − y) halves of the screen from the top left. Zero keeps it centred.
    /// </summary>
    public Vector2 LensShift { get; set; }

    /// <summary>Screen width in pixels (1280 when the world has no input frame).</summary>
    public int PixelWidth => Math.Max(1, World.TryGet<InputFrame>()?.ScreenWidth ?? 1280);

    public int PixelHeight => Math.Max(1, World.TryGet<InputFrame>()?.ScreenHeight ?? 720);

    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>World to camera space (row vectors, as System.Numerics): +z ahead, +y up, +x right. Scale is ignored.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(cameraToWorld, out var view);
            return view;
        }
    }

    /// <summary>Camera space to clip space, left-handed, depth 0 at the near plane and 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var p = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(SafeFov * Rad, Aspect, SafeNear, SafeFar);
            var shift = SafeShift;
            if (shift == Vector2.Zero) return p;
            // Clip x and y move by the shift times w, so the picture slides as a whole.
            var slide = Matrix4x4.Identity;
            slide.M41 = shift.X;
            slide.M42 = shift.Y;
            return p * slide;
        }
    }

    /// <summary>The first enabled camera tagged <see cref="MainCameraTag"/> in the current world.</summary>
    public static Camera? Main => World.Current is { } w ? MainOf(w) : null;

    public static Camera? MainOf(World world)
    {
        // An index loop: a foreach over the read-only list would box its enumerator at every call, and rounds ask every step.
        var cameras = RenderScene.Of(world).Cameras;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i] is { IsActiveAndEnabled: true } c && c.GameObject.Tag == MainCameraTag) return c;
        return null;
    }

    /// <summary>The ray from the near plane through a screen pixel (origin top left).</summary>
    public Ray ScreenPointToRay(float x, float y)
    {
        var dir = ViewDirection(x, y);
        var rotation = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(dir * SafeNear, rotation);
        return new Ray(origin, Vector3.Transform(dir, rotation));
    }

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(screen.X, screen.Y);

    /// <summary>Screen pixel (origin top left) and depth along the camera's forward axis; depth ≤ 0 means behind it.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        float tan = MathF.Tan(SafeFov * Rad * 0.5f);
        float depth = v.Z;
        float z = MathF.Abs(depth) > 1e-12f ? depth : 1e-12f;
        var shift = SafeShift;
        float ndcX = v.X / (z * tan * Aspect) + shift.X;
        float ndcY = v.Y / (z * tan) + shift.Y;
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (1f - ndcY) * 0.5f * PixelHeight, depth);
    }

    /// <summary>The world point at a screen pixel and a depth along the camera's forward axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var dir = ViewDirection(screen.X, screen.Y);
        return Transform.Position + Vector3.Transform(dir * screen.Z, Transform.Rotation);
    }

    protected internal override void OnEnable() => RenderScene.Of(World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(World).Remove(this);

    /// <summary>Camera-space direction through a pixel, with z = 1.</summary>
    private Vector3 ViewDirection(float x, float y)
    {
        float tan = MathF.Tan(SafeFov * Rad * 0.5f);
        var shift = SafeShift;
        float ndcX = 2f * x / PixelWidth - 1f - shift.X;
        float ndcY = 1f - 2f * y / PixelHeight - shift.Y;
        return new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
    }

    private Vector2 SafeShift => float.IsFinite(LensShift.X) && float.IsFinite(LensShift.Y)
        ? Vector2.Clamp(LensShift, new Vector2(-1f), new Vector2(1f)) : Vector2.Zero;

    private float SafeFov => float.IsFinite(FieldOfView) ? Math.Clamp(FieldOfView, 1e-3f, 179f) : 60f;

    private float SafeNear => NearClip > 0f && float.IsFinite(NearClip) ? NearClip : 0.01f;

    private float SafeFar => FarClip > SafeNear && float.IsFinite(FarClip) ? FarClip : SafeNear + 1f;
}
