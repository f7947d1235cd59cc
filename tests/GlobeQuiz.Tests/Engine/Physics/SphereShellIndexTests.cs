using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Physics;

namespace GlobeQuiz.Tests.Engine.Physics;

using Physics = GlobeQuiz.Engine.Physics.Physics;

/// <summary>
/// Many mesh colliders on one object are filed on a sphere: every pick must name the collider (and the distance) that
/// testing every collider one by one names, over the whole view, the limb and each face and edge of the filing.
/// </summary>
public class SphereShellIndexTests
{
    // Tiles over the whole sphere at slightly different heights, so that at the limb a ray meets several.
    private static List<MeshCollider> Tile(GlobeRig rig)
    {
        var tiles = new List<MeshCollider>();
        int k = 0;
        for (int lat = -90; lat < 90; lat += 30)
            for (int lon = -180; lon < 180; lon += 30, k++)
                tiles.Add(rig.AddMesh($"Tile {lat} {lon}", TestMeshes.Patch(lat, lat + 30, lon, lon + 30, GlobeRig.Radius + 0.01f * (k % 5), rows: 6, columns: 6)));
        return tiles;
    }

    // The nearest hit over every collider that is on, each tested in its own frame.
    private static (Collider? Collider, float Distance) OneByOne(GlobeRig rig, Ray ray)
    {
        Collider? best = null;
        float bestT = float.PositiveInfinity;
        foreach (var c in PhysicsScene.Of(rig.World).Colliders)
        {
            if (!c.IsActiveAndEnabled || !c.HasShape) continue;
            Matrix4x4.Invert(c.Transform.LocalToWorld, out var inverse);
            var o = Vector3.Transform(ray.Origin, inverse);
            var d = Vector3.TransformNormal(ray.Direction, inverse);
            if (!c.RaycastLocal(o, d, bestT, out float t, out _, out _)) continue;
            bestT = t;
            best = c;
        }
        return (best, bestT);
    }

    private static int AgreeOverTheView(GlobeRig rig)
    {
        int hits = 0;
        for (float y = 0f; y <= 720f; y += 17f)
            for (float x = 260f; x <= 1020f; x += 13f)
            {
                var ray = rig.Camera.ScreenPointToRay(x, y);
                var (expected, distance) = OneByOne(rig, ray);
                bool hit = Physics.Raycast(rig.World, ray, out var h);
                Assert.True(ReferenceEquals(expected, hit ? h.Collider : null),
                    $"at ({x}, {y}): expected {expected?.GameObject.Name ?? "nothing"}, got {(hit ? h.GameObject.Name : "nothing")}");
                if (!hit) continue;
                Assert.Equal(distance, h.Distance, 3);
                hits++;
            }
        return hits;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(45f, 0f)]
    [InlineData(0f, 45f)]
    [InlineData(35.26f, 45f)]
    [InlineData(-80f, 123f)]
    public void Filed_picks_name_what_testing_every_collider_names(float pitch, float yaw)
    {
        using var rig = GlobeRig.Create();
        var pivot = new GameObject("Pivot");
        rig.Globe.SetParent(pivot, keepWorld: true);
        pivot.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        Tile(rig);
        Assert.True(AgreeOverTheView(rig) > 1000);
    }

    [Fact]
    public void Colliders_filed_ahead_are_picked_as_filed_on_the_first_ray_and_one_added_later_is_filed_anew()
    {
        using var rig = GlobeRig.Create();
        Tile(rig);
        var physics = PhysicsScene.Of(rig.World);
        physics.Prepare();
        Assert.Equal(1, physics.Filings);
        Assert.True(AgreeOverTheView(rig) > 1000);
        Assert.Equal(1, physics.Filings);
        var under = rig.AddMesh("Under", TestMeshes.Patch(-20f, 20f, 20f, 60f, GlobeRig.Radius + 0.05f));
        Assert.Same(under, rig.Pick(640f + 40f, 360f - 40f)?.Collider);
        Assert.Equal(2, physics.Filings);
    }

    [Fact]
    public void Colliders_switched_off_moved_or_given_another_mesh_after_filing_are_seen_as_they_are_now()
    {
        using var rig = GlobeRig.Create();
        var tiles = Tile(rig);
        var front = rig.PickCentre()!.Value.Collider;
        Assert.Contains(front, tiles);

        // Off: skipped (as a found country is), and a collider added below it is filed with the rest.
        front.Enabled = false;
        Assert.NotSame(front, rig.PickCentre()?.Collider);
        var under = rig.AddMesh("Under", TestMeshes.Patch(-20f, 20f, 20f, 60f, GlobeRig.Radius - 0.005f));
        Assert.Same(under, rig.Pick(640f + 40f, 360f - 40f)?.Collider);
        AgreeOverTheView(rig);
        front.Enabled = true;
        Assert.Same(front, rig.PickCentre()?.Collider);

        // Another mesh: filed anew.
        var mine = (MeshCollider)front;
        mine.SharedMesh = TestMeshes.Patch(-1f, 1f, 39f, 41f, GlobeRig.Radius + 0.5f);
        Assert.Same(front, rig.PickCentre()?.Collider);
        AgreeOverTheView(rig);

        // Moved off its object's origin: tested on its own, where it is now.
        var moved = tiles[40];
        moved.Transform.LocalPosition = new Vector3(0f, 0f, 0.4f);
        AgreeOverTheView(rig);
    }
}
