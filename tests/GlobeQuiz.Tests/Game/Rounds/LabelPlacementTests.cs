/*
 * Checks the drawn geometry of the labels and arrows as the start view of a mode 1 round in area 3
 * shows them. For each country id the test takes the label's world position, drops those turned
 * too far from the camera, projects the corners to the screen and casts a ray at the label point.
 */
using System.Numerics;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Tests.Game.Rounds;

public class LabelPlacementTests
{
    [Fact]
    public void Labels_and_arrows_lie_on_their_country_and_read_upright_from_the_start_view()
    {
        using var play = new PlayWorld(mode: 1, area: 3);
        var gm = play.GM;
        var corners = new Vector3[4];
        int seen = 0;
        for (int id = 0; id < 196; id++)
        {
            var obj = play.Decals.array_Decal[id]!;
            var p = obj.Transform.Position;
            // Dot product over both lengths is the cosine of the angle at the globe's centre
            // between label and camera. Below 0.8, about 37 degrees, the label is skipped, as
            // foreshortening near the rim would blur the screen checks.
            if (Vector3.Dot(p, play.Camera.Transform.Position) < 0.8f * p.Length() * play.Camera.Transform.Position.Length()) continue;
            seen++;
            var decal = obj.GetComponent<Decal>()!;
            decal.GetCorners(corners);
            var s = corners.Select(c => play.Camera.WorldToScreenPoint(c)).ToArray();
            // Top left, top right, bottom right, bottom left: reading to the right, top above bottom (y grows down).
            Assert.True(s[1].X > s[0].X && s[2].X > s[3].X, $"label {id} reads backwards");
            Assert.True(s[3].Y > s[0].Y && s[2].Y > s[1].Y, $"label {id} is upside down");
            Assert.True(corners.All(c => c.Length() > 5f), $"label {id} cuts into the globe");

            // The label point is on the country itself (or on its edge).
            var screen = play.Camera.WorldToScreenPoint(p);
            int hit = PlayWorld.CountryOf(play.Pick(screen.X, screen.Y));
            // A negative hit passes, so a ray that finds no country is not a failure; only a
            // different country is.
            if (hit >= 0 && hit != id && gm.array_Cnt_Prefab[id]!.GetComponent<MeshCollider>()!.SharedMesh is not null)
                Assert.Fail($"label {id} sits on country {hit}");

            if (play.Arrows.array_Arrow[id] is { } arrow)
            {
                var mesh = arrow.GetComponent<MeshFilter>()!.Mesh!;
                var tip = play.Camera.WorldToScreenPoint(arrow.Transform.TransformPoint(mesh.Positions[0]));
                var tail = play.Camera.WorldToScreenPoint(arrow.Transform.TransformPoint(mesh.Positions[3]));
                // Vertex 0 must be nearer the label point on the screen than vertex 3, so the
                // arrow points at its label.
                Assert.True(Vector2.Distance(new(tip.X, tip.Y), new(screen.X, screen.Y)) < Vector2.Distance(new(tail.X, tail.Y), new(screen.X, screen.Y)));
            }
        }
        // Without this floor the test would pass with every label skipped.
        Assert.True(seen > 20);
    }
}
