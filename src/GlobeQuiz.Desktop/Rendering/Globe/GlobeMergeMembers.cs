using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// The meshes that the play scene merges under the globe and that the mesh build merges ahead: the 196 countries of
/// the country table (China with its alternative mesh, as the rounds build it), the land of no country and the sea
/// (made in code, the same sphere the scene makes), all lit. The equator, shown only when asked for, is merged as the
/// scene loads.
/// </summary>
public static class GlobeMergeMembers
{
    /// <summary>The land of no country, as the play scene loads it.</summary>
    public const string LandPath = "meshes/land.gqm";

    /// <summary>The name the sea goes by among the members (it has no file).</summary>
    public const string SeaName = "(sea)";

    /// <summary>Resource paths in order; throws <see cref="InvalidDataException"/> when the country table cannot be read.</summary>
    public static List<string> Paths(ResourceStore resources)
    {
        var text = resources.LoadText(CountryTable.Path) ?? throw new InvalidDataException($"The country table '{CountryTable.Path}' is missing.");
        var rows = CountryTable.Parse(text);
        var paths = new List<string>();
        for (int id = 0; id < Math.Min(196, rows.Count); id++)
            paths.Add(id == GlobeRoundManager.Alt_Mesh_Cnt
                ? GlobeRoundManager.Alt_Mesh_Path
                : GlobeRoundManager.Mesh_Folder + rows[id][CountryTable.ResourceNameColumn] + GlobeRoundManager.Mesh_Extension);
        paths.Add(LandPath);
        return paths;
    }

    /// <summary>The merged file the members' meshes give now (what the mesh build writes).</summary>
    public static MergedMeshFile Build(ResourceStore resources)
    {
        var paths = Paths(resources);
        var meshes = paths.Select(p => Read(resources, p)).ToList();
        // The sea is a shell round the globe: last, as the scene's batches order it.
        paths.Add(SeaName);
        meshes.Add(GlobeMeshes.Sphere(CountryTemplates.Sea_Radius));
        var levels = MergedBatch.BuildLevels(meshes.Select(m => new MergedLevelData.Input(m, Outlined: true)).ToList());
        return new MergedMeshFile(paths.Zip(meshes, (p, m) => (p, MergedMeshFile.HashOf(m))).ToList(), levels);
    }

    private static MeshData Read(ResourceStore resources, string path)
    {
        var full = resources.Resolve(path) ?? throw new InvalidDataException($"Refused mesh path '{path}'.");
        using var stream = File.OpenRead(full);
        return MeshFile.Read(stream, path);
    }
}
