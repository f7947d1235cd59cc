using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Globe.Motion;

/// <summary>
/// The play scene's globe rig built headless on a screen of a given size, with every rotation slider at 50, and a
/// pointer to drag it with. <paramref name="setUp"/> runs inside the scene builder, where the round manager would
/// turn the pivots to the start orientation.
/// </summary>
internal sealed class MotionRig : IDisposable
{
    private MotionRig(World world, GlobeRig.Parts parts)
    {
        World = world;
        Parts = parts;
    }

    public World World { get; }

    public GlobeRig.Parts Parts { get; }

    public SphereRotator3 Rotator => Parts.Rotator;

    public GlobeZoom Zoom => Parts.Zoom;

    public float Fov
    {
        get => Parts.Camera.FieldOfView;
        set => Parts.Camera.FieldOfView = value;
    }

    public InputFrame Input => World.Get<InputFrame>();

    public float CentreX => Input.ScreenWidth / 2f;

    public float CentreY => Input.ScreenHeight / 2f;

    /// <summary>The rig's pitch as shown, signed.</summary>
    public float ShownPitch => EulerMath.WrapSigned(Parts.RootPitch.Transform.EulerAngles.X);

    public float ShownYaw => EulerMath.WrapSigned(Parts.RootYaw.Transform.EulerAngles.Y);

    public static MotionRig Create(int width = 1280, int height = 720, int gameMode = 1, Action<GlobeRig.Parts>? setUp = null)
    {
        Tweening.ResetDefaults();
        Load_Save.rotate_Slider = [50, 50, 50, 50, 50];
        Load_Save.Playing_GameMode = gameMode;
        var world = TestWorld.Create();
        world.Set(new InputFrame { ScreenWidth = width, ScreenHeight = height });
        GlobeRig.Parts? parts = null;
        world.LoadScene("Play", scene =>
        {
            parts = GlobeRig.Build(scene, gameMode);
            setUp?.Invoke(parts);
        });
        var rig = new MotionRig(world, parts!);
        world.Step(); // the rotator reads its start angles
        return rig;
    }

    /// <summary>The start orientation a round manager gives a region.</summary>
    public static void Orient(GlobeRig.Parts parts, float yaw, float pitch)
    {
        parts.RootYaw.Transform.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
        parts.RootPitch.Transform.Rotation = EulerMath.FromEuler(pitch, 0f, 0f);
    }

    public void Pointer(float x, float y, bool down)
    {
        Input.PointerX = x;
        Input.PointerY = y;
        Input.PointerDown = down;
        World.Step();
        Input.ClearStep();
    }

    /// <summary>Presses at the centre and moves by each screen offset in turn (pixels, y down), one step each; stays pressed.</summary>
    public void DragFromCentre(params Vector2[] moves)
    {
        var at = new Vector2(CentreX, CentreY);
        Pointer(at.X, at.Y, down: true);
        foreach (var move in moves)
        {
            at += move;
            Pointer(at.X, at.Y, down: true);
        }
    }

    public void Release() => Pointer(Input.PointerX, Input.PointerY, down: false);

    public void Wheel(float notches)
    {
        Input.Wheel = notches;
        World.Step();
        Input.ClearStep();
    }

    /// <summary>Latitude and longitude (degrees east, in (−180, 180]) of the globe point under the screen centre.</summary>
    public (float Lat, float Lon) CentreLatLon()
    {
        var ray = Parts.Camera.ScreenPointToRay(CentreX, CentreY);
        // The near point where the ray meets the sphere of radius 5 about the origin.
        float b = Vector3.Dot(ray.Origin, ray.Direction);
        float c = ray.Origin.LengthSquared() - GlobeRig.GlobeRadius * GlobeRig.GlobeRadius;
        float t = -b - MathF.Sqrt(b * b - c);
        var mesh = Parts.RootGlobe.Transform.InverseTransformPoint(ray.Origin + t * ray.Direction);
        float r = mesh.Length();
        float lat = MathF.Asin(mesh.Z / r) * 180f / MathF.PI;
        float lon = MathF.Atan2(-mesh.Y, mesh.X) * 180f / MathF.PI + 40f;
        return (lat, EulerMath.WrapSigned(lon));
    }

    public void Dispose()
    {
        Tweening.ResetDefaults();
        Load_Save.Playing_GameMode = 0;
        World.Dispose();
    }
}
