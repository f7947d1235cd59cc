/*
 * Checks how the UI layout turns anchors, pivots, offsets and object scale into rectangles.
 * Expected values are written in reference units on a 1920x1080 canvas whose Y grows downwards.
 * Most tests build a small object tree through UiScene, find an object by name and compare its
 * reference or screen rectangle with a figure worked out by hand. Screen rectangles add the canvas
 * fit on top: a uniform scale, then an offset that centres the canvas. Each scene is disposed at
 * the end of its test.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Tests.Engine.UI;

public class RectTransformLayoutTests
{
    /// <summary>
    /// The scale is the smaller of w/1920 and h/1080, and the space left over is halved. For
    /// 2400x1080 that is min(1.25, 1) = 1, so the bars are (2400 - 1920) / 2 = 240 wide. For
    /// 1440x1080 it is 0.75, the canvas is 810 high and the bars are (1080 - 810) / 2 = 135.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]
    [InlineData(2560, 1440, 4f / 3f, 0f, 0f)]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(2400, 1080, 1f, 240f, 0f)] // wider than 16:9: bars left and right
    [InlineData(1440, 1080, 0.75f, 0f, 135f)] // narrower: bars above and below
    public void Canvas_scales_to_fit_and_centres(int w, int h, float scale, float offsetX, float offsetY)
    {
        Assert.Equal(scale, Canvas.ScaleFor(w, h), 5);
        var area = Canvas.ScreenAreaFor(w, h);
        Assert.Equal(offsetX, area.X, 3);
        Assert.Equal(offsetY, area.Y, 3);
        Assert.Equal(1920f * scale, area.Width, 3);
        Assert.Equal(1080f * scale, area.Height, 3);
    }

    [Fact]
    public void Canvas_reports_the_scale_of_the_screen_it_last_drew()
    {
        // One scene is drawn at two sizes, so a scale kept from the first draw would fail the
        // second check.
        using var ui = UiScene.Build(_ => { });
        ui.Draw(1280, 720);
        Assert.Equal(2f / 3f, ui.Canvas.Scale, 5);
        ui.Draw(2560, 1440);
        Assert.Equal(4f / 3f, ui.Canvas.Scale, 5);
    }

    /// <summary>
    /// Each key must match the name of an object built in the test below, which is how a row finds
    /// its rectangle. The bar, for example, ends 60 above the bottom edge and is 120 high, so its Y
    /// is 1080 - 60 - 120 = 900. The pivot box hangs up and left from the centre box's corner: 760
    /// - 50 = 710 and 490 - 40 = 450.
    /// </summary>
    public static TheoryData<string, UiRect> Placements => new()
    {
        // A 200x80 box 20 units in from the top-right corner.
        { "corner", new UiRect(1700, 20, 200, 80) },
        // Centred 400x300 box moved 100 down, pivot at its centre.
        { "centre", new UiRect(760, 490, 400, 300) },
        // Full canvas less margins left 10, top 20, right 30, bottom 40.
        { "stretch", new UiRect(10, 20, 1880, 1020) },
        // Full width less 50 each side, 120 high, hanging 60 up from the bottom edge.
        { "bar", new UiRect(50, 900, 1820, 120) },
        // Child stretched inside the 400x300 centre box with 10 margins.
        { "child", new UiRect(770, 500, 380, 280) },
        // Child at the top-left of the centre box with a bottom-right pivot: its corner sits on the parent's corner.
        { "pivot", new UiRect(710, 450, 50, 40) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_stretch_place_rects_in_reference_units_and_pixels(string name, UiRect expected)
    {
        using var ui = UiScene.Build(root =>
        {
            new GameObject("corner", root).Rect().SetAnchored(UiAnchor.TopRight, -20, 20, 200, 80);
            var centre = new GameObject("centre", root);
            centre.Rect().SetAnchored(UiAnchor.Center, 0, 100, 400, 300);
            new GameObject("stretch", root).Rect().Stretch(10, 20, 30, 40);
            new GameObject("bar", root).Rect().StretchHorizontal(-60, 120, 50, 50, anchorY: 1f);
            new GameObject("child", centre).Rect().Stretch(10, 10, 10, 10);
            new GameObject("pivot", centre).Rect().SetAnchored(UiAnchor.TopLeft, Vector2.Zero, new Vector2(50, 40), UiAnchor.BottomRight);
        });
        var rt = ui.World.Find(name)!.Rect();
        // These are whole numbers, so they are compared exactly; the pixel checks below need a
        // tolerance because 1280 / 1920 has no exact float value.
        Assert.Equal(expected, rt.GetReferenceRect());

        // Both sizes are 16:9, so there are no bars and a single factor maps every edge.
        foreach (var (w, h) in new[] { (1280, 720), (2560, 1440) })
        {
            float s = w / 1920f;
            AssertRect(new UiRect(expected.X * s, expected.Y * s, expected.Width * s, expected.Height * s), rt.GetScreenRect(w, h));
        }
    }

    [Fact]
    public void Letterboxed_screen_offsets_the_rects()
    {
        using var ui = UiScene.Build(root => new GameObject("box", root).Rect().SetAnchored(UiAnchor.TopLeft, 0, 0, 100, 100));
        // The scale is 1 here, so only the 240 pixel bar on the left moves the box.
        AssertRect(new UiRect(240, 0, 100, 100), ui.World.Find("box")!.Rect().GetScreenRect(2400, 1080));
    }

    [Fact]
    public void Object_scale_grows_the_rect_and_its_children_about_the_pivot()
    {
        using var ui = UiScene.Build(root =>
        {
            var panel = new GameObject("panel", root);
            panel.Rect().SetAnchored(UiAnchor.Center, 0, 0, 400, 200);
            // Halving 400x200 about the centre (960, 540) gives 200x100 at (860, 490). The inner
            // box has its offset and size halved too: 20 becomes 10, so it lands at (870, 500) and
            // measures 50x20.
            panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            new GameObject("inner", panel).Rect().SetAnchored(UiAnchor.TopLeft, 20, 20, 100, 40);
            var plain = new GameObject("plain", panel); // no rect transform: passes its parent's rect through
            new GameObject("deep", plain).Rect().Stretch();
        });
        AssertRect(new UiRect(860, 490, 200, 100), ui.World.Find("panel")!.Rect().GetReferenceRect());
        AssertRect(new UiRect(870, 500, 50, 20), ui.World.Find("inner")!.Rect().GetReferenceRect());
        Assert.Equal(new Vector2(0.5f, 0.5f), ui.World.Find("inner")!.Rect().GetLossyScale());
        AssertRect(new UiRect(860, 490, 200, 100), ui.World.Find("deep")!.Rect().GetReferenceRect());
    }

    [Fact]
    public void Offsets_read_back_what_stretch_set()
    {
        using var ui = UiScene.Build(root => new GameObject("s", root).Rect().Stretch(10, 20, 30, 40));
        var rt = ui.World.Find("s")!.Rect();
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        // Right and bottom margins read back negated, because OffsetMax is measured from the far
        // corner in the direction of the axes.
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);
        rt.OffsetMax = new Vector2(-100, -100);
        // Setting OffsetMax leaves the top-left corner alone and resizes the box: 1920 - 10 - 100
        // = 1810 wide and 1080 - 20 - 100 = 960 high.
        Assert.Equal(new UiRect(10, 20, 1810, 960), rt.GetReferenceRect());
    }

    /// <summary>
    /// Compares field by field to three decimals, so rounding from scaling does not fail a test and
    /// a failure points at the wrong edge.
    /// </summary>
    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
