using GlobeQuiz.Desktop.Rendering;
using GlobeQuiz.Desktop.Rendering.Labels;
using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>
/// Painted label atlases kept in the save folder by a hash of their texts and fonts, and only one held. One with
/// nothing kept is painted a share a frame once a scene hands it over, and comes out as one painted at once, whatever
/// happens meanwhile.
/// </summary>
public sealed class LabelAtlasKeepingTests : IClassFixture<RaylibContext>, IDisposable
{
    private const string English = "labels/en.png";
    private const string French = "labels/fr.png";

    private readonly RaylibContext _gl;
    private readonly string _folder = Directory.CreateTempSubdirectory("globequiz-atlas-").FullName;
    private readonly Logger _log = new() { Capture = true, Output = null };
    private readonly ResourceStore _resources;
    private readonly FontLibrary _fonts;

    public LabelAtlasKeepingTests(RaylibContext gl)
    {
        _gl = gl;
        _resources = new ResourceStore(ResourceStore.FindRoot(AppContext.BaseDirectory)!, _log);
        _fonts = new FontLibrary(_resources, _log);
    }

    // Two small atlases whose first text can be changed.
    private sealed class Source : ITextAtlasSource
    {
        public string First { get; set; } = "Portugal";

        public bool Provides(string texturePath) => texturePath.StartsWith("labels/", StringComparison.Ordinal);

        public TextAtlas? Build(string texturePath)
        {
            var locale = texturePath["labels/".Length..^4];
            return new TextAtlas(texturePath, 512, 160, locale, [new(new UiRect(0, 0, 512, 80), First), new(new UiRect(0, 80, 512, 80), "South Africa")]);
        }
    }

    private LabelAtlasCache Cache(Source source)
    {
        var cache = new LabelAtlasCache(source, new TextRenderer(_fonts, _log), _log);
        cache.UseCacheFolder(_folder, _resources);
        return cache;
    }

    /// <summary>A texture's grey and alpha, as the atlas holds them.</summary>
    internal static byte[] Pixels(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            var bytes = new List<byte>(image.Width * image.Height * 2);
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    bytes.Add(c.R);
                    bytes.Add(c.A);
                }
            return bytes.ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [DisplayFact]
    public void A_kept_atlas_is_loaded_as_painted_and_a_changed_text_is_painted_anew()
    {
        Assert.True(_gl.IsOpen);
        var source = new Source();
        byte[] painted;
        using (var first = Cache(source))
        {
            first.Ensure("labels/en.png");
            Assert.Equal(1, first.Painted);
            painted = Pixels(first.Get("labels/en.png")!.Value);
        }
        Assert.Single(Directory.GetFiles(_folder, "labels-en-*"));

        using (var again = Cache(source))
        {
            again.Ensure("labels/en.png");
            Assert.Equal(0, again.Painted);
            Assert.Equal(painted, Pixels(again.Get("labels/en.png")!.Value));
        }

        source.First = "Brasil";
        using (var changed = Cache(source))
        {
            changed.Ensure("labels/en.png");
            Assert.Equal(1, changed.Painted);
            Assert.NotEqual(painted, Pixels(changed.Get("labels/en.png")!.Value));
        }
        // The older file of the locale is gone; a damaged one is painted again, never drawn.
        var kept = Assert.Single(Directory.GetFiles(_folder, "labels-en-*"));
        File.WriteAllBytes(kept, File.ReadAllBytes(kept)[..40]);
        using (var damaged = Cache(source))
        {
            damaged.Ensure("labels/en.png");
            Assert.Equal(1, damaged.Painted);
            Assert.NotNull(damaged.Get("labels/en.png"));
        }
        Assert.DoesNotContain(_log.Entries, e => e.Level >= LogLevel.Warning);
    }

    // A handed-over atlas is read off the drawing thread; a name found before it has arrived waits for it rather than
    // drawing blank, and a language changed meanwhile still finds its own.
    [DisplayFact]
    public void A_kept_atlas_read_ahead_is_there_when_a_label_needs_it()
    {
        Assert.True(_gl.IsOpen);
        var source = new Source();
        byte[] painted;
        using (var first = Cache(source))
        {
            // Nothing kept yet: painted, and a label that asks waits for the rest of it.
            first.Prefetch("labels/en.png");
            Assert.Equal(1, first.Painted);
            first.Ensure("labels/en.png");
            painted = Pixels(first.Get("labels/en.png")!.Value);
            first.Ensure("labels/fr.png");
        }

        using (var asked = Cache(source))
        {
            asked.Prefetch("labels/en.png");
            asked.Ensure("labels/en.png");
            Assert.Equal(painted, Pixels(asked.Get("labels/en.png")!.Value));
            Assert.Equal(0, asked.Painted);
        }

        using (var later = Cache(source))
        {
            later.Prefetch("labels/en.png");
            for (int i = 0; i < 500 && later.Get("labels/en.png") is null; i++)
            {
                Thread.Sleep(10);
                later.Prefetch("labels/en.png");
            }
            Assert.Equal(painted, Pixels(later.Get("labels/en.png")!.Value));
            later.Prefetch("labels/fr.png");
            later.Ensure("labels/fr.png");
            Assert.NotNull(later.Get("labels/fr.png"));
            Assert.Null(later.Get("labels/en.png"));
            Assert.Equal(1, later.Count);
            Assert.Equal(0, later.Painted);
        }
        Assert.DoesNotContain(_log.Entries, e => e.Level >= LogLevel.Warning);
    }

    // Files kept before the painter did its own conversion must still hold the pixels it paints now.
    [Fact]
    public void Grey_and_alpha_are_the_library_conversion_byte_for_byte()
    {
        const int side = 256;
        var rgba = new byte[side * side * 4];
        var random = new Random(26);
        random.NextBytes(rgba);
        // Every value in every channel at least once, the halo's and the ink's colours among them.
        for (int i = 0; i < side; i++)
            for (int c = 0; c < 4; c++) rgba[(i * side + i) * 4 + c] = (byte)i;
        var ours = new byte[side * side * 2];
        LabelAtlasPainter.ToGreyAlpha(rgba, ours);

        var image = Raylib.GenImageColor(side, side, Color.Blank);
        try
        {
            for (int p = 0; p < side * side; p++)
                Raylib.ImageDrawPixel(ref image, p % side, p / side, new Color(rgba[p * 4], rgba[p * 4 + 1], rgba[p * 4 + 2], rgba[p * 4 + 3]));
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
            var theirs = new byte[ours.Length];
            for (int p = 0; p < side * side; p++)
            {
                var c = Raylib.GetImageColor(image, p % side, p / side);
                (theirs[p * 2], theirs[p * 2 + 1]) = (c.R, c.A);
            }
            Assert.Equal(theirs, ours);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Three rows of names, so the painting takes bands and frames; empty cells are skipped, and a row of them stays clear.
    private sealed class Rows : ITextAtlasSource
    {
        public bool Provides(string texturePath) => texturePath.StartsWith("labels/", StringComparison.Ordinal);

        public TextAtlas? Build(string texturePath) => new(texturePath, 512, 320, texturePath["labels/".Length..^4],
        [
            new(new UiRect(0, 0, 256, 80), "Portugal"), new(new UiRect(256, 0, 256, 80), "Peru"),
            new(new UiRect(0, 80, 512, 80), "South Africa"), new(new UiRect(0, 160, 256, 80), ""),
            new(new UiRect(256, 160, 256, 80), "Brasil"), new(new UiRect(0, 240, 512, 80), " "),
        ]);
    }

    // With no time to spare: one step of the painting a frame.
    private LabelAtlasCache StepByStep(string folder)
    {
        var cache = new LabelAtlasCache(new Rows(), new TextRenderer(_fonts, _log), _log) { FrameBudget = TimeSpan.Zero };
        cache.UseCacheFolder(folder, _resources);
        return cache;
    }

    // Frames (one step each, with no time to spare) until the atlas is there; how many it took.
    private static int FramesUntilThere(LabelAtlasCache cache, string path, Action frame)
    {
        int frames = 0;
        for (; cache.Get(path) is null && frames < 2000; frames++)
        {
            frame();
            if (frames > 20) Thread.Sleep(1);
        }
        Assert.NotNull(cache.Get(path));
        return frames;
    }

    [DisplayTheory]
    [InlineData("frames")]
    [InlineData("scene left")]
    [InlineData("label needs it")]
    [InlineData("language changed")]
    [InlineData("write fails")]
    [InlineData("kept one damaged")]
    public void An_atlas_painted_a_share_a_frame_comes_out_as_painted_at_once(string meanwhile)
    {
        Assert.True(_gl.IsOpen);
        var atOnce = Path.Combine(_folder, "at-once");
        byte[] english, french;
        using (var reference = StepByStep(atOnce))
        {
            reference.Ensure(English);
            english = Pixels(reference.Get(English)!.Value);
            reference.Ensure(French);
            french = Pixels(reference.Get(French)!.Value);
        }

        var kept = Path.Combine(_folder, "kept");
        // A file where the cache folder should be: nothing can be kept there.
        if (meanwhile == "write fails") File.WriteAllText(kept, "");
        if (meanwhile == "kept one damaged")
        {
            Directory.CreateDirectory(kept);
            var file = Path.GetFileName(Directory.GetFiles(atOnce, "labels-en-*").Single());
            File.WriteAllBytes(Path.Combine(kept, file), File.ReadAllBytes(Path.Combine(atOnce, file))[..100]);
        }
        using var cache = StepByStep(kept);
        cache.Prefetch(English);
        Assert.Null(cache.Get(English));
        cache.Prefetch(English);
        Assert.Null(cache.Get(English));
        string path = English;
        int frames = 0;
        switch (meanwhile)
        {
            case "scene left":
                frames = FramesUntilThere(cache, English, cache.KeepPainting);
                break;
            case "label needs it":
                cache.Ensure(English);
                break;
            case "language changed":
                path = French;
                frames = FramesUntilThere(cache, French, () => cache.Prefetch(French));
                Assert.Null(cache.Get(English));
                Assert.Equal(1, cache.Count);
                break;
            case "kept one damaged":
                // Read off the drawing thread, found wanting, then painted behind the frames as with none.
                frames = FramesUntilThere(cache, English, () => cache.Prefetch(English));
                Assert.Contains(_log.Entries, e => e.Message.Contains("could not be read; it is painted again"));
                break;
            default:
                frames = FramesUntilThere(cache, English, () => cache.Prefetch(English));
                break;
        }
        var pixels = Pixels(cache.Get(path)!.Value);
        Assert.Equal(path == English ? english : french, pixels);
        // The blank names hold nothing, so their cells keep no pixels in the texture.
        Assert.All(cache.LayoutOf(path)!.Places.Where(p => p.CellY == 240 || p is { CellY: 160, CellX: 0 }), p => Assert.Equal(0, p.Width));
        Assert.Equal(path == English ? 1 : 2, cache.Painted);
        if (meanwhile != "label needs it") Assert.True(frames > 3, $"painted in {frames} frames");

        if (meanwhile == "write fails")
        {
            cache.Ensure(French);
            Assert.NotNull(cache.Get(French));
            Assert.Contains("cannot be kept", Assert.Single(_log.Entries, e => e.Level >= LogLevel.Warning).Message);
            return;
        }
        Assert.DoesNotContain(_log.Entries, e => e.Level >= LogLevel.Warning);
        // Kept byte for byte as the atlas painted at once was, and only the atlas that was finished.
        var files = Directory.GetFiles(kept).Select(Path.GetFileName).ToList();
        var name = Assert.Single(files);
        Assert.StartsWith(path == English ? "labels-en-" : "labels-fr-", name);
        Assert.Equal(File.ReadAllBytes(Path.Combine(atOnce, name!)), File.ReadAllBytes(Path.Combine(kept, name!)));
    }

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cache_closed_while_its_atlas_is_kept_leaves_the_whole_file_or_tells_why_not(bool writeFails)
    {
        Assert.True(_gl.IsOpen);
        var kept = Path.Combine(_folder, "kept");
        // A file where the cache folder should be: nothing can be kept there.
        if (writeFails) File.WriteAllText(kept, "");
        var cache = StepByStep(kept);
        for (int i = 0; i < 200 && !cache.Keeping && cache.Get(English) is null; i++) cache.Prefetch(English);
        Assert.True(cache.Keeping, "the atlas was never being kept");
        cache.Dispose();

        if (writeFails)
        {
            Assert.Contains("cannot be kept", Assert.Single(_log.Entries, e => e.Level >= LogLevel.Warning).Message);
            return;
        }
        var files = Directory.GetFiles(kept).Select(Path.GetFileName).ToList();
        Assert.StartsWith("labels-en-", Assert.Single(files));
        // Whole: read back as kept, so the next start paints nothing.
        using var again = StepByStep(kept);
        again.Ensure(English);
        Assert.NotNull(again.Get(English));
        Assert.Equal(0, again.Painted);
    }

    /// <summary>
    /// On the globe: a scene that hands its atlas over draws frames while it is painted; a label shown halfway waits for
    /// the rest, and labels shown then, or once it is done, look as with an atlas painted the moment they showed.
    /// </summary>
    [DisplayFact]
    public void Labels_shown_during_or_after_the_painting_look_as_ever()
    {
        Assert.True(_gl.IsOpen);
        using var scene = new GlobeTestScene(-24f, 44f, 0.45f, lit: true);
        int[] shown = new[] { "fr", "es", "it", "de", "ch" }.Select(code => scene.Rows.FindIndex(r => r[2] == code)).ToArray();
        Image Look(int handedFramesBefore)
        {
            using var pass = new TestGlobePass(scene);
            if (handedFramesBefore > 0) RenderScene.Of(scene.World).Add(scene.Atlas);
            for (int i = 0; i < handedFramesBefore; i++)
            {
                Raylib.BeginDrawing();
                pass.Globe.Draw(scene.World, RaylibContext.Width, RaylibContext.Height);
                Raylib.EndDrawing();
                if (pass.Globe.LabelAtlasesHeld > 0) break;
            }
            foreach (int id in shown) scene.Decals[id]!.SetActive(true);
            scene.World.Step();
            var image = _gl.Capture(() => pass.Globe.Draw(scene.World, RaylibContext.Width, RaylibContext.Height));
            Assert.Equal(shown.Length, pass.Globe.DecalsDrawn);
            foreach (int id in shown) scene.Decals[id]!.SetActive(false);
            RenderScene.Of(scene.World).Remove(scene.Atlas);
            scene.World.Step();
            return image;
        }
        var atOnce = Look(0);
        var halfway = Look(2);
        var after = Look(1000);
        try
        {
            foreach (var (name, image) in new[] { ("halfway", halfway), ("after", after) })
            {
                var (differing, first) = PixelDiff.Of(atOnce, image);
                Assert.True(differing == 0, $"{name}: {differing} pixels differ, first at {first}");
            }
        }
        finally
        {
            Raylib.UnloadImage(atOnce);
            Raylib.UnloadImage(halfway);
            Raylib.UnloadImage(after);
        }
    }

    /// <summary>
    /// The atlas's texture is made level by level in storage of its own (no second copy for the driver to hold), and
    /// draws as the window library's upload of the same pixels does, at every mip level.
    /// </summary>
    [DisplayFact]
    public void The_atlas_texture_draws_as_the_window_librarys_upload_of_it()
    {
        Assert.True(_gl.IsOpen);
        using var cache = StepByStep(_folder);
        cache.Ensure(English);
        var atlas = new Rows().Build(English)!;
        using var chain = new LabelAtlasFile(_folder, _resources, _log).Read(atlas)!;
        var ours = cache.Get(English)!.Value;
        var (layout, packed) = PackedAtlas.Pack(chain.Span, atlas);
        Texture2D theirs;
        using (packed) theirs = LabelAtlasPainter.Upload(packed.Span, layout.Width, layout.Height, ownStorage: false)!.Value;
        Image Drawn(Texture2D t) => _gl.Capture(() =>
        {
            float y = 0;
            foreach (float scale in new[] { 1f, 0.41f, 0.17f, 0.06f })
            {
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(10, y, t.Width * scale, t.Height * scale), System.Numerics.Vector2.Zero, 0f, Color.White);
                y += t.Height * scale + 4;
            }
        });
        var a = Drawn(ours);
        var b = Drawn(theirs);
        try
        {
            Assert.NotEqual(0u, ours.Id);
            var (differing, first) = PixelDiff.Of(a, b);
            Assert.True(differing == 0, $"{differing} pixels differ, first at {first}");
            Assert.Equal(Pixels(theirs), Pixels(ours));
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
            Raylib.UnloadTexture(theirs);
        }
    }

    [DisplayFact]
    public void Only_the_atlas_last_asked_for_is_held()
    {
        Assert.True(_gl.IsOpen);
        using var cache = Cache(new Source());
        cache.Ensure("labels/en.png");
        cache.Ensure("labels/fr.png");
        Assert.Equal(1, cache.Count);
        Assert.Null(cache.Get("labels/en.png"));
        Assert.NotNull(cache.Get("labels/fr.png"));
        cache.Ensure("labels/fr.png");
        Assert.Equal(1, cache.Count);
    }

    public void Dispose()
    {
        _fonts.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
