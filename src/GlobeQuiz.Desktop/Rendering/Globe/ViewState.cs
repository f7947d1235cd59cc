using System.Numerics;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>What one frame's 3D drawing needs to know about the camera: its matrices, eye and frustum.</summary>
public sealed class ViewState
{
    private const float Rad = MathF.PI / 180f;

    private readonly float _cullX;
    private readonly float _cullY;

    public ViewState(Camera camera, int width, int height, float time)
    {
        Camera = camera;
        Width = width;
        Height = height;
        Time = time;
        EngineView = camera.ViewMatrix;
        View = RaylibFrame.View(camera);
        Projection = RaylibFrame.Projection(camera);
        ViewProjection = View * Projection;
        Eye = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        float fov = float.IsFinite(camera.FieldOfView) ? Math.Clamp(camera.FieldOfView, 1e-3f, 179f) : 60f;
        TanY = MathF.Tan(fov * Rad * 0.5f);
        TanX = TanY * camera.Aspect;
        // A lens shift slides the view to one side: the frustum test takes the wider of the two halves.
        _cullX = 1f + Math.Clamp(MathF.Abs(camera.LensShift.X), 0f, 1f);
        _cullY = 1f + Math.Clamp(MathF.Abs(camera.LensShift.Y), 0f, 1f);
        Near = camera.NearClip > 0f ? camera.NearClip : 0.01f;
        Far = camera.FarClip > Near ? camera.FarClip : Near + 1f;
    }

    public Camera Camera { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Game time in seconds, for pulses that must look the same in every run.</summary>
    public float Time { get; }

    /// <summary>World to the engine's camera space (+z ahead).</summary>
    public Matrix4x4 EngineView { get; }

    /// <summary>World to OpenGL eye space (mirrored).</summary>
    public Matrix4x4 View { get; }

    public Matrix4x4 Projection { get; }

    public Matrix4x4 ViewProjection { get; }

    public Vector3 Eye { get; }

    public Vector3 Forward { get; }

    public Vector3 Up { get; }

    public Vector3 Right { get; }

    public float TanX { get; }

    public float TanY { get; }

    public float Near { get; }

    public float Far { get; }

    /// <summary>False when a world-space sphere lies wholly outside the view frustum.</summary>
    public bool SphereInView(Vector3 center, float radius)
    {
        var c = Vector3.Transform(center, EngineView);
        if (c.Z + radius < Near || c.Z - radius > Far) return false;
        float tanX = TanX * _cullX, tanY = TanY * _cullY;
        float sx = MathF.Sqrt(1f + tanX * tanX), sy = MathF.Sqrt(1f + tanY * tanY);
        if ((MathF.Abs(c.X) - c.Z * tanX) / sx > radius) return false;
        if ((MathF.Abs(c.Y) - c.Z * tanY) / sy > radius) return false;
        return true;
    }

    /// <summary>
    /// True when a sphere lies wholly in the half of a globe that faces away from the eye (behind the plane through
    /// the globe's centre square to the line of sight).
    /// </summary>
    public bool OnFarSide(Vector3 globeCenter, Vector3 center, float radius)
    {
        var toEye = Eye - globeCenter;
        float length = toEye.Length();
        if (length < 1e-6f) return false;
        return Vector3.Dot(center - globeCenter, toEye / length) + radius < 0f;
    }
}
