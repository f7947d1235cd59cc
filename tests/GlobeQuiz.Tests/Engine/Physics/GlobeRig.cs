/*
 * Builds the small world that the physics tests cast rays into. Create makes the world, camera and
 * globe root; tests then hang colliders on the globe with AddMesh and AddSea and query them with
 * Pick. The rig owns its world, so disposing the rig ends everything made in it.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Engine.Physics;

/// <summary>
/// A headless globe set-up: the main camera 340 units in front of the origin looking +z with the play scene's narrow
/// view and clip planes, and a globe root turned so that meshes are authored z-up (latitude 0, longitude 40 faces the camera).
/// </summary>
internal sealed class GlobeRig : IDisposable
{
    public const float Radius = 5f;

    private GlobeRig(World world, Camera camera, GameObject globe)
    {
        World = world;
        Camera = camera;
        Globe = globe;
    }

    public World World { get; }

    public Camera Camera { get; }

    public GameObject Globe { get; }

    public InputFrame Input => World.Get<InputFrame>();

    public static GlobeRig Create(int width = 1280, int height = 720)
    {
        var world = TestWorld.Create();
        // The camera takes its aspect and pixel size from this frame, so this is where a test's
        // portrait or landscape view comes from.
        world.Set(new InputFrame { ScreenWidth = width, ScreenHeight = height });
        Camera? camera = null;
        GameObject? globe = null;
        world.LoadScene("globe", _ =>
        {
            var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            cam.Transform.Position = new Vector3(0f, 0f, -340f);
            camera = cam.AddComponent<Camera>();
            camera.FieldOfView = 1.68f;
            // The clip planes lie 7.5 units either side of the origin, at 332.5 and 347.5, leaving
            // room for a globe scaled up to 1.5 times.
            camera.NearClip = 340f - 1.5f * Radius;
            camera.FarClip = 340f + 1.5f * Radius;
            globe = new GameObject("Globe");
            globe.Transform.EulerAngles = new Vector3(-90f, 0f, 90f);
        });
        return new GlobeRig(world, camera!, globe!);
    }

    /// <summary>
    /// Without a parent the mesh hangs on the globe root and takes on its turn. A null mesh is
    /// passed on, giving a collider without a shape.
    /// </summary>
    public MeshCollider AddMesh(string name, MeshData? mesh, GameObject? parent = null)
    {
        var obj = new GameObject(name, parent ?? Globe);
        var collider = obj.AddComponent<MeshCollider>();
        collider.SharedMesh = mesh;
        return collider;
    }

    /// <summary>
    /// The default lies 0.02 below the globe's radius, so a country on the near side is hit before
    /// the sea.
    /// </summary>
    public SphereCollider AddSea(float radius = 4.98f)
    {
        var sea = new GameObject("Sea", Globe);
        var collider = sea.AddComponent<SphereCollider>();
        collider.Radius = radius;
        return collider;
    }

    /// <summary>
    /// Null means a miss. The ray has no length limit, so only the colliders decide the result.
    /// </summary>
    public RaycastHit? Pick(float x, float y) =>
        PhysicsScene.Of(World).Raycast(Camera.ScreenPointToRay(x, y), float.PositiveInfinity, out var hit) ? hit : null;

    public RaycastHit? PickCentre() => Pick(Input.ScreenWidth / 2f, Input.ScreenHeight / 2f);

    public void Dispose() => World.Dispose();
}
