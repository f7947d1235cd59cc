/*
 * Checks how FontLibrary and TextRenderer fill glyph atlases: a glyph is added when a text first
 * draws it, an atlas grows by pages, and a size left unused is released. The tests draw Japanese
 * text into the shared hidden window through the fixture's Capture, then look at the atlas counts
 * or at the pixels. An atlas belongs to one face and one size, so the tests ask FaceOf for the
 * face before they look an atlas up.
 */
using GlobeQuiz.Desktop.Rendering;
using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>Glyphs are rasterised as texts ask for them, so a language with thousands of characters holds only the ones drawn.</summary>
public sealed class FontAtlasTests : IClassFixture<RaylibContext>
{
    private static readonly string Shipped = ResourceStore.FindRoot(AppContext.BaseDirectory)!;
    private readonly RaylibContext _gl;
    private readonly Logger _log = new() { Capture = true, Output = null };

    public FontAtlasTests(RaylibContext gl) => _gl = gl;

    /// <summary>
    /// White text, so that LitPixels can find it by the red channel alone.
    /// </summary>
    private static UiDrawCommand Text(string text, float size, UiRect rect) =>
        new(UiDrawKind.Text, rect, new ColorF(1f, 1f, 1f), text, size, TextAlign.TopLeft, "ja");

    [DisplayFact]
    public void A_text_holds_its_own_characters_and_draws_them()
    {
        using var fonts = new FontLibrary(new ResourceStore(Shipped, _log), _log);
        var text = new TextRenderer(fonts, _log);
        var rect = new UiRect(100, 100, 600, 100);
        // The drawing happens inside Capture, so the atlas looked up below already holds the
        // glyphs.
        using var image = new CapturedImage(_gl.Capture(() => text.Draw(Text("地球儀 地球儀", 48, rect))));

        var ja = fonts.For("ja");
        var atlas = ja.Atlas(ja.FaceOf('地'), 48)!;
        // The three characters and the one that proved the face when the atlas was made.
        Assert.InRange(atlas.GlyphCount, 3, 4);
        Assert.Equal(1, atlas.PageCount);
        Assert.True(image.LitPixels(rect) > 500, "the text drew nothing");
        // This area starts where the text's rectangle ends, at x = 700, and lies below it, so a
        // lit pixel here would be stray drawing.
        Assert.Equal(0, image.LitPixels(new UiRect(700, 300, 400, 300)));
        Assert.DoesNotContain(_log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [DisplayFact]
    public void Every_character_of_a_language_finds_room_at_the_largest_size()
    {
        var resources = new ResourceStore(Shipped, _log);
        using var fonts = new FontLibrary(resources, _log);
        var text = new TextRenderer(fonts, _log);
        // Code points rather than chars, since a character above U+FFFF takes two chars in a
        // string.
        var all = LocaleTexts.Codepoints(resources, "ja").Where(cp => cp != ' ').ToArray();
        const int size = 128;
        _gl.Capture(() =>
        {
            // Where the glyphs land on the screen does not matter: drawing is only the way to make
            // the atlases take them in.
            foreach (var chunk in all.Chunk(64))
                text.Draw(Text(string.Concat(chunk.Select(char.ConvertFromUtf32)), size, new UiRect(0, 0, 1280, 720)));
        });

        var ja = fonts.For("ja");
        var placed = all.Where(cp => ja.Atlas(ja.FaceOf(cp), size) is { } a && a.TryGet(cp, out _)).ToHashSet();
        // Only characters with no ink (spaces of other widths) may go without a place.
        var unplaced = all.Where(cp => !placed.Contains(cp) && !char.IsWhiteSpace(char.ConvertFromUtf32(cp), 0)).ToArray();
        Assert.True(unplaced.Length == 0, "no room for " + string.Join(" ", unplaced.Select(cp => $"U+{cp:X4}")));
        // A face that no character needed may have no atlas. Each atlas that exists must have
        // spilled onto a second page, or the test would not have tried paging.
        Assert.True(ja.Faces.Select((_, f) => ja.Atlas(f, size)).All(a => a is null || a.PageCount > 1), "so many glyphs need more than one page");
    }

    [DisplayFact]
    public void A_size_no_text_has_drawn_at_for_a_while_is_let_go_and_made_again_when_asked()
    {
        using var fonts = new FontLibrary(new ResourceStore(Shipped, _log), _log);
        var text = new TextRenderer(fonts, _log);
        var rect = new UiRect(100, 100, 600, 100);
        // One frame as the library sees it: BeginFrame counts frames, and drawing marks a size as
        // used.
        void Frame(bool draw) => _gl.Capture(() =>
        {
            fonts.BeginFrame("ja");
            text.Draw(Text("地球儀", 24, rect));
            if (draw) text.Draw(Text("地球儀", 48, rect));
        });

        Frame(draw: true);
        Assert.Equal(2, fonts.Footprint().Atlases);
        // Begins frames without drawing, so both sizes go idle. The 120 frames beyond the limit
        // leave room for a release that does not come on the very first idle frame.
        for (int i = 0; i <= FontLibrary.IdleFrames + 120; i++) fonts.BeginFrame("ja");
        Assert.Equal(0, fonts.Footprint().Atlases);
        Assert.Equal(2, fonts.Released);

        Frame(draw: false);
        // Only size 24 was drawn again, so size 48 must still be gone before the next lines ask
        // for it.
        Assert.Equal(1, fonts.Footprint().Atlases);
        using var image = new CapturedImage(_gl.Capture(() => text.Draw(Text("地球儀", 48, rect))));
        Assert.True(image.LitPixels(rect) > 500, "a size let go did not draw again");
    }

    /// <summary>
    /// Owns the image: its pixels are native memory that the garbage collector does not free.
    /// </summary>
    private sealed class CapturedImage(Image image) : IDisposable
    {
        public int LitPixels(UiRect rect)
        {
            // Counts pixels brighter than half. The right and bottom edges are left out, so
            // rectangles that touch share no pixel.
            int lit = 0;
            for (int y = (int)rect.Y; y < rect.Bottom; y++)
                for (int x = (int)rect.X; x < rect.Right; x++)
                    if (Raylib.GetImageColor(image, x, y).R > 128) lit++;
            return lit;
        }

        public void Dispose() => Raylib.UnloadImage(image);
    }
}
