using System.Globalization;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Tests.Content;

namespace GlobeQuiz.Tests.Game.Rounds;

public class FlyToTests
{
    // Countries narrower than a pixel at their zoom level: Monaco, the Vatican and the atolls of the Marshall Islands
    // and Tuvalu. They cannot cover the centre pixel, only touch it.
    private static readonly string[] SmallerThanAPixel = ["mc", "mh", "tv", "va"];

    [Fact]
    public void After_a_fly_to_the_centre_ray_hits_the_country_unless_it_is_smaller_than_a_pixel_or_beyond_the_pitch_limit()
    {
        using var play = new PlayWorld(mode: 2);
        var rm = play.RM;
        var zoom = rm._Zoom_RM!;
        var colliders = PhysicsScene.Of(play.World).Colliders.ToList();
        float cx = play.Input.ScreenWidth / 2f, cy = play.Input.ScreenHeight / 2f;
        var faults = new List<string>();
        for (int id = 0; id < 196; id++)
        {
            string code = ContentAssets.Table[id][2];
            zoom.Move_to_Cnt_Zoom(id);
            play.World.StepSeconds(2 * CameraZoom.FlySeconds + 0.05);
            Assert.Equal(zoom.fov_Table[zoom.array_Zoom_Level[id]], play.Camera.FieldOfView, 4);

            // What does the country alone cover? Everything else is switched off for these rays.
            var own = rm.array_Cnt_Prefab[id]!.GetComponent<MeshCollider>()!;
            foreach (var c in colliders) c.Enabled = c == own;
            bool fills = Offsets(0.5f, 1f).All(d => play.Pick(cx + d.X, cy + d.Y) is not null);
            foreach (var c in colliders) c.Enabled = true;

            // A label point above 60 degrees of latitude (Finland, Iceland) is beyond the camera rig's pitch limit:
            // the view stops short of it.
            bool beyondPitch = Math.Abs(ContentAssets.Decimal(ContentAssets.Table[id][7])) >= 59.999;
            if (SmallerThanAPixel.Contains(code))
            {
                if (fills) faults.Add(Invariant($"{id} {code}: covers the centre pixel, so it is not smaller than a pixel"));
                else if (!Near(play, own, cx, cy, 2f)) faults.Add(Invariant($"{id} {code}: not within two pixels of the centre"));
            }
            else if (beyondPitch) continue;
            else if (!fills) faults.Add(Invariant($"{id} {code}: does not cover the centre pixel"));
            else if (PlayWorld.CountryOf(play.PickCentre()) is var hit && hit != id)
                faults.Add(Invariant($"{id} {code}: the centre ray hits {hit}"));
        }
        Assert.Empty(faults);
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
