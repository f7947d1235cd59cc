using System.Diagnostics;
using GlobeQuiz.Desktop.Rendering.Globe;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game.Globe;

// Merges the shipped country meshes (assets/meshes) into the globes' merged meshes with their levels of detail, one
// file per globe the scenes build (assets/merged/globe.gqmb for the rounds, globe-all.gqmb for the timed mode and the
// challenge), so the scenes load them instead of merging as they start. Run it after any mesh changes; a content test
// fails while a file is stale. Writes nothing unless every file was made.
var root = ResourceStore.FindRoot(AppContext.BaseDirectory);
if (root is null)
{
    Console.Error.WriteLine("meshes: the assets folder was not found (set GLOBEQUIZ_ASSETS).");
    return 1;
}
var watch = Stopwatch.StartNew();
var temps = new List<string>();
try
{
    var resources = new ResourceStore(root, new Logger());
    var table = CountryTable.FromText(resources.LoadText(CountryTable.Path) ?? throw new InvalidDataException($"The country table '{CountryTable.Path}' is missing."));
    var made = new List<(GlobeMergeSet Set, MergedMeshFile File, string Temp, TimeSpan Took)>();
    foreach (var set in GlobeMergeMembers.Sets)
    {
        var started = watch.Elapsed;
        var file = GlobeMergeMembers.Build(resources, set.Paths(table));
        var target = Path.Combine(root, set.FilePath);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temp = target + ".tmp";
        temps.Add(temp);
        using (var stream = File.Create(temp)) file.Write(stream);
        made.Add((set, file, temp, watch.Elapsed - started));
    }
    foreach (var (set, file, temp, took) in made)
    {
        var target = Path.Combine(root, set.FilePath);
        File.Move(temp, target, overwrite: true);
        Console.WriteLine($"meshes: {file.Members.Count} meshes merged at {file.Levels.Count} levels " +
            $"({string.Join(", ", file.Levels.Select(l => $"{l.TriangleCount} triangles"))}) into {Path.GetRelativePath(Environment.CurrentDirectory, target)} " +
            $"in {took.TotalSeconds:0.0} s");
    }
    return 0;
}
catch (Exception ex) when (ex is IOException or InvalidDataException or FormatException or UnauthorizedAccessException)
{
    foreach (var temp in temps) File.Delete(temp);
    Console.Error.WriteLine($"meshes: {ex.Message} Nothing was written.");
    return 1;
}
