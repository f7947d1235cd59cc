/*
 * Draws the globe in a hidden window and compares pixels, batch counts and triangle counts with
 * what the engine's camera, physics and scene say. Most of the tests pair a GlobeTestScene, whose
 * country colours can be turned back into ids, with a TestGlobePass, and take their images through
 * Draw; one runs the real game up to a round instead. The window is shared by the tests through
 * the fixture, while scenes and passes are made and disposed in each test. Captured images are
 * native memory, so each has to be unloaded by hand or handed to PixelDiff, which does so after
 * comparing.
 */
using System.Numerics;
using GlobeQuiz.Desktop.Rendering;
using GlobeQuiz.Desktop.Rendering.Globe;
using GlobeQuiz.Desktop.Rendering.Labels;
using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>The 3D pass in a hidden window, against the engine's own camera and picking.</summary>
public sealed class GlobePassTests : IClassFixture<RaylibContext>
{
    private readonly RaylibContext _gl;

    public GlobePassTests(RaylibContext gl) => _gl = gl;

    /// <summary>
    /// The caller owns the returned image and has to unload it.
    /// </summary>
    private Image Draw(GlobeTestScene scene, TestGlobePass pass) =>
        _gl.Capture(() => pass.Globe.Draw(scene.World, RaylibContext.Width, RaylibContext.Height));

    // Whole world, Europe's start view, a turn that puts the Pacific and South America in front, and a zoom.
    [DisplayTheory]
    [InlineData(0f, 0f, 1.68f)]
    [InlineData(-24f, 44f, 1.68f)]
    [InlineData(160f, -30f, 1.68f)]
    [InlineData(-24f, 44f, 0.6f)]
    public void A_country_is_drawn_where_the_camera_puts_it_and_a_tap_there_picks_it(float yaw, float pitch, float fov)
    {
        using var scene = new GlobeTestScene(yaw, pitch, fov);
        using var pass = new TestGlobePass(scene);
        var image = Draw(scene, pass);
        try
        {
            // Faults are collected rather than asserted one by one, so a failure shows the pattern
            // and not just the first bad point.
            var faults = new List<string>();
            // Each big country facing the camera shows its own colour at its projected label point.
            int projected = 0;
            for (int id = 0; id < 196; id++)
            {
                var label = scene.LabelPoints[id];
                // A country less than 4 degrees across may cover too few pixels to be looked for.
                if (label.ExtentDeg < 4) continue;
                var point = scene.WorldPointOf(label.Lat, label.Lon);
                var toEye = Vector3.Normalize(scene.Camera.Transform.Position - point);
                // The direction from the globe's centre is the surface normal. A dot product of
                // 0.5 is 60 degrees, so countries seen at a flatter angle, near the rim or behind
                // it, are skipped.
                if (Vector3.Dot(Vector3.Normalize(point), toEye) < 0.5f) continue;
                var screen = scene.Camera.WorldToScreenPoint(point);
                int x = (int)screen.X, y = (int)screen.Y;
                // Near reads one pixel to each side, so the point has to keep clear of the image's
                // edge.
                if (x < 2 || y < 2 || x >= RaylibContext.Width - 2 || y >= RaylibContext.Height - 2) continue;
                projected++;
                // Near allows one pixel of error, as the projected point was cut to whole numbers.
                if (!Near(image, x, y, id)) faults.Add($"{scene.Rows[id][2]} not drawn at ({x}, {y}): {Describe(image, x, y)}");
            }
            // Wherever a pixel and its neighbours two pixels round show one country, a tap there picks that country. The
            // whole-world view draws a lighter mesh that closes gaps narrower than a pixel (a fjord), where a tap on the
            // exact mesh may find the sea: a few such pixels are allowed there, none with the meshes as they are.
            bool coarse = pass.Globe.Batches.Batches.Single().Current.Level > 0;
            int tapped = 0, strays = 0;
            // Samples every twelfth pixel. The margin of 4 keeps the two-pixel surroundings read
            // by UniformId inside the image.
            for (int y = 4; y < RaylibContext.Height - 4; y += 12)
            {
                for (int x = 4; x < RaylibContext.Width - 4; x += 12)
                {
                    int id = UniformId(image, x, y);
                    if (id < 0) continue;
                    tapped++;
                    // The half added aims the ray at the pixel's centre, not its corner.
                    bool hit = Physics.Raycast(scene.World, scene.Camera.ScreenPointToRay(x + 0.5f, y + 0.5f), out var h);
                    if (hit && h.GameObject == scene.Countries[id]) continue;
                    // The order of the tests matters: strays is counted up only for a sea hit in
                    // the coarse view. The first five pass, and the sixth becomes a fault.
                    if (coarse && hit && h.GameObject.Name == "Sea" && ++strays <= 5) continue;
                    faults.Add($"({x}, {y}) shows {scene.Rows[id][2]} but a tap picks {(hit ? h.GameObject.Name : "nothing")}");
                }
            }
            // Without these two minimums the test would pass on an empty picture, where there is
            // nothing to find fault with.
            Assert.True(projected >= 8, $"only {projected} countries in view");
            Assert.True(tapped >= 200, $"only {tapped} pixels on countries");
            Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [DisplayFact]
    public void What_faces_away_or_lies_outside_the_view_is_not_sent_and_the_countries_take_a_few_draws()
    {
        using var scene = new GlobeTestScene();
        using var pass = new TestGlobePass(scene);
        // Only the draw is wanted here: it picks the level and marks which clusters are visible.
        Raylib.UnloadImage(Draw(scene, pass));
        var batch = Assert.Single(pass.Globe.Batches.Batches);
        Assert.Equal(197, batch.Members.Count);
        Assert.InRange(pass.Globe.DrawCalls, 1, 4);
        // Clusters are kept per level, so the counts have to be read from the level that was just
        // drawn.
        int level = batch.Current.Level;
        IEnumerable<GlobeQuiz.Desktop.Rendering.Globe.BatchMember.Cluster> Clusters(string code) =>
            batch.Members.Single(m => m.Renderer.GameObject.Name == "Cnt_" + code).Clusters[level];
        // Indices of the clusters that passed the visibility test. Compared with All, it tells a
        // country left out, 0, from one sent whole.
        int Sent(string code) => Clusters(code).Where(c => c.Visible).Sum(c => c.IndexCount);
        int All(string code) => Clusters(code).Sum(c => c.IndexCount);
        // Longitude 40° E faces the camera: the Americas are round the back, Africa and India in front.
        foreach (var code in new[] { "us", "mx", "cl", "pe" }) Assert.Equal(0, Sent(code));
        foreach (var code in new[] { "in", "cd", "ir", "ua" }) Assert.Equal(All(code), Sent(code));
        // Kept before the zoom, because the next draw replaces the count.
        int whole = pass.Globe.Triangles;

        scene.Camera.FieldOfView = 0.25f;
        Raylib.UnloadImage(Draw(scene, pass));
        // Less than a sixth must remain, even if the narrower view takes a level with more detail.
        Assert.True(pass.Globe.Triangles < whole / 6, $"zoomed in, {pass.Globe.Triangles} of {whole} triangles are still sent");
    }

    // A scene's first frame uploads only the level of detail it draws; the other follows, coloured as the first.
    [DisplayFact]
    public void The_level_uploaded_after_the_first_frame_looks_as_one_uploaded_at_once()
    {
        // Needed because this test begins a frame itself and does not leave that to Capture.
        Assert.True(_gl.IsOpen);
        using var scene = new GlobeTestScene(-24f, 44f);
        Image zoomedLater, zoomedAtOnce;
        using (var pass = new TestGlobePass(scene))
        {
            // A single frame with no picture taken, so that the upload state below is the one
            // after the first draw.
            Raylib.BeginDrawing();
            pass.Globe.Draw(scene.World, RaylibContext.Width, RaylibContext.Height);
            Raylib.EndDrawing();
            // The whole world draws the lighter level: only it is up after the first frame.
            var batch = Assert.Single(pass.Globe.Batches.Batches);
            Assert.Equal(1, batch.Current.Level);
            // In level order: level 0, the detailed one, is still waiting, and level 1 is up.
            Assert.Equal([false, true], batch.Levels.OrderBy(l => l.Level).Select(l => l.Uploaded));
            // Each further draw gives the pass a chance to upload. The limit of 20 turns a level
            // that never comes into a failure below instead of an endless loop.
            for (int i = 0; i < 20 && !batch.Levels.All(l => l.Uploaded); i++) Raylib.UnloadImage(Draw(scene, pass));
            Assert.All(batch.Levels, l => Assert.True(l.Uploaded));
            // Narrow enough to switch to level 0, which the check after the draw confirms. The
            // camera keeps this value for the second pass.
            scene.Camera.FieldOfView = 0.45f;
            zoomedLater = Draw(scene, pass);
            Assert.Equal(0, batch.Current.Level);
        }
        // A new pass on the same scene starts with nothing uploaded, so its first frame has to
        // upload level 0 and draw it at once.
        using (var pass = new TestGlobePass(scene))
            zoomedAtOnce = Draw(scene, pass);
        // Both images are handed over here and are not unloaded again afterwards.
        PixelDiff.AssertSameThenUnload(zoomedAtOnce, zoomedLater);
    }

    [DisplayTheory]
    [InlineData(1.68f)]
    [InlineData(0.45f)]
    public void A_globe_sent_in_slices_looks_as_one_sent_whole(float fov)
    {
        Assert.True(_gl.IsOpen);
        using var scene = new GlobeTestScene(-24f, 44f);
        scene.Camera.FieldOfView = fov;
        // The switch is static and shared with other tests, so it is remembered here and put back
        // in the finally block.
        bool was = RasterSlices.On;
        Image whole, sliced;
        long flushes;
        try
        {
            using (var pass = new TestGlobePass(scene))
            {
                // Drawn anew each time, not put back from the picture kept of the first.
                pass.Globe.KeepStill = false;
                RasterSlices.On = false;
                // The first frame also uploads the meshes. It is thrown away, so both compared
                // pictures come from a pass that has already drawn.
                Raylib.UnloadImage(Draw(scene, pass));
                whole = Draw(scene, pass);
                RasterSlices.On = true;
                // Flushes is a running total, so the count for one draw is the difference between
                // its values after and before.
                flushes = RasterSlices.Flushes;
                sliced = Draw(scene, pass);
                flushes = RasterSlices.Flushes - flushes;
                // Shows that slicing really took place: there must be more flushes than full
                // slices fit into the triangle count. Otherwise two equal pictures would prove
                // nothing.
                Assert.True(flushes > pass.Globe.Triangles / RasterSlices.Primitives, $"{flushes} flushes for {pass.Globe.Triangles} triangles");
            }
        }
        finally
        {
            RasterSlices.On = was;
        }
        PixelDiff.AssertSameThenUnload(whole, sliced);
    }

    /// <summary>
    /// A round's merged file is let go once its batch is up; a batch rebuilt later in the scene (a member added, then
    /// taken away again) reads the file again and draws as before, and once the globe leaves the screen the file is read
    /// ahead for the next one.
    /// </summary>
    [DisplayFact]
    public void A_globe_rebuilt_after_its_merged_file_was_let_go_reads_it_again_and_looks_the_same()
    {
        // Given to the game as its folder, so the run does not touch a player's own data.
        var dir = Directory.CreateTempSubdirectory("globequiz-let-go-").FullName;
        try
        {
            // The fixed seed makes the game's random choices the same on each run.
            using var world = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Capture = true, Output = null }, new SystemRandomSource(5));
            GameSetup.Install(world, dir);
            GameSetup.Start(world);
            // Steps until the title scene is active, for at most 600 steps. There may be no active
            // scene at first, which counts as not yet there.
            for (int i = 0; i < 600 && world.Scenes.ActiveScene?.Name != SceneNames.Title; i++) world.Step();
            PlayEntry.Start(world, 2, 0);
            for (int i = 0; i < 600 && world.Scenes.ActiveScene?.Name != SceneNames.Play; i++) world.Step();
            // Without focus the round stands still, so steps change nothing on screen.
            world.Get<InputFrame>().HasFocus = false;
            world.Step();
            using var fonts = new FontLibrary(world.Resources, world.Log);
            using var textures = new TextureCache(world.Resources, world.Log);
            // The picture of an unchanged globe must not be reused, since drawing is what moves
            // the uploads and the release of the file along.
            using var pass = new GlobePass(new DecalPainter(new LabelAtlasCache(null, new TextRenderer(fonts, world.Log), world.Log), textures), new ParticlePainter())
            {
                KeepStill = false,
            };
            Image Frame() => _gl.Capture(() => pass.Draw(world, RaylibContext.Width, RaylibContext.Height));
            // Draws until the file's levels are released and returns the last picture, unloading
            // the earlier ones. After 20 further frames it gives up, and the checks that follow
            // then fail.
            Image DrawUntilLetGo()
            {
                var image = Frame();
                for (int i = 0; i < 20 && pass.Batches.Prebuilt!.HoldsLevels; i++)
                {
                    Raylib.UnloadImage(image);
                    image = Frame();
                }
                return image;
            }

            // The first build: one rebuild, and the file is let go once.
            var before = DrawUntilLetGo();
            var prebuilt = pass.Batches.Prebuilt!;
            Assert.True(pass.Batches.Batches[0].FromFile);
            Assert.False(prebuilt.HoldsLevels);
            Assert.Equal(1, prebuilt.LetGoCount);
            var globe = world.Find(RoundTags.Root_Globe)!;
            // Its own mesh and material put the ring in a second batch, but the change in members
            // also makes the globe's batch be built again.
            var extra = new GameObject("Ring", globe);
            extra.AddComponent<MeshFilter>().Mesh = GlobeMeshes.Sphere(2f);
            extra.AddComponent<MeshRenderer>().SharedMaterial = new GlobeQuiz.Engine.Rendering.Material("Ring", new ColorF(1f, 0f, 0f));
            world.Step();
            // The picture with the ring is of no use; the draws are needed so that the second
            // rebuild finishes and lets the file go again.
            Raylib.UnloadImage(DrawUntilLetGo());
            Assert.Equal(2, pass.Batches.Batches.Count);
            // Still from the file: the added member must not push the globe's batch off the merged
            // meshes.
            Assert.True(pass.Batches.Batches[0].FromFile);
            GameObject.Destroy(extra);
            world.Step();
            var after = DrawUntilLetGo();
            PixelDiff.AssertSameThenUnload(before, after);
            Assert.True(Assert.Single(pass.Batches.Batches).FromFile);
            // Three builds: the first, the one with the ring and the one after it was taken away.
            // Each read the file and let it go, so the two counts agree.
            Assert.Equal(3, pass.Batches.Rebuilds);
            Assert.Equal(3, prebuilt.LetGoCount);
            // Checked while the globe is still there, so that the change seen below can only come
            // from its removal.
            Assert.False(prebuilt.ReadingAhead);
            GameObject.Destroy(globe);
            world.Step();
            // Two frames without a globe, after which reading ahead must have begun.
            Raylib.UnloadImage(Frame());
            Raylib.UnloadImage(Frame());
            Assert.True(prebuilt.ReadingAhead);
            // Only messages about the merged file matter here; the running game may log other
            // warnings.
            Assert.DoesNotContain(world.Log.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("merged", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [DisplayFact]
    public void A_screen_without_a_globe_lets_the_last_globes_merged_meshes_go()
    {
        using var scene = new GlobeTestScene();
        using var pass = new TestGlobePass(scene);
        Raylib.UnloadImage(Draw(scene, pass));
        // Makes sure there is a batch to let go, or the empty list at the end would mean nothing.
        Assert.Single(pass.Globe.Batches.Batches);

        GlobeQuiz.Engine.Core.GameObject.Destroy(scene.Globe);
        // The camera goes too, so the pass has to release its meshes even when there is no camera
        // to draw with.
        GlobeQuiz.Engine.Core.GameObject.Destroy(scene.Camera.GameObject);
        scene.World.Step();
        Raylib.UnloadImage(Draw(scene, pass));
        Assert.Empty(pass.Globe.Batches.Batches);
    }

    [DisplayFact]
    public void A_shown_label_is_drawn_over_its_country_in_dark_letters()
    {
        using var scene = new GlobeTestScene(-24f, 44f, 0.45f, lit: true);
        using var pass = new TestGlobePass(scene);
        // The row's index is also the id used for label points and decals.
        int id = scene.Rows.FindIndex(r => r[2] == "fr");
        // Taken while the label is still hidden, so that the comparison below shows what the label
        // alone changed.
        var before = Draw(scene, pass);
        scene.Decals[id]!.SetActive(true);
        scene.World.Step();
        var after = Draw(scene, pass);
        try
        {
            Assert.Equal(1, pass.Globe.DecalsDrawn);
            // Lit countries get borders where they meet, drawn through the system GL.
            Assert.InRange(pass.Globe.BorderLines, 500, 20_000);
            Assert.True(GlElements.Available);
            var screen = scene.Camera.WorldToScreenPoint(scene.WorldPointOf(scene.LabelPoints[id].Lat, scene.LabelPoints[id].Lon));
            // Two separate counts: changed shows that something new was drawn, dark that it has
            // dark letters. Dark pixels alone could also be borders that were there before.
            int dark = 0, changed = 0;
            // A box of 161 by 31 pixels round the projected label point, wider than high because a
            // label is a line of text.
            for (int y = (int)screen.Y - 15; y <= screen.Y + 15; y++)
            {
                for (int x = (int)screen.X - 80; x <= screen.X + 80; x++)
                {
                    var a = Raylib.GetImageColor(after, x, y);
                    var b = Raylib.GetImageColor(before, x, y);
                    if (a.R != b.R || a.G != b.G || a.B != b.B) changed++;
                    // The mean of the three channels, out of 255.
                    if ((a.R + a.G + a.B) / 3 < 80) dark++;
                }
            }
            Assert.True(dark > 40, $"{dark} dark pixels under the label");
            Assert.True(changed > 150, $"{changed} pixels changed");
        }
        finally
        {
            Raylib.UnloadImage(before);
            Raylib.UnloadImage(after);
        }
    }

    [DisplayFact]
    public void A_burst_in_the_world_and_one_on_the_screen_are_drawn_where_they_start()
    {
        using var scene = new GlobeTestScene();
        using var pass = new TestGlobePass(scene);
        var point = scene.WorldPointOf(-20.0, 65.0); // the Indian Ocean, in front
        // Left in its default space, so its position is a point in the world and reaches the
        // screen through the camera.
        var world = new GlobeQuiz.Engine.Core.GameObject("Burst").AddComponent<GlobeQuiz.Engine.Rendering.ParticleBurst>();
        world.Transform.Position = point;
        world.Color = new GlobeQuiz.Engine.UI.ColorF(1f, 0.9f, 0.3f);
        var screen = new GlobeQuiz.Engine.Core.GameObject("Flash").AddComponent<GlobeQuiz.Engine.Rendering.ParticleBurst>();
        screen.Space = GlobeQuiz.Engine.Rendering.ParticleSpace.Screen;
        // In pixels of the window, so the camera has no part in where this burst appears.
        screen.ScreenPoint = new System.Numerics.Vector2(100f, 600f);
        screen.Size = 12f;
        screen.Speed = 200f;
        screen.Color = new GlobeQuiz.Engine.UI.ColorF(1f, 0.2f, 0.2f);
        scene.World.Step(10);
        using var painter = new ParticlePainter();
        // Borrows the painter and is not disposed itself; the painter is released by its own
        // using.
        var overScreen = new ScreenParticlePass(painter);
        // Globe first, screen particles second, as the later draw lies on top. Both go into one
        // picture.
        var image = _gl.Capture(() =>
        {
            pass.Globe.Draw(scene.World, RaylibContext.Width, RaylibContext.Height);
            overScreen.Draw(scene.World, RaylibContext.Width, RaylibContext.Height);
        });
        try
        {
            var at = scene.Camera.WorldToScreenPoint(point);
            int yellow = 0, red = 0;
            for (int y = -40; y <= 40; y++)
            {
                for (int x = -40; x <= 40; x++)
                {
                    var c = Raylib.GetImageColor(image, (int)at.X + x, (int)at.Y + y);
                    // The burst's colour is about (255, 230, 77). The limits are wide, so
                    // particles that are faded or blended with what lies behind still count.
                    if (c.R > 120 && c.G > 100 && c.B < 110) yellow++;
                    var s = Raylib.GetImageColor(image, 100 + x, 600 + y);
                    // The flash is about (255, 51, 51). Its low green keeps the yellow of the
                    // other burst from being counted here.
                    if (s.R > 150 && s.G < 90) red++;
                }
            }
            Assert.True(yellow > 10, $"{yellow} burst pixels round the world point");
            Assert.True(red > 10, $"{red} burst pixels round the screen point");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// True if any of the nine pixels round the point has the country's colour. The caller keeps
    /// the point at least one pixel away from the edge.
    /// </summary>
    private static bool Near(Image image, int x, int y, int id)
    {
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                var c = Raylib.GetImageColor(image, x + dx, y + dy);
                if (GlobeTestScene.IdOf(c.R, c.G, c.B) == id) return true;
            }
        return false;
    }

    /// <summary>
    /// The id of the country that fills the whole 5 by 5 block round the pixel, or -1 if a pixel
    /// shows no country or two countries meet there. Such blocks are skipped, because blended edges
    /// and borders leave open which country a tap should pick.
    /// </summary>
    private static int UniformId(Image image, int x, int y)
    {
        // Means that no pixel has been read yet. It differs from -1, the answer for a mixed block,
        // and is replaced by the first pixel, so it is never returned.
        int id = -2;
        for (int dy = -2; dy <= 2; dy++)
            for (int dx = -2; dx <= 2; dx++)
            {
                var c = Raylib.GetImageColor(image, x + dx, y + dy);
                int here = GlobeTestScene.IdOf(c.R, c.G, c.B);
                if (here < 0 || (id != -2 && here != id)) return -1;
                id = here;
            }
        return id;
    }

    /// <summary>
    /// Text for a fault: the colour found and the id it decodes to, which shows whether another
    /// country or none was drawn there.
    /// </summary>
    private static string Describe(Image image, int x, int y)
    {
        var c = Raylib.GetImageColor(image, x, y);
        return $"rgb({c.R}, {c.G}, {c.B}) = id {GlobeTestScene.IdOf(c.R, c.G, c.B)}";
    }
}
