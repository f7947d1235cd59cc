using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// The globes that the scenes merge under the globe root and that the mesh build merges ahead, all lit: the members the
/// game lists for each (<see cref="GlobeMergeSet"/>), then the sea (made in code, the same sphere the scenes make).
/// The equator, shown only when asked for, is merged as the scene loads.
/// </summary>
public static class GlobeMergeMembers
{
    /// <summary>The name the sea goes by among the members (it has no file).</summary>
    public const string SeaName = "(sea)";

    /// <summary>Every merged file the mesh build writes and the game looks in, in that order.</summary>
    public static IReadOnlyList<GlobeMergeSet> Sets => GlobeMergeSet.Sets;

    /// <summary>
    /// The merged file that a globe's meshes give now (what the mesh build writes): <paramref name="members"/> are
    /// their paths in order, as the game's <see cref="GlobeMergeSet.Paths"/> lists them.
    /// </summary>
    public static MergedMeshFile Build(ResourceStore resources, IReadOnlyList<string> members)
    {
        var paths = members.ToList();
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
