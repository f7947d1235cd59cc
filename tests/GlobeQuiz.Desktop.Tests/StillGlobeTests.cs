/*
 * Draws a test globe into images and checks when the globe pass may put back its kept picture. One
 * test renders the same scene through two passes, one that keeps and one that draws each time, and
 * compares the pixels after each of a series of changes. The others watch the pass's own counters,
 * StillFramesReused and StillBytes, while something moves or after the camera is gone. In all of
 * them the world is stepped before a frame that should show a change, and captures go through the
 * shared Raylib context.
 */
using System.Numerics;
using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>
/// The globe at rest is kept and put back instead of drawn: the put-back frame must match a pass that draws every
/// frame, also right after anything the kept picture shows has changed.
/// </summary>
public sealed class StillGlobeTests : IClassFixture<RaylibContext>
{
    /// <summary>
    /// One context serves the whole class as an xUnit fixture; tests of one class run one after
    /// another, so they do not draw into it at the same time.
    /// </summary>
    private readonly RaylibContext _gl;

    public StillGlobeTests(RaylibContext gl) => _gl = gl;

    [DisplayFact]
    public void The_put_back_globe_matches_a_drawn_one_after_a_look_change_a_highlight_a_label_a_cloud_a_turn_and_a_resize()
    {
        using var scene = new GlobeTestScene(-24f, 44f, 1.68f, lit: true);
        using var kept = new TestGlobePass(scene, keepStill: true);
        using var drawn = new TestGlobePass(scene, keepStill: false);
        // Faults are collected instead of asserted at once, so a single run names each state that
        // went wrong.
        var faults = new List<string>();
        // The place of a row in Rows is also the index of its country and its label in Countries
        // and Decals.
        var france = scene.Rows.FindIndex(r => r[2] == "fr");
        var germany = scene.Rows.FindIndex(r => r[2] == "de");

        Compare("at rest");
        // The changes build on one another: the new colour stays for the later comparisons, and so
        // do the label and the cloud once they are added.
        scene.Countries[france]!.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = new ColorF(0.9f, 0.2f, 0.2f);
        Compare("after a country's colour changed");
        scene.Countries[germany]!.GetComponent<HighlightEffect>()!.Highlighted = true;
        Compare("with a highlighted country");
        // Taken off before the label is shown, so that the next comparison is about the label and
        // not the highlight.
        scene.Countries[germany]!.GetComponent<HighlightEffect>()!.Highlighted = false;
        scene.Decals[germany]!.SetActive(true);
        Compare("with a label shown over it");
        var cloud = Cloud(scene);
        Compare("with a cloud over it");
        cloud.Transform.LocalPosition += new Vector3(0.6f, 0.2f, 0f);
        Compare("after the cloud moved");
        cloud.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = new ColorF(1f, 1f, 1f, 0.8f);
        Compare("after the cloud thickened");
        scene.Globe.Parent!.Transform.EulerAngles = new(0f, -10f, 0f);
        Compare("after a turn");
        // Nothing in the scene changes here, only the size of the target, so a picture kept at the
        // old size would show up as a difference.
        Compare("in a smaller target", 960, 720);
        Assert.Empty(faults);

        void Compare(string when, int width = RaylibContext.Width, int height = RaylibContext.Height)
        {
            // Stepped once for all three captures, so both passes see the same state of the world.
            scene.World.Step();
            var expected = Capture(drawn, width, height);
            // The first capture draws and keeps; the second puts the kept picture back (unless the view still changes).
            Capture(kept, width, height).Dispose();
            long before = kept.Globe.StillFramesReused;
            using var actual = Capture(kept, width, height);
            using (expected)
            {
                // Equal pixels alone prove little, as the keeping pass might simply have drawn
                // again; the counter has to have moved during the last capture.
                if (kept.Globe.StillFramesReused == before) faults.Add($"{when}: the kept picture was not put back");
                var (count, first) = PixelDiff.Of(expected.Image, actual.Image);
                if (count > 0) faults.Add($"{when}: {count} pixels differ from the drawn frame, first at {first}");
            }
        }
    }

    [DisplayFact]
    public void A_pulsing_highlight_is_drawn_every_frame_not_put_back()
    {
        using var scene = new GlobeTestScene(-24f, 44f, 1.68f, lit: true);
        using var kept = new TestGlobePass(scene, keepStill: true);
        // Set before the first capture, so no frame of the still globe is kept beforehand and the
        // count can be expected to stay at 0.
        scene.Countries[scene.Rows.FindIndex(r => r[2] == "fr")]!.GetComponent<HighlightEffect>()!.Highlighted = true;
        for (int i = 0; i < 4; i++)
        {
            scene.World.Step();
            Capture(kept, RaylibContext.Width, RaylibContext.Height).Dispose();
        }
        Assert.Equal(0, kept.Globe.StillFramesReused);
    }

    [DisplayFact]
    public void A_flying_burst_is_drawn_every_frame_and_the_kept_globe_comes_back_once_it_ends()
    {
        using var scene = new GlobeTestScene(-24f, 44f, 1.68f, lit: true);
        using var kept = new TestGlobePass(scene, keepStill: true);
        var burst = new GameObject("Burst").AddComponent<ParticleBurst>();
        // Leaves PlayAt as the one thing that starts the burst, at the point chosen here.
        burst.PlayOnStart = false;
        burst.PlayAt(scene.WorldPointOf(46, 2));
        for (int i = 0; i < 4; i++)
        {
            scene.World.Step();
            Capture(kept, RaylibContext.Width, RaylibContext.Height).Dispose();
        }
        // Guards the check below: had the burst already ended, a count of 0 would say nothing
        // about flying particles.
        Assert.True(burst.IsPlaying);
        Assert.Equal(0, kept.Globe.StillFramesReused);

        burst.Stop();
        // More than one frame is needed, since the globe must be drawn and kept once before it can
        // be put back.
        for (int i = 0; i < 3; i++)
        {
            scene.World.Step();
            Capture(kept, RaylibContext.Width, RaylibContext.Height).Dispose();
        }
        Assert.True(kept.Globe.StillFramesReused > 0);
    }

    // A translucent soft-rimmed mesh between the camera and the globe, as the play scene's clouds are.
    private static GameObject Cloud(GlobeTestScene scene)
    {
        var cloud = new GameObject("Cloud");
        // Scaling the surface point by 1.3 lifts the cloud off the globe along the same direction.
        cloud.Transform.LocalPosition = scene.WorldPointOf(46, 2) * 1.3f;
        cloud.Transform.LocalScale = new Vector3(2.5f);
        cloud.AddComponent<MeshFilter>().Mesh = CloudMesh.Create(0);
        cloud.AddComponent<MeshRenderer>().SharedMaterial = new GlobeQuiz.Engine.Rendering.Material("Cloud", new ColorF(1f, 1f, 1f, 0.45f)) { Lit = false, Transparent = true };
        return cloud;
    }

    [DisplayFact]
    public void A_screen_without_a_globe_lets_the_kept_globe_go()
    {
        using var scene = new GlobeTestScene();
        using var kept = new TestGlobePass(scene, keepStill: true);
        Capture(kept, RaylibContext.Width, RaylibContext.Height).Dispose();
        // Shows that there was something to let go; otherwise the 0 at the end would pass even if
        // nothing had ever been kept.
        Assert.True(kept.Globe.StillBytes > 0);

        GlobeQuiz.Engine.Core.GameObject.Destroy(scene.Camera.GameObject);
        scene.World.Step();
        Capture(kept, RaylibContext.Width, RaylibContext.Height).Dispose();
        Assert.Equal(0, kept.Globe.StillBytes);
    }

    private Captured Capture(TestGlobePass pass, int width, int height) =>
        new(_gl.Capture(() => pass.Globe.Draw(pass.World, width, height), width, height));

    /// <summary>
    /// Owns an image in Raylib's native memory, which the garbage collector does not free. Each
    /// capture must therefore be disposed, also one made only for its effect on the pass.
    /// </summary>
    private sealed class Captured(Image image) : IDisposable
    {
        public Image Image { get; } = image;

        public void Dispose() => Raylib.UnloadImage(Image);
    }
}
