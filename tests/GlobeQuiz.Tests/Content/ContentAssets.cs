/*
 * Gives the content tests one shared view of the asset folder: its path, the parsed country table,
 * meshes and culture-independent number parsing. Everything loads on first use and in a chain:
 * reading Table calls PathOf, which reads Root, which runs the folder search. The results are kept
 * in static fields for the whole run, so callers share the same row arrays and mesh objects and
 * must not change them.
 */
using System.Globalization;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game.Globe;

namespace GlobeQuiz.Tests.Content;

/// <summary>The committed asset folder, found by walking up from the test binaries, and its data read once.</summary>
internal static class ContentAssets
{
    private static readonly Lazy<string> LazyRoot = new(FindRoot);
    private static readonly Lazy<List<string[]>> LazyTable = new(() => CountryTable.Parse(File.ReadAllText(PathOf("data/countries.csv"))));
    private static readonly Dictionary<string, MeshData> Meshes = new();

    public static string Root => LazyRoot.Value;

    public static List<string[]> Table => LazyTable.Value;

    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    public static int Int(string[] row, int column) => int.Parse(row[column], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public static double Decimal(string field) =>
        double.Parse(field, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);

    /// <summary>The mesh at meshes/&lt;name&gt;.gqm, read once per run.</summary>
    public static MeshData Mesh(string name)
    {
        // The lock also covers the file read, so two callers cannot load the same mesh twice. A
        // read that throws stores nothing, and the next call for that name tries again.
        lock (Meshes)
        {
            if (!Meshes.TryGetValue(name, out var mesh))
            {
                var relative = $"meshes/{name}.gqm";
                using var stream = File.OpenRead(PathOf(relative));
                mesh = MeshFile.Read(stream, relative);
                Meshes[name] = mesh;
            }
            return mesh;
        }
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "assets");
            // Looks for the table itself, not just a folder called assets, so an unrelated folder
            // of that name further down does not end the climb.
            if (File.Exists(Path.Combine(assets, "data", "countries.csv"))) return assets;
        }
        throw new DirectoryNotFoundException($"No assets/data/countries.csv above {AppContext.BaseDirectory}.");
    }
}
