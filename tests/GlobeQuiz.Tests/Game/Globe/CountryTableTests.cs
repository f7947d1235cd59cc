/*
 * Reads the country table through CountryTable.Of, first from the regular assets and then from
 * temporary asset roots holding a damaged table or none. A world keeps the table it has read; when
 * reading fails, Of returns null and LoadErrorOf gives the reason.
 */
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Globe;

/// <summary>The typed country table: read once per world, its columns by name.</summary>
public class CountryTableTests
{
    [Fact]
    public void A_world_reads_its_table_once_and_names_its_columns()
    {
        using var world = TestWorld.Create();
        var table = CountryTable.Of(world)!;
        Assert.Same(table, CountryTable.Of(world));
        Assert.Equal(CountryTable.RowCount, table.Count);
        var japan = table.Single(r => r.ResourceName == "jp");
        var fields = japan.Fields;
        // The named properties are checked against the raw fields of the same row, so a shifted
        // column shows up without the test repeating the data.
        Assert.Equal((fields[0], fields[1], fields[2]), (japan.NameKey, japan.PlainName, japan.ResourceName));
        Assert.Equal(4, japan.Region);
        Assert.Equal(int.Parse(fields[5]), japan.ZoomLevel);
        Assert.Equal(float.Parse(fields[7], System.Globalization.CultureInfo.InvariantCulture), japan.CameraX);
        // SortPosition(1) is expected in column 10, that is at an offset of 9.
        Assert.Equal(int.Parse(fields[9 + 1]), japan.SortPosition(1));
        // A row's Id is also its index in the table's Fields.
        Assert.Same(table.Fields[japan.Id], fields);
    }

    [Fact]
    public void A_refused_table_is_null_for_the_world_with_the_fault_named()
    {
        var root = Directory.CreateTempSubdirectory("table").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "data"));
            var lines = File.ReadAllLines(Path.Combine(TestWorld.AssetRoot, CountryTable.Path));
            var fields = lines[3].Split(',');
            fields[CountryTable.SizeColumn] = "x";
            lines[3] = string.Join(',', fields);
            File.WriteAllLines(Path.Combine(root, CountryTable.Path), lines);
            using var world = TestWorld.Create(root);
            Assert.Null(CountryTable.Of(world));
            Assert.StartsWith("the country table 'data/countries.csv' is damaged, 1 fault:\n  line 4, column 4: ", CountryTable.LoadErrorOf(world));

            // This root has no data folder, so reading the file fails before there is anything to
            // parse.
            using var empty = TestWorld.Create(Directory.CreateDirectory(Path.Combine(root, "empty")).FullName);
            Assert.Null(CountryTable.Of(empty));
            Assert.Contains("could not be read", CountryTable.LoadErrorOf(empty));
        }
        finally
        {
            // Both worlds are disposed when the try block ends, before their folder is deleted
            // here.
            Directory.Delete(root, recursive: true);
        }
    }
}
