/*
 * Draws through Raylib and checks the result by reading pixels back or by asking the texture cache
 * what it holds. The tests share one RaylibContext, whose Capture runs a drawing action and
 * returns an image that the test must unload. One test reads chosen pixels to prove the order of
 * the layers, one compares two ways of drawing the same shadow, and one runs the cache through
 * enough frames for an unused picture to go.
 */
using GlobeQuiz.Desktop.Rendering;
using GlobeQuiz.Desktop.Rendering.Globe;
using GlobeQuiz.Desktop.Rendering.Labels;
using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>The whole frame: the UI layers round the 3D pass, and the UI's shadows.</summary>
public sealed class RendererTests : IClassFixture<RaylibContext>
{
    private readonly RaylibContext _gl;

    public RendererTests(RaylibContext gl) => _gl = gl;

    [DisplayFact]
    public void Canvases_below_zero_draw_under_the_globe_and_the_others_over_it()
    {
        using var scene = new GlobeTestScene();
        var log = scene.World.Log;
        // The negative sort order puts this canvas in the layer below the scene. Its red fills the
        // whole canvas, so red shows wherever nothing is drawn later.
        var back = UiFactory.Canvas("Back", sortOrder: -100);
        back.Rect().Stretch();
        UiFactory.Panel(back.GameObject, "Red", new ColorF(1f, 0f, 0f)).Rect().Stretch();
        var front = UiFactory.Canvas("Front", sortOrder: 10);
        front.Rect().Stretch();
        UiFactory.Panel(front.GameObject, "Green", new ColorF(0f, 1f, 0f)).Rect().SetAnchored(UiAnchor.Center, 0f, 0f, 60f, 60f);
        scene.World.Step();

        using var fonts = new FontLibrary(scene.World.Resources, log);
        using var textures = new TextureCache(scene.World.Resources, log);
        var text = new TextRenderer(fonts, log);
        var particles = new ParticlePainter();
        // Wired as the window wires them: the layer below the scene is the 3D pass's backdrop.
        var passes = new IRenderPass[]
        {
            new GlobePass(new DecalPainter(new LabelAtlasCache(scene.Labels, text, log), textures), particles)
            {
                Backdrop = new UiPass(fonts, textures, text, UiLayer.BelowScene),
            },
            new UiPass(fonts, textures, text, UiLayer.AboveScene),
        };
        var renderer = new Renderer(passes);
        var image = _gl.Capture(() => renderer.Draw(scene.World, RaylibContext.Width, RaylibContext.Height));
        try
        {
            // The three points each see a different top layer: the corner lies outside the globe,
            // (640, 200) is on the globe but above the small green panel, and the centre is under
            // that panel.
            var corner = Raylib.GetImageColor(image, 20, 20);
            var globe = Raylib.GetImageColor(image, 640, 200);
            var middle = Raylib.GetImageColor(image, 640, 360);
            Assert.Equal((255, 0, 0), (corner.R, corner.G, corner.B));
            // Red here would mean the backdrop had been drawn over the globe or the globe not at
            // all.
            Assert.NotEqual((255, 0, 0), (globe.R, globe.G, globe.B));
            Assert.Equal((0, 255, 0), (middle.R, middle.G, middle.B));
        }
        finally
        {
            Raylib.UnloadImage(image);
            // The fonts and pictures both UI passes share are disposed by the usings here.
            passes[0].Dispose();
        }
    }

    [DisplayTheory]
    [InlineData(300f, 60f, 30f, 8f)]
    [InlineData(100f, 100f, 50f, 5.3f)]
    [InlineData(400f, 90f, 16f, 10.7f)]
    [InlineData(200f, 40f, 0f, 8f)]
    public void A_stretched_shadow_looks_like_the_ring_shadow(float width, float height, float radius, float shadow)
    {
        var command = new UiDrawCommand(UiDrawKind.Rect, new UiRect(200f, 200f, width, height), ColorF.White, CornerRadius: radius, ShadowSize: shadow);
        using var cache = new ShadowCache();
        var rings = _gl.Capture(() => { Raylib.ClearBackground(new Color(200, 220, 240, 255)); ShapeRenderer.DrawRect(command); });
        // The same command is drawn on the same background, so the cache argument is the only
        // difference between the two images.
        var cached = _gl.Capture(() => { Raylib.ClearBackground(new Color(200, 220, 240, 255)); ShapeRenderer.DrawRect(command, cache); });
        try
        {
            // Ring edges fall on whole pixels and the texture is filtered, so single pixels differ; the shadow as a whole
            // must be the same: the same pixels darkened, by the same amount on average.
            long difference = 0;
            int pixels = 0, shadedRings = 0, shadedCached = 0;
            // The area reaches 20 pixels past the box on the left, top and right and 30 below. For
            // the 300 by 60 box that is 340 by 110, or 37,400 pixels, and the average is taken
            // over all of them.
            for (int y = 180; y < 200 + height + 30; y++)
            {
                for (int x = 180; x < 200 + width + 20; x++)
                {
                    var a = Raylib.GetImageColor(rings, x, y);
                    var b = Raylib.GetImageColor(cached, x, y);
                    difference += Math.Abs(a.B - b.B);
                    pixels++;
                    // The background's blue is 240, so a pixel counts as shadow once it is more
                    // than 4 levels darker. The inside of the white box, at 255, adds to neither
                    // count.
                    if (a.B < 236) shadedRings++;
                    if (b.B < 236) shadedCached++;
                }
            }
            // Without this floor two images with no shadow would pass, as zero lies in the range
            // zero to zero. With 1,000 ring pixels the next check accepts 850 to 1,150.
            Assert.True(shadedRings > 100, $"only {shadedRings} shadowed pixels");
            Assert.InRange(shadedCached, shadedRings * 0.85, shadedRings * 1.15);
            Assert.True(difference / (double)pixels < 2.5, $"the stretched shadow differs by {difference / (double)pixels:0.00} levels on average");
        }
        finally
        {
            Raylib.UnloadImage(rings);
            Raylib.UnloadImage(cached);
        }
    }

    [DisplayFact]
    public void A_picture_no_frame_asks_for_is_let_go_and_loads_again_when_asked()
    {
        using var scene = new GlobeTestScene();
        using var textures = new TextureCache(scene.World.Resources, scene.World.Log);
        Assert.NotNull(textures.Get("flags/fr.png"));
        Assert.NotNull(textures.Get("flags/jp.png"));
        // Only the French flag is asked for in each frame, which keeps it in use while the
        // Japanese one idles. The 240 frames past IdleFrames give the cache time to release it.
        for (int frame = 0; frame < TextureCache.IdleFrames + 240; frame++)
        {
            textures.BeginFrame();
            Assert.NotNull(textures.Get("flags/fr.png"));
        }
        Assert.Equal(1, textures.HeldCount);
        // The validity check matters because a handle left over from the released texture would
        // also be non-null.
        Assert.True(textures.Get("flags/jp.png") is { } again && Raylib.IsTextureValid(again));
        Assert.Equal(2, textures.HeldCount);
    }
}
