using GlobeQuiz.Desktop.Rendering;
using GlobeQuiz.Desktop.Rendering.Labels;
using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game.Globe.Countries;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>The label atlases drawn at run time: every name inked inside its own cell, in every script we ship.</summary>
public sealed class LabelAtlasTests : IClassFixture<RaylibContext>
{
    private readonly RaylibContext _gl;

    public LabelAtlasTests(RaylibContext gl) => _gl = gl;

    public static TheoryData<string> Locales => new(GlobeQuiz.Engine.Services.LocaleCodes.ByLanguageIndex);

    [DisplayTheory]
    [MemberData(nameof(Locales))]
    public void Every_name_is_inked_in_its_own_cell_with_dark_letters_and_a_light_halo(string locale)
    {
        Assert.True(_gl.IsOpen);
        var log = new Logger { Capture = true, Output = null };
        var resources = new ResourceStore(ResourceStore.FindRoot(AppContext.BaseDirectory)!, log);
        using var fonts = new FontLibrary(resources, log);
        using var atlases = new LabelAtlasCache(resources, new TextRenderer(fonts, log), log);
        var path = LabelAtlas.Folder + locale + ".png";
        atlases.Ensure(path);
        var texture = atlases.Get(path) ?? throw new Xunit.Sdk.XunitException("no atlas: " + string.Join("; ", log.Entries.Select(e => e.Message)));
        var image = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageFlipVertical(ref image);
        try
        {
            Assert.Equal(LabelAtlas.Width, image.Width);
            var faults = new List<string>();
            for (int id = 0; id < LabelAtlas.Columns * LabelAtlas.Rows; id++)
            {
                int x0 = id % LabelAtlas.Columns * LabelAtlas.CellWidth, y0 = id / LabelAtlas.Columns * LabelAtlas.CellHeight;
                int dark = 0, halo = 0, edge = 0;
                for (int y = y0; y < y0 + LabelAtlas.CellHeight; y += 1)
                {
                    for (int x = x0; x < x0 + LabelAtlas.CellWidth; x += 1)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        if (c.A == 0) continue;
                        bool border = x - x0 < 2 || y - y0 < 2 || x0 + LabelAtlas.CellWidth - x <= 2 || y0 + LabelAtlas.CellHeight - y <= 2;
                        if (border) edge++;
                        // Premultiplied: a light pixel's colour is close to its alpha, a dark one's far below.
                        if (c.A > 200 && c.R + c.G + c.B < 3 * 80) dark++;
                        else if (c.A < 200 && c.R > c.A * 0.9f) halo++;
                    }
                }
                if (id < 197 && (dark < 30 || halo < 30)) faults.Add($"cell {id}: {dark} letter and {halo} halo pixels");
                if (id >= 197 && dark + halo > 0) faults.Add($"unused cell {id} is inked");
                if (edge > 0) faults.Add($"cell {id}: {edge} inked pixels on its edge");
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
