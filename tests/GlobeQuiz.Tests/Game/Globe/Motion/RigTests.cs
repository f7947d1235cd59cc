/*
 * Checks the play scene's globe rig: its pivots, camera and zoom per mode, start orientations,
 * camera shake, clouds and the tilt dial. Most tests build the rig through MotionRig.Create, whose
 * setUp callback runs inside the scene builder and whose first step lets the rotator read its
 * start angles. They then change a value or drag, step the world where a frame is needed, and read
 * transforms and materials back. The cloud mesh test needs no world, and the dial test builds a
 * small scene of its own.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Globe.Motion;

public class RigTests
{
    /// <summary>
    /// Mode 99 stands for an unlisted mode, which gets the same zoom as mode 1.
    /// </summary>
    [Theory]
    [InlineData(1, typeof(Zoom))]
    [InlineData(2, typeof(Zoom_RM))]
    [InlineData(99, typeof(Zoom))]
    public void The_rig_has_the_three_pivots_the_camera_and_the_zoom_of_its_mode(int mode, Type zoom)
    {
        using var rig = MotionRig.Create(gameMode: mode);
        foreach (var name in new[] { GlobeRig.Root_Yaw, GlobeRig.Root_Pitch, GlobeRig.Root_Globe })
            Assert.Equal(name, rig.World.FindWithTag(name)?.Name);
        Assert.Same(rig.Parts.RootYaw, rig.Parts.RootGlobe.Parent);
        Assert.Same(rig.Parts.Camera, Camera.Main);
        Assert.Equal(new Vector3(0f, 0f, -340f), rig.Parts.Camera.Transform.LocalPosition);
        Assert.Equal((1.68f, 332.5f, 347.5f), (rig.Fov, rig.Parts.Camera.NearClip, rig.Parts.Camera.FarClip));
        Assert.IsType(zoom, rig.Zoom);
        Assert.Equal(15, rig.Parts.Clouds.Length);
    }

    /// <summary>
    /// The latitude equals the pitch and the longitude is 40 + yaw wrapped to (−180, 180]: yaw 12
    /// gives 52, and yaw −290 gives −250, which wraps to 110.
    /// </summary>
    [Theory]
    [InlineData(0, 12f, 21f, 21f, 52f)]
    [InlineData(1, -24f, 44f, 44f, 16f)]
    [InlineData(2, -118f, 14.5f, 14.5f, -78f)]
    [InlineData(3, -20f, 4f, 4f, 20f)]
    [InlineData(4, -290f, 25f, 25f, 110f)]
    public void A_regions_start_orientation_centres_its_latitude_and_longitude(int region, float yaw, float pitch, float lat, float lon)
    {
        using var rig = MotionRig.Create(setUp: p => MotionRig.Orient(p, yaw, pitch));
        AssertCentre(rig, lat, lon, $"region {region}");

        // The rotator took the same orientation: a drag there and back leaves it in place.
        rig.DragFromCentre(new Vector2(30f, 20f), new Vector2(-30f, -20f));
        AssertCentre(rig, lat, lon, $"region {region} after a drag");
    }

    private static void AssertCentre(MotionRig rig, float lat, float lon, string what)
    {
        var centre = rig.CentreLatLon();
        // The longitude difference is wrapped before comparing, so 179.999 and −179.999 count as
        // 0.002 apart and not as almost 360.
        Assert.True(MathF.Abs(centre.Lat - lat) < 0.01f && MathF.Abs(EulerMath.WrapSigned(centre.Lon - lon)) < 0.01f,
            $"{what}: centre at {centre}, expected ({lat}, {lon})");
    }

    [Fact]
    public void Overlapping_shakes_return_the_camera_to_rest()
    {
        using var rig = MotionRig.Create();
        var camera = rig.Parts.Camera.Transform;
        var rest = camera.LocalPosition;
        // Allows 0.168 on each axis, a tenth of the starting field of view; the farthest corner is
        // then 0.168 × √3, about 0.291, plus a little for rounding.
        float reach = 1.68f * 0.1f * MathF.Sqrt(3f) + 1e-4f;
        float farthest = 0f;
        rig.Parts.CameraManager.CameraShake();
        for (int i = 0; i < 60; i++)
        {
            // Starts a second shake while the camera may still be displaced. If that place were
            // taken as rest, the camera would end beside its true position.
            if (i == 12) rig.Parts.CameraManager.CameraShake();
            rig.World.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(camera.LocalPosition, rest));
        }
        // The lower bound proves that the camera moved at all; the upper one that two shakes do
        // not add up beyond the reach of one.
        Assert.InRange(farthest, 0.01f, reach);
        Assert.Equal(rest, camera.LocalPosition);
    }

    [Fact]
    public void Clouds_jitter_within_their_ranges_and_sit_at_depth_one()
    {
        using var rig = MotionRig.Create();
        foreach (var cloud in rig.Parts.Clouds)
        {
            cloud.Reset_Jitter();
            var p = cloud.Transform.LocalPosition;
            // Size is measured against Default_Scale, because the jitter only enlarges a cloud,
            // from 1 up to CloudRangeScale times its own size.
            float scale = cloud.Transform.LocalScale.X / cloud.Default_Scale.X;
            Assert.InRange(p.X, -GlobeRig.CloudRangeX, GlobeRig.CloudRangeX);
            Assert.InRange(p.Y, -GlobeRig.CloudRangeY, GlobeRig.CloudRangeY);
            Assert.Equal(1f, p.Z);
            Assert.InRange(scale, 1f, GlobeRig.CloudRangeScale + 1e-5f);
        }
        // With a scale range of 1 and position ranges of 0 the random draw has one possible
        // result, so exact equality can be tested.
        var fixedCloud = rig.Parts.Clouds[0];
        (fixedCloud.Range_Scale, fixedCloud.Range_Pos_x, fixedCloud.Range_Pos_y) = (1f, 0f, 0f);
        fixedCloud.Reset_Jitter();
        Assert.Equal((new Vector3(0f, 0f, 1f), fixedCloud.Default_Scale), (fixedCloud.Transform.LocalPosition, fixedCloud.Transform.LocalScale));
    }

    [Fact]
    public void A_reset_before_the_clouds_first_frame_keeps_the_start_size()
    {
        // setUp runs before the first step, so the jitter changes the scale before the cloud has
        // had a frame. Default_Scale must still be the built size and not the enlarged one, or
        // later resets would grow from it.
        using var rig = MotionRig.Create(setUp: p => p.Clouds[0].Reset_Jitter());
        var cloud = rig.Parts.Clouds[0];
        Assert.Equal(new Vector3(GlobeRig.CloudScale), cloud.Default_Scale);
        Assert.InRange(cloud.Transform.LocalScale.X, GlobeRig.CloudScale, GlobeRig.CloudScale * GlobeRig.CloudRangeScale + 1e-6f);
    }

    [Fact]
    public void The_clouds_lie_between_the_globe_and_the_near_plane_facing_the_camera()
    {
        using var rig = MotionRig.Create();
        var camera = rig.Parts.Camera;
        foreach (var cloud in rig.Parts.Clouds)
        {
            var screen = camera.WorldToScreenPoint(cloud.Transform.Position);
            // The camera stands 340 from the globe's centre and the radius is 5, so the clouds
            // must lie at a depth between 332.5 and 335 to be neither clipped nor inside the
            // globe.
            Assert.InRange(screen.Z, camera.NearClip, 340f - GlobeRig.GlobeRadius);
            // A dot product near −1 means the cloud's Z axis points against the view direction;
            // the bound allows about 8 degrees of tilt.
            Assert.True(Vector3.Dot(cloud.Transform.TransformDirection(Vector3.UnitZ), camera.Transform.Forward) < -0.99f);
        }
    }

    [Theory]
    [InlineData(1.68f, true)]
    [InlineData(1.2f, false)]
    [InlineData(0.45f, false)]
    public void The_clouds_fade_out_as_the_camera_zooms_in(float fov, bool shown)
    {
        using var rig = MotionRig.Create();
        rig.Fov = fov;
        // The cloud alpha follows the field of view only when a frame runs, so the material is
        // read after this step.
        rig.World.Step();
        var material = rig.Parts.Clouds[0].GetComponent<MeshRenderer>()!.SharedMaterial!;
        if (shown) Assert.Equal(GlobeRig.CloudColor.A, material.Color.A, 3);
        else Assert.Equal(0f, material.Color.A);
    }

    [Fact]
    public void Every_cloud_is_opaque_in_the_middle_and_clear_at_its_rim()
    {
        for (int shape = 0; shape < CloudMesh.ShapeCount; shape++)
        {
            var mesh = CloudMesh.Create(shape);
            var alphas = mesh.Alphas!;
            float reach = mesh.Positions.Max(p => p.Length());
            Assert.Equal(1f, alphas[0]);
            // Every vertex on the outline (the farthest along its ray) is fully clear, so no straight edge shows.
            for (int k = 0; k < mesh.VertexCount; k++)
            {
                // A vertex is on the rim when no other lies more than 1e-4 farther out in nearly
                // the same direction (a dot product above 0.9999). Vertex 0 is left out below, as
                // it is the opaque middle.
                bool onRim = !mesh.Positions.Any(p => p.Length() > mesh.Positions[k].Length() + 1e-4f
                    && Vector3.Dot(Vector3.Normalize(p), Vector3.Normalize(mesh.Positions[k])) > 0.9999f);
                if (k > 0 && onRim) Assert.Equal(0f, alphas[k]);
            }
            Assert.True(reach < 1.3f);
        }
    }

    private sealed class SearchFlags : IScopeSearchFlags
    {
        /// <summary>
        /// Both flags start true so that the test can see a dial press clear them.
        /// </summary>
        public bool Searching_Big_ON { get; set; } = true;

        public bool Searching_Small_ON { get; set; } = true;
    }

    /// <summary>
    /// Level 4 steps by 10 (59 to 69) and level 0 by 1 (0 to −1). At 69 upward and −60 downward the
    /// press leaves the value as it is.
    /// </summary>
    [Theory]
    [InlineData(59f, 4, true, 69f)]
    [InlineData(69f, 4, true, 69f)]
    [InlineData(-60f, 4, false, -60f)]
    [InlineData(0f, 0, false, -1f)]
    public void The_tilt_dial_steps_by_the_level_and_tests_the_limit_first(float x, int level, bool plus, float expected)
    {
        using var world = TestWorld.Create();
        Root_Camera_Manager? dial = null;
        world.LoadScene("Tilt", _ =>
        {
            var obj = new GameObject("Root_Pitch");
            dial = obj.AddComponent<Root_Camera_Manager>();
            dial._Zoom = obj.AddComponent<Zoom>();
            // The step size comes from this level, so it is set directly and no frame has to run
            // before the dial is pressed.
            dial._Zoom.fov_Level = level;
            dial._Btn_Scope2 = new SearchFlags();
            dial.x = x;
        });
        if (plus) dial!.Dial_Plus();
        else dial!.Dial_Minus();
        Assert.Equal(expected, dial.x);
        Assert.False(dial._Btn_Scope2!.Searching_Big_ON || dial._Btn_Scope2.Searching_Small_ON);
    }
}
