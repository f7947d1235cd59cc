/*
 * Builds the label atlas of each locale through the same cache the renderer uses, reads the
 * finished texture back from the GPU and inspects its pixels. The atlas from the source gives each
 * cell's text and rectangle, while the cache's layout says where that cell's inked span landed in
 * the texture. Walking the cells through both shows whether letters and halo are there and clear
 * of the cell's edge, and a last sweep looks for ink that belongs to no cell. It needs an open
 * window, which the shared fixture provides.
 */
using GlobeQuiz.Desktop.Rendering;
using GlobeQuiz.Desktop.Rendering.Labels;
using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>The label atlases drawn at run time: every name inked inside its own cell, in every script we ship.</summary>
public sealed class LabelAtlasTests : IClassFixture<RaylibContext>
{
    private readonly RaylibContext _gl;

    public LabelAtlasTests(RaylibContext gl) => _gl = gl;

    public static TheoryData<string> Locales => new(GlobeQuiz.Game.State.Languages.LocaleCodes);

    [DisplayTheory]
    [MemberData(nameof(Locales))]
    public void Every_name_is_inked_in_its_own_cell_with_dark_letters_and_a_light_halo(string locale)
    {
        Assert.True(_gl.IsOpen);
        var log = new Logger { Capture = true, Output = null };
        var resources = new ResourceStore(ResourceStore.FindRoot(AppContext.BaseDirectory)!, log);
        var source = new CountryLabelAtlases(resources, log, () => CountryTable.FromText(resources.LoadText(CountryTable.Path)!));
        using var fonts = new FontLibrary(resources, log);
        using var atlases = new LabelAtlasCache(source, new TextRenderer(fonts, log), log);
        var path = LabelAtlas.Folder + locale + ".png";
        var atlas = source.Build(path)!;
        atlases.Ensure(path);
        var texture = atlases.Get(path) ?? throw new Xunit.Sdk.XunitException("no atlas: " + string.Join("; ", log.Entries.Select(e => e.Message)));
        var layout = atlases.LayoutOf(path)!;
        var image = Raylib.LoadImageFromTexture(texture);
        // Places count rows from the top, so the image read back is turned over before any pixel
        // is looked up.
        Raylib.ImageFlipVertical(ref image);
        try
        {
            Assert.Equal(layout.Width, image.Width);
            Assert.Equal(layout.Height, image.Height);
            // Faults are gathered over all cells, so one run names several bad labels instead of
            // stopping at the first.
            var faults = new List<string>();
            // The texture holds each cell's inked span (the rest of the cell is clear by its packing).
            var inCell = new bool[image.Width * image.Height];
            for (int id = 0; id < atlas.Cells.Count; id++)
            {
                var r = atlas.Cells[id].Rect;
                int x0 = (int)r.X, y0 = (int)r.Y, x1 = (int)(r.X + r.Width), y1 = (int)(r.Y + r.Height);
                Assert.True(layout.TryPlace(LabelAtlas.RegionOf(id), out var place), $"cell {id} has no place");
                int dark = 0, halo = 0, edge = 0;
                for (int y = y0; y < y1; y++)
                {
                    for (int x = place.FromX; x < place.FromX + place.Width; x++)
                    {
                        // x and y run in atlas coordinates, px and py in the texture: with FromX
                        // 100 and ToX 4, atlas column 103 is read from texture column 7.
                        int px = place.ToX + x - place.FromX, py = place.ToY + y - y0;
                        // Marked before the alpha test, so clear pixels of a span also count as
                        // the cell's own in the sweep below.
                        inCell[py * image.Width + px] = true;
                        var c = Raylib.GetImageColor(image, px, py);
                        if (c.A == 0) continue;
                        // Two pixels on each side: in a cell from 0 to 256 these are columns 0, 1,
                        // 254 and 255. Ink there would mean the name is cut off or touches its
                        // neighbour.
                        bool border = x - x0 < 2 || y - y0 < 2 || x1 - x <= 2 || y1 - y <= 2;
                        if (border) edge++;
                        // Premultiplied: a light pixel's colour is close to its alpha, a dark one's far below.
                        if (c.A > 200 && c.R + c.G + c.B < 3 * 80) dark++;
                        else if (c.A < 200 && c.R > c.A * 0.9f) halo++;
                    }
                }
                if (dark < 30 || halo < 30) faults.Add($"cell {id} ({atlas.Cells[id].Text}): {dark} letter and {halo} halo pixels");
                if (edge > 0) faults.Add($"cell {id}: {edge} inked pixels on its edge");
            }
            int stray = 0;
            // Every second row and column is sampled, one pixel in four, so the count is of
            // samples and not of all stray pixels.
            for (int y = 0; y < image.Height; y += 2)
                for (int x = 0; x < image.Width; x += 2)
                    if (!inCell[y * image.Width + x] && Raylib.GetImageColor(image, x, y).A > 0) stray++;
            if (stray > 0) faults.Add($"{stray} inked pixels outside every cell");
            Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
