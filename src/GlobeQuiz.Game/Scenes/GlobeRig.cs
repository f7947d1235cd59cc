using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Gestures;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds.Timed;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// The play scene's globe rig: the yaw pivot carrying the globe root, the pitch rig carrying the camera and the
/// clouds, and the components that turn, zoom and shake them. The round manager turns the pivots to the start
/// orientation and fills the zoom's country targets; the rotator reads the pivots after that.
/// </summary>
public static class GlobeRig
{
    public const string Root_Yaw = "Root_Yaw";
    public const string Root_Pitch = "Root_Pitch";
    public const string Root_Globe = "Root_Globe";
    public const string CameraName = "Main Camera";
    public const string MotionName = "Globe_Motion";

    public const float Distance = 340f;
    public const float GlobeRadius = 5f;

    /// <summary>Clip planes hug the globe so label offsets keep their depth precision.</summary>
    public const float ClipMargin = 1.5f * GlobeRadius;

    public const int CloudCount = 15;

    /// <summary>The cloud layer faces the camera this far in front of the globe's centre: past the globe, short of the near plane.</summary>
    public const float CloudLayerDepth = 6.5f;

    public const float CloudScale = 0.075f;
    public const float CloudRangeScale = 1.8f;
    public const float CloudRangeX = 0.95f;
    public const float CloudRangeY = 0.7f;

    public static readonly Vector3 GlobeRotation = new(-90f, 0f, 90f);
    public static readonly ColorF CloudColor = new(1f, 1f, 1f, 0.45f);

    /// <summary>Builds the rig for a play mode (1 World Tour, 2 Random, 99 study); Random gets <see cref="Zoom_RM"/>, the others <see cref="Zoom"/>.</summary>
    public static Parts Build(Scene scene, int gameMode)
    {
        ArgumentNullException.ThrowIfNull(scene);

        var (yaw, earth, globe, pitch, camera, shake, motion, gesture) = Frame();
        var rotator = motion.AddComponent<SphereRotator3>();
        rotator.transformGesture = gesture;
        rotator.controlObject = yaw;
        rotator.controlCamera = pitch;
        rotator._Camera = camera;

        var pinch = camera.GameObject.AddComponent<ZoomingCam>();
        pinch.cam = camera;
        pinch._SphereRotator = rotator;

        GlobeZoom zoom = gameMode == GameModes.Random ? motion.AddComponent<Zoom_RM>() : motion.AddComponent<Zoom>();
        zoom.Study_View = gameMode == GameModes.Study;
        zoom._Camera = camera;
        zoom._SphereRotator3 = rotator;
        zoom._root_Earth = yaw;
        zoom._rootCam = pitch;

        var tilt = pitch.AddComponent<Root_Camera_Manager>();
        tilt._Zoom = zoom as Zoom;

        var (holder, clouds) = Clouds(pitch, camera);
        return new Parts(yaw, pitch, globe, camera, gesture, rotator, pinch, zoom, shake, earth, tilt, holder, clouds);
    }

    /// <summary>The challenge's rig: the same pivots and camera, with the challenge's plain rotator and stepped zoom.</summary>
    public static ChallengeParts Build_Challenge(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (yaw, earth, globe, pitch, camera, shake, motion, gesture) = Frame();
        var rotator = motion.AddComponent<SphereRotator3_CL>();
        rotator.transformGesture = gesture;
        rotator.controlObject = yaw;
        rotator.controlCamera = pitch;
        var zoom = motion.AddComponent<Zoom_CL>();
        zoom._Camera = camera;
        zoom._SphereRotator3_CL = rotator;
        zoom._root_Earth = yaw;
        zoom._rootCam = pitch;
        return new ChallengeParts(yaw, pitch, globe, camera, gesture, rotator, zoom, shake, earth);
    }

    /// <summary>The timed mode's rig: the same pivots and camera, with its own rotator and stepped zoom, both reporting to its round.</summary>
    public static (Camera Camera, Zoom_PR Zoom) Build_Timed(GM_PR pr, Btn_Scope2_PR scope)
    {
        var (yaw, _, _, pitch, camera, _, motion, gesture) = Frame();
        var rotator = motion.AddComponent<SphereRotator3_PR>();
        rotator.transformGesture = gesture;
        rotator.controlObject = yaw;
        rotator.controlCamera = pitch;
        rotator._Btn_Scope2_PR = scope;
        var zoom = motion.AddComponent<Zoom_PR>();
        zoom._Camera = camera;
        zoom._SphereRotator3_PR = rotator;
        zoom._root_Earth = yaw;
        zoom._rootCam = pitch;
        zoom._GM_PR = pr;
        return (camera, zoom);
    }

    /// <summary>The yaw pivot with the globe root, the pitch rig with the camera and its shake, and the drag gesture.</summary>
    private static (GameObject, root_Earth, GameObject, GameObject, Camera, CameraManager, GameObject, ScreenTransformGesture) Frame()
    {
        var yaw = Pivot(Root_Yaw, null);
        var earth = yaw.AddComponent<root_Earth>();
        var globe = Pivot(Root_Globe, yaw);
        globe.Transform.EulerAngles = GlobeRotation;
        var pitch = Pivot(Root_Pitch, null);

        var cameraObject = new GameObject(CameraName, pitch) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -Distance);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = ZoomLevels.WidestFov;
        camera.NearClip = Distance - ClipMargin;
        camera.FarClip = Distance + ClipMargin;
        var shake = cameraObject.AddComponent<CameraManager>();
        shake._Camera = camera;

        var motion = new GameObject(MotionName);
        var gesture = motion.AddComponent<ScreenTransformGesture>();
        return (yaw, earth, globe, pitch, camera, shake, motion, gesture);
    }

    private static GameObject Pivot(string name, GameObject? parent) => new(name, parent) { Tag = name };

    /// <summary>Soft translucent white puffs on a layer that turns with the camera rig, not with the globe, fading as the camera zooms in.</summary>
    private static (Cloud_Holder Holder, Cloud_Move[] Clouds) Clouds(GameObject pitch, Camera camera)
    {
        var layer = new GameObject(Cloud_Holder.LayerName, pitch);
        // The layer's +z faces the camera, which sits on the rig's −z.
        layer.Transform.LocalRotation = EulerMath.FromEuler(0f, 180f, 0f);
        layer.Transform.LocalScale = new Vector3(CloudLayerDepth);
        var holder = layer.AddComponent<Cloud_Holder>();

        var material = new Material("Cloud", CloudColor) { Lit = false, Transparent = true };
        var fade = layer.AddComponent<CloudZoomFade>();
        fade._Camera = camera;
        fade._Material = material;
        fade.Full_Alpha = CloudColor.A;
        var shapes = Enumerable.Range(0, CloudMesh.ShapeCount).Select(CloudMesh.Create).ToArray();
        var clouds = new Cloud_Move[CloudCount];
        for (int i = 0; i < CloudCount; i++)
        {
            var cloud = new GameObject($"Cloud_{i:00}", layer);
            cloud.Transform.LocalPosition = new Vector3(0f, 0f, Cloud_Move.Depth);
            cloud.Transform.LocalScale = new Vector3(CloudScale);
            cloud.AddComponent<MeshFilter>().Mesh = shapes[i % shapes.Length];
            cloud.AddComponent<MeshRenderer>().SharedMaterial = material;
            var move = cloud.AddComponent<Cloud_Move>();
            move.Default_Scale = cloud.Transform.LocalScale;
            move.Default_Pos = cloud.Transform.LocalPosition;
            move.Range_Scale = CloudRangeScale;
            move.Range_Pos_x = CloudRangeX;
            move.Range_Pos_y = CloudRangeY;
            clouds[i] = move;
        }
        holder._Cloud_A = clouds[0].GameObject;
        return (holder, clouds);
    }

    /// <summary>What the play scene wires into its round manager and controls.</summary>
    public sealed record Parts(
        GameObject RootYaw,
        GameObject RootPitch,
        GameObject RootGlobe,
        Camera Camera,
        ScreenTransformGesture Gesture,
        SphereRotator3 Rotator,
        ZoomingCam Pinch,
        GlobeZoom Zoom,
        CameraManager CameraManager,
        root_Earth Earth,
        Root_Camera_Manager Tilt,
        Cloud_Holder CloudHolder,
        Cloud_Move[] Clouds);

    /// <summary>What the challenge scene wires into its round manager and controls.</summary>
    public sealed record ChallengeParts(
        GameObject RootYaw,
        GameObject RootPitch,
        GameObject RootGlobe,
        Camera Camera,
        ScreenTransformGesture Gesture,
        SphereRotator3_CL Rotator,
        Zoom_CL Zoom,
        CameraManager CameraManager,
        root_Earth Earth);
}
