/*
 * Draws one scene through two UI passes that differ only in KeepStill and compares the results
 * pixel by pixel. Each of twelve frames changes the UI, steps the world once, then captures globe
 * and UI twice, first with the plain pass and then with the keeping one. Differences gather in a
 * list that is checked after the loop, so one run reports each frame that went wrong.
 */
using GlobeQuiz.Desktop.Rendering;
using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>
/// The UI over the scene with its unchanged commands laid down from kept pictures: each frame must match the same UI
/// drawn command by command, while a gauge drains in the middle of it and after its panels, texts or size change.
/// </summary>
public sealed class KeptUiTests : IClassFixture<RaylibContext>
{
    private readonly RaylibContext _gl;

    public KeptUiTests(RaylibContext gl) => _gl = gl;

    [DisplayFact]
    public void Kept_commands_look_as_drawn_ones_while_a_gauge_drains_and_after_a_text_a_panel_and_the_size_change()
    {
        using var scene = new GlobeTestScene();
        var log = scene.World.Log;
        var canvas = UiFactory.Canvas("Hud", sortOrder: 10);
        canvas.Rect().Stretch();
        var panels = new List<UIImage>();
        for (int i = 0; i < 6; i++)
        {
            // Cards start at 120, 200 and so on down to 520, 64 high, which leaves gaps of 16.
            // Their alpha of 0.85 lets the globe show through, so wrong blending of a kept picture
            // would change pixels.
            var p = UiFactory.Panel(canvas.GameObject, "Card" + i, new ColorF(1f, 1f, 1f, 0.85f));
            p.Rect().SetAnchored(UiAnchor.TopLeft, 20f, 120f + 80f * i, 300f, 64f);
            panels.Add(p);
        }
        var gauge = UiFactory.Panel(canvas.GameObject, "Gauge", new ColorF(0.2f, 0.5f, 0.9f), shadowSize: 0f);
        var label = UiFactory.Text(canvas.GameObject, "Name", "Belgium", 28f);
        // Lies inside the first card (x 40 to 300, y 130 to 174), so the text must still come out
        // on top of its panel.
        label.Rect().SetAnchored(UiAnchor.TopLeft, 40f, 130f, 260f, 44f);
        var button = UiFactory.Panel(canvas.GameObject, "Ok", new ColorF(0.1f, 0.5f, 0.2f, 0.9f));
        button.Rect().SetAnchored(UiAnchor.BottomRight, -40f, -40f, 200f, 90f);

        using var fonts = new FontLibrary(scene.World.Resources, log);
        using var textures = new TextureCache(scene.World.Resources, log);
        var text = new TextRenderer(fonts, log);
        // Both passes share fonts, textures and text renderer, leaving KeepStill as their only
        // difference.
        using var kept = new UiPass(fonts, textures, text) { KeepStill = true };
        using var drawn = new UiPass(fonts, textures, text) { KeepStill = false };
        // Over the globe, as in a round.
        using var globe = new TestGlobePass(scene, keepStill: true);
        var faults = new List<string>();
        float fill = 400f;

        for (int frame = 0; frame < 12; frame++)
        {
            // The gauge drains every frame; now and then something that is kept changes.
            fill -= 7f;
            // Runs from 393 wide in frame 0 to 316 in frame 11.
            gauge.Rect().SetAnchored(UiAnchor.Top, 0f, 30f, fill, 16f);
            if (frame == 4) label.Text = "Honduras";
            if (frame == 7) panels[2].Color = new ColorF(0.9f, 0.3f, 0.3f, 0.85f);
            int width = frame >= 10 ? 960 : RaylibContext.Width;
            // Stepped once for both captures; a step between them would let the two passes see
            // different states.
            scene.World.Step();
            using var a = new Captured(_gl.Capture(() => { globe.Globe.Draw(scene.World, width, RaylibContext.Height); drawn.Draw(scene.World, width, RaylibContext.Height); }, width, RaylibContext.Height));
            using var b = new Captured(_gl.Capture(() => { globe.Globe.Draw(scene.World, width, RaylibContext.Height); kept.Draw(scene.World, width, RaylibContext.Height); }, width, RaylibContext.Height));
            var (count, first) = PixelDiff.Of(a.Image, b.Image);
            if (count > 0) faults.Add($"frame {frame}: {count} pixels differ, first at {first}");
            // Frame 3 is the last before the label changes. Without this check, a pass that kept
            // nothing would match every frame and the test would prove nothing.
            if (frame == 3 && kept.KeptCommandsLastFrame == 0) faults.Add("nothing was kept after three quiet frames");
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// Owns a captured image, whose native memory the garbage collector does not free; the using in
    /// the loop unloads it each frame.
    /// </summary>
    private sealed class Captured(Image image) : IDisposable
    {
        public Image Image { get; } = image;

        public void Dispose() => Raylib.UnloadImage(Image);
    }
}
