/*
 * Checks ray casting against mesh and sphere colliders, and the camera's conversions between
 * pixels and rays. Each test builds a GlobeRig, adds patches or a sphere by latitude and
 * longitude, and picks through pixels or casts hand-made rays. Results are compared by collider
 * identity or with a tolerance, because flat facets lie slightly inside the true sphere. Longitude
 * 40 faces the camera, and most expected hits follow from that.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Physics;

namespace GlobeQuiz.Tests.Engine.Physics;

using Physics = GlobeQuiz.Engine.Physics.Physics;

public class RaycastTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void Ray_through_the_screen_centre_hits_the_front_of_the_globe()
    {
        using var rig = GlobeRig.Create();
        var globe = rig.AddMesh("Globe mesh", TestMeshes.Sphere(GlobeRig.Radius, 48));
        var ray = rig.Camera.ScreenPointToRay(640f, 360f);
        Near(Vector3.UnitZ, ray.Direction, 1e-5f);

        // The camera is about 335 units from the surface, so a range of 100 is enough only because
        // the ray starts well ahead of the camera. From the near plane at z = -7.5 about 2.5 units
        // remain.
        Assert.True(Physics.Raycast(rig.World, ray, 100f, out var hit));
        Assert.Same(globe, hit.Collider);
        Assert.Same(globe.GameObject, hit.GameObject);
        Near(new Vector3(0f, 0f, -5f), hit.Point, 5e-3f); // facets sag a little under the sphere
        Assert.True(Vector3.Dot(-Vector3.UnitZ, hit.Normal) > 0.99f, $"normal {hit.Normal}");
        Assert.Equal(Vector3.Distance(ray.Origin, hit.Point), hit.Distance, 3);
        // Too short a ray stops before the surface.
        Assert.False(Physics.Raycast(rig.World, ray, hit.Distance - 0.01f, out _));
    }

    [Fact]
    public void The_country_facing_the_camera_is_the_one_at_longitude_40()
    {
        using var rig = GlobeRig.Create();
        var front = rig.AddMesh("Front", TestMeshes.Patch(-5f, 5f, 35f, 45f));
        rig.AddMesh("East", TestMeshes.Patch(-5f, 5f, 50f, 60f));
        rig.AddMesh("North", TestMeshes.Patch(15f, 25f, 35f, 45f));
        // The offsets below aim at patch centres. East is centred 15° away: 5 * sin 15° = 1.29
        // units, or 93 pixels. North is 20° up: 1.71 units, or 123 pixels, subtracted because
        // screen y grows downwards.
        Assert.Same(front, rig.PickCentre()?.Collider);
        // East is on screen right, north is up (about 72 pixels per unit at this view).
        Assert.Equal("East", rig.Pick(640f + 93f, 360f)?.GameObject.Name);
        Assert.Equal("North", rig.Pick(640f, 360f - 123f)?.GameObject.Name);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void World_to_screen_undoes_screen_to_ray(int width, int height)
    {
        using var rig = GlobeRig.Create(width, height);
        // The centre alone would hide a wrong scale or a flipped axis, so points near the edges
        // are tried as well.
        foreach (var (x, y) in new[] { (width / 2f, height / 2f), (10f, 20f), (width - 3f, height * 0.8f), (width * 0.3f, 1f) })
        {
            var ray = rig.Camera.ScreenPointToRay(x, y);
            var screen = rig.Camera.WorldToScreenPoint(ray.GetPoint(4f));
            Assert.Equal(x, screen.X, 1);
            Assert.Equal(y, screen.Y, 1);
            // The point lies 4 units along the ray, yet its depth exceeds the near distance of
            // 332.5, so rays cannot start at the camera itself.
            Assert.True(screen.Z > rig.Camera.NearClip);
        }
        // The vertical view spans the field of view; the horizontal one follows the aspect.
        float halfHeight = 340f * MathF.Tan(1.68f / 2f * MathF.PI / 180f);
        // Half the view height at the origin is 340 * tan 0.84°, about 4.99 units, and must land
        // on the top row, y = 0. Multiplied by the aspect it must land on the right edge.
        var top = rig.Camera.WorldToScreenPoint(new Vector3(0f, halfHeight, 0f));
        Assert.Equal(0f, top.Y, 1);
        var right = rig.Camera.WorldToScreenPoint(new Vector3(halfHeight * width / height, 0f, 0f));
        Assert.Equal(width, right.X, 1);
    }

    [Theory]
    [InlineData(-0.35f, 0f)]
    [InlineData(0.24f, 0.1f)]
    public void A_lens_shift_slides_the_picture_and_rays_projection_and_picking_slide_with_it(float shiftX, float shiftY)
    {
        using var rig = GlobeRig.Create();
        var camera = rig.Camera;
        camera.LensShift = new Vector2(shiftX, shiftY);
        // What lies straight ahead is drawn at the shifted middle.
        var ahead = camera.WorldToScreenPoint(Vector3.Zero);
        // A shift of 1 is half a screen, with positive y moving the picture up. For (0.24, 0.1)
        // the middle moves from (640, 360) to (793.6, 324).
        Assert.Equal((1f + shiftX) * 640f, ahead.X, 1);
        Assert.Equal((1f - shiftY) * 360f, ahead.Y, 1);
        foreach (var (x, y) in new[] { (640f, 360f), (10f, 20f), (1200f, 600f) })
        {
            var point = camera.ScreenPointToRay(x, y).GetPoint(4f);
            var screen = camera.WorldToScreenPoint(point);
            Assert.Equal((x, y), (screen.X, screen.Y), new NearPixel());
            // The drawing matrices put the point on the same pixel.
            var clip = Vector4.Transform(new Vector4(point, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
            // Divides by W to reach the -1 to 1 range, then maps that to 1280 x 720 pixels with y
            // flipped. It guards against picking and drawing using different projections.
            Assert.Equal((x, y), ((clip.X / clip.W + 1f) * 640f, (1f - clip.Y / clip.W) * 360f), new NearPixel());
        }
    }

    /// <summary>
    /// Accepts less than half a pixel of difference on each axis. The constant hash code keeps
    /// pairs that count as equal from getting different hashes.
    /// </summary>
    private sealed class NearPixel : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.5f && MathF.Abs(a.Item2 - b.Item2) < 0.5f;

        public int GetHashCode((float, float) obj) => 0;
    }

    [Fact]
    public void Sea_blocks_a_country_on_the_far_side_but_not_one_in_front()
    {
        using var rig = GlobeRig.Create();
        // Centred on longitude 220, exactly opposite the camera. The ray meets this patch from
        // inside the globe, so the first check also shows that back faces can be hit.
        var far = rig.AddMesh("Far", TestMeshes.Patch(-10f, 10f, 210f, 230f));
        Assert.Same(far, rig.PickCentre()?.Collider); // nothing else in the way yet
        var sea = rig.AddSea();
        Assert.Same(sea, rig.PickCentre()?.Collider);
        var front = rig.AddMesh("Front", TestMeshes.Patch(-10f, 10f, 30f, 50f));
        // All three now lie on one ray: the front patch at about z = -5, the sea at -4.98 and the
        // far patch at about +5. The nearest wins.
        Assert.Same(front, rig.PickCentre()?.Collider);
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("object off")]
    [InlineData("no mesh")]
    [InlineData("empty mesh")]
    [InlineData("destroyed")]
    public void Colliders_that_are_off_or_have_no_mesh_are_skipped(string how)
    {
        using var rig = GlobeRig.Create();
        // Sits at radius 4, below the front patch. Expecting this collider rather than null shows
        // that the ray goes on past the skipped one instead of giving up.
        var behind = rig.AddMesh("Behind", TestMeshes.Patch(-10f, 10f, 30f, 50f, radius: 4f));
        var front = rig.AddMesh("Front", TestMeshes.Patch(-10f, 10f, 30f, 50f));
        switch (how)
        {
            case "collider off": front.Enabled = false; break;
            case "object off": front.GameObject.SetActive(false); break;
            case "no mesh": front.SharedMesh = null; break;
            case "empty mesh": front.SharedMesh = new([], [], []); break;
            // No step follows, so a destroyed collider must drop out of picking at once.
            case "destroyed": GameObject.Destroy(front.GameObject); break;
        }
        Assert.Same(behind, rig.PickCentre()?.Collider);
    }

    [Fact]
    public void Nearest_of_overlapping_meshes_wins_whatever_their_order()
    {
        using var rig = GlobeRig.Create();
        var shared = TestMeshes.Patch(-10f, 10f, 30f, 50f);
        // The nearest patch, at radius 5, is added between the two lower ones, so neither
        // first-added nor last-added could pass for nearest. Switching the winner off each time
        // then uncovers the next by depth.
        var inner = rig.AddMesh("Inner", TestMeshes.Patch(-10f, 10f, 30f, 50f, radius: 4.9f));
        var outer = rig.AddMesh("Outer", shared);
        var inner2 = rig.AddMesh("Inner again", TestMeshes.Patch(-10f, 10f, 30f, 50f, radius: 4.8f));
        Assert.Same(outer, rig.PickCentre()?.Collider);
        outer.Enabled = false;
        Assert.Same(inner, rig.PickCentre()?.Collider);
        inner.Enabled = false;
        Assert.Same(inner2, rig.PickCentre()?.Collider);
    }

    [Fact]
    public void Picking_follows_a_turned_and_scaled_parent()
    {
        using var rig = GlobeRig.Create();
        var pivot = new GameObject("Yaw");
        // The pivot is still unturned here, so the globe keeps its pose and the yaw set next turns
        // it about the vertical axis.
        rig.Globe.SetParent(pivot, keepWorld: true);
        pivot.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        rig.Globe.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
        // A yaw of 30° brings longitude 70 to the front.
        var country = rig.AddMesh("Country", TestMeshes.Patch(-5f, 5f, 65f, 75f));
        rig.AddMesh("Old front", TestMeshes.Patch(-5f, 5f, 35f, 45f));
        var hit = rig.PickCentre();
        Assert.Same(country, hit?.Collider);
        // The scale of 1.2 takes the radius from 5 to 6, so the front surface lies at z = -6.
        Near(new Vector3(0f, 0f, -6f), hit!.Value.Point, 5e-3f);

        // A squashed parent: the pick lands where the drawn (scaled) surface is.
        rig.Globe.Transform.LocalScale = new Vector3(1f, 1f, 0.5f);
        var squashed = rig.PickCentre();
        Assert.Same(country, squashed?.Collider);
        // Taking the hit back into the country's own space removes the squash, so a point on the
        // drawn surface must again lie 5 units from the centre.
        var local = country.Transform.InverseTransformPoint(squashed!.Value.Point);
        Assert.Equal(GlobeRig.Radius, local.Length(), 1);
    }

    [Fact]
    public void Rays_that_miss_or_are_degenerate_hit_nothing()
    {
        using var rig = GlobeRig.Create();
        rig.AddMesh("Globe mesh", TestMeshes.Sphere(GlobeRig.Radius));
        Assert.Null(rig.Pick(5f, 5f)); // corner of the view: past the globe's limb
        // From z = -20 a ray along +z would meet the globe after about 15 units. Each of these
        // three spoils one thing only: no direction, the opposite direction, or no length.
        Assert.False(Physics.Raycast(rig.World, new Ray(new Vector3(0, 0, -20), Vector3.Zero), 100f, out _));
        Assert.False(Physics.Raycast(rig.World, new Ray(new Vector3(0, 0, -20), -Vector3.UnitZ), 100f, out _));
        Assert.False(Physics.Raycast(rig.World, new Ray(new Vector3(0, 0, -20), Vector3.UnitZ), 0f, out _));
    }
}
