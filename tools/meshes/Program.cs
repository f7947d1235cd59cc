using System.Diagnostics;
using GlobeQuiz.Desktop.Rendering.Globe;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;

// Merges the shipped country meshes (assets/meshes) into the globe's merged meshes with their levels of detail
// (assets/merged/globe.gqmb), so the play scene loads them instead of merging as it starts. Run it after any mesh
// changes; a content test fails while the file is stale. Writes nothing unless every step passed.
var root = ResourceStore.FindRoot(AppContext.BaseDirectory);
if (root is null)
{
    Console.Error.WriteLine("meshes: the assets folder was not found (set GLOBEQUIZ_ASSETS).");
    return 1;
}
var watch = Stopwatch.StartNew();
try
{
    var resources = new ResourceStore(root, new Logger());
    var file = GlobeMergeMembers.Build(resources);
    var target = Path.Combine(root, MergedMeshFile.GlobePath);
    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
    var temp = target + ".tmp";
    using (var stream = File.Create(temp)) file.Write(stream);
    File.Move(temp, target, overwrite: true);
    Console.WriteLine($"meshes: {file.Members.Count} meshes merged at {file.Levels.Count} levels " +
        $"({string.Join(", ", file.Levels.Select(l => $"{l.TriangleCount} triangles"))}) into {Path.GetRelativePath(Environment.CurrentDirectory, target)} " +
        $"in {watch.Elapsed.TotalSeconds:0.0} s");
    return 0;
}
catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"meshes: {ex.Message} Nothing was written.");
    return 1;
}
