using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Timed;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// The globes that the scenes merge under the globe root and that the mesh build merges ahead, all lit: the rounds'
/// (World Tour, Random, study: the 196 countries with China's alternative mesh) and the one of every row (the timed
/// mode and the challenge: all 197 rows with China's own mesh), each with the land of no country and the sea (made in
/// code, the same sphere the scenes make). The equator, shown only when asked for, is merged as the scene loads.
/// </summary>
public static class GlobeMergeMembers
{
    /// <summary>The land of no country, as the scenes load it.</summary>
    public const string LandPath = "meshes/land.gqm";

    /// <summary>The name the sea goes by among the members (it has no file).</summary>
    public const string SeaName = "(sea)";

    /// <summary>World Tour, Random and study.</summary>
    public static readonly GlobeMergeSet Rounds = new("merged/globe.gqmb", 196, ChinaAlternative: true);

    /// <summary>The timed mode and the challenge.</summary>
    public static readonly GlobeMergeSet AllRows = new("merged/globe-all.gqmb", GM_PR.Cnt_Count, ChinaAlternative: false);

    /// <summary>Every merged file the mesh build writes and the game looks in, in that order.</summary>
    public static IReadOnlyList<GlobeMergeSet> Sets { get; } = [Rounds, AllRows];

    /// <summary>Resource paths in order; throws <see cref="InvalidDataException"/> when the country table cannot be read.</summary>
    public static List<string> Paths(ResourceStore resources, GlobeMergeSet set)
    {
        var text = resources.LoadText(CountryTable.Path) ?? throw new InvalidDataException($"The country table '{CountryTable.Path}' is missing.");
        var rows = CountryTable.Parse(text);
        var paths = new List<string>();
        for (int id = 0; id < Math.Min(set.Countries, rows.Count); id++)
            paths.Add(set.ChinaAlternative && id == GlobeRoundManager.Alt_Mesh_Cnt
                ? GlobeRoundManager.Alt_Mesh_Path
                : GlobeRoundManager.Mesh_Folder + rows[id][CountryTable.ResourceNameColumn] + GlobeRoundManager.Mesh_Extension);
        paths.Add(LandPath);
        return paths;
    }

    /// <summary>The merged file the set's meshes give now (what the mesh build writes).</summary>
    public static MergedMeshFile Build(ResourceStore resources, GlobeMergeSet set)
    {
        var paths = Paths(resources, set);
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
        using var stream = SafeFiles.OpenRegular(full, ResourceStore.MaxBinaryBytes);
        return MeshFile.Read(stream, path);
    }
}
