using System.Globalization;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Tests.Content;

namespace GlobeQuiz.Tests.Game.Rounds;

public class FlyToTests
{
    [Fact]
    public void After_a_fly_to_the_centre_ray_hits_the_country_wherever_it_covers_the_centre_pixel()
    {
        using var play = new PlayWorld(mode: 2);
        var rm = play.RM;
        var zoom = rm._Zoom_RM!;
        var colliders = PhysicsScene.Of(play.World).Colliders.ToList();
        float cx = play.Input.ScreenWidth / 2f, cy = play.Input.ScreenHeight / 2f;
        var faults = new List<string>();
        int covered = 0;
        for (int id = 0; id < 196; id++)
        {
            zoom.Move_to_Cnt_Zoom(id);
            play.World.StepSeconds(2 * CameraZoom.FlySeconds + 0.05);
            Assert.Equal(zoom.fov_Table[zoom.array_Zoom_Level[id]], play.Camera.FieldOfView, 4);

            // What does the country alone cover? Everything else is switched off for these rays.
            var own = rm.array_Cnt_Prefab[id]!.GetComponent<MeshCollider>()!;
            foreach (var c in colliders) c.Enabled = c == own;
            bool fills = Offsets(0.5f, 1f).All(d => play.Pick(cx + d.X, cy + d.Y) is not null);
            foreach (var c in colliders) c.Enabled = true;

            if (fills)
            {
                covered++;
                int hit = PlayWorld.CountryOf(play.PickCentre());
                if (hit != id) faults.Add(Invariant($"{id} {ContentAssets.Table[id][2]}: the centre ray hits {hit}"));
            }
            // A country on the edge of the centre pixel (a label point on a coast, or a country smaller than a
            // pixel) must still lie within two pixels of it, unless its label point is beyond the pitch limit.
            else if (!Near(play, own, cx, cy, 2f) && Math.Abs(ContentAssets.Decimal(ContentAssets.Table[id][7])) < 59.999)
                faults.Add(Invariant($"{id} {ContentAssets.Table[id][2]}: not within two pixels of the centre"));
        }
        Assert.Empty(faults);
        Assert.True(covered >= 170, $"only {covered} countries cover the centre pixel");
    }

    /// <summary>Whether the country's outline on the screen reaches within <paramref name="pixels"/> of a point.</summary>
    private static bool Near(PlayWorld play, MeshCollider country, float x, float y, float pixels)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var v in country.SharedMesh!.Positions)
        {
            var s = play.Camera.WorldToScreenPoint(country.Transform.TransformPoint(v));
            (minX, maxX) = (Math.Min(minX, s.X), Math.Max(maxX, s.X));
            (minY, maxY) = (Math.Min(minY, s.Y), Math.Max(maxY, s.Y));
        }
        return minX <= x + pixels && maxX >= x - pixels && minY <= y + pixels && maxY >= y - pixels;
    }

    /// <summary>Points of a square grid of half-size <paramref name="half"/> pixels with this spacing.</summary>
    private static IEnumerable<(float X, float Y)> Offsets(float half, float step)
    {
        for (float y = -half; y <= half + 1e-4f; y += step)
            for (float x = -half; x <= half + 1e-4f; x += step)
                yield return (x, y);
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
