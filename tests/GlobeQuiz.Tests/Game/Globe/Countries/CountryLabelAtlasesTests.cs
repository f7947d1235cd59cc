/*
 * Checks the label atlas descriptions built for each language: which paths are accepted, what text
 * each cell holds and where it lies. CountryLabelAtlases takes the country table through a
 * function, so the tests can hand it the shipped table, one parsed from a temporary folder, or
 * none. Problems are reported through the logger, which is why the tests read its entries as well
 * as the atlas.
 */
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Globe.Countries;

/// <summary>The texts and places the game gives the label atlases.</summary>
public class CountryLabelAtlasesTests
{
    [Fact]
    public void Each_country_gets_its_localised_name_in_its_own_grid_cell()
    {
        using var world = TestWorld.Create();
        var source = new CountryLabelAtlases(world.Resources, world.Log, () => CountryTable.Of(world));
        Assert.True(source.Provides("labels/ja.png"));
        // An unknown language and a path outside the labels folder are both refused, and Build
        // answers null for a path it does not provide.
        Assert.False(source.Provides("labels/xx.png"));
        Assert.False(source.Provides("flags/jp.png"));
        Assert.Null(source.Build("flags/jp.png"));

        var atlas = source.Build("labels/ja.png")!;
        Assert.Equal("ja", atlas.Locale);
        Assert.Equal(CountryTable.RowCount, atlas.Cells.Count);
        // Cells are indexed by country id, so the id is looked up from the table instead of being
        // written down here.
        int japan = CountryTable.Of(world)!.First(r => r.ResourceName == "jp").Id;
        Assert.Equal("日本", atlas.Cells[japan].Text);
        var rects = atlas.Cells.Select(c => c.Rect).ToList();
        // Distinct would merge equal rectangles, so an unchanged count means that no two countries
        // share a cell.
        Assert.Equal(rects.Count, rects.Distinct().Count());
        Assert.All(rects, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= atlas.Width && r.Y + r.Height <= atlas.Height));
        Assert.Empty(world.Warnings());
    }

    [Fact]
    public void A_name_missing_from_the_tables_falls_back_to_the_English_name_with_one_warning()
    {
        var root = Directory.CreateTempSubdirectory("labels").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "data"));
            File.Copy(Path.Combine(TestWorld.AssetRoot, CountryTable.Path), Path.Combine(root, CountryTable.Path));
            Directory.CreateDirectory(Path.Combine(root, "strings", "de"));
            // Only one country gets a German name. The other 196 fall back to English and are
            // counted together in one warning.
            File.WriteAllText(Path.Combine(root, "strings", "de", "countries.tsv"), "country.af\tAfghanistan (de)\n");
            // Entries are captured for the checks below, and no output is attached.
            var log = new Logger { Capture = true, Output = null };
            var resources = new ResourceStore(root, log);
            var source = new CountryLabelAtlases(resources, log, () => CountryTable.FromText(resources.LoadText(CountryTable.Path)!));

            var atlas = source.Build("labels/de.png")!;
            Assert.Equal("Afghanistan (de)", atlas.Cells[0].Text);
            Assert.Equal("Albania", atlas.Cells[1].Text);
            Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("196 country names"));

            // With no table there is nothing to label: Build returns null and logs an error
            // instead of throwing.
            var missing = new CountryLabelAtlases(resources, log, () => null);
            Assert.Null(missing.Build("labels/de.png"));
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("country table could not be used"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
