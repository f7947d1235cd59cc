using System.Runtime.CompilerServices;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// The globe's merged meshes as the mesh build made them (<see cref="MergedMeshFile.GlobePath"/>), handed to a batch
/// whose members include every mesh the file was made from (told by a hash of each mesh). A missing, damaged or stale
/// file is reported once; the batch is then merged as the scene is drawn.
/// </summary>
public sealed class PrebuiltMerges
{
    public const string RebuildCommand = "cd tools/meshes && dotnet run -c Release";

    private static readonly ConditionalWeakTable<MeshData, string> Hashes = new();

    private readonly ResourceStore _resources;
    private readonly Logger _log;
    private MergedMeshFile? _file;
    private bool _loaded;
    private bool _staleReported;

    public PrebuiltMerges(ResourceStore resources, Logger log)
    {
        _resources = resources;
        _log = log;
    }

    /// <summary>
    /// The members (in the file's order) that the file covers, with its levels, or null. <paramref name="rest"/> gets
    /// the members the file does not cover, in their order. Members are told by the hash of their mesh, so nothing is
    /// looked up or loaded for it.
    /// </summary>
    public (List<BatchMember> Members, IReadOnlyList<MergedLevelData> Levels)? Match(IReadOnlyList<BatchMember> candidates, List<BatchMember> rest)
    {
        rest.Clear();
        if (candidates.Count(m => m.Outlined) < MinimumMembers || Load() is not { } file || candidates.Count < file.Members.Count) return null;
        var byHash = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < file.Members.Count; i++) byHash.TryAdd(Convert.ToHexString(file.Members[i].Hash), i);
        var slots = new BatchMember?[file.Members.Count];
        foreach (var m in candidates)
        {
            if (m.Outlined && byHash.TryGetValue(HashOf(m.Mesh), out int i) && slots[i] is null) slots[i] = m;
            else rest.Add(m);
        }
        int missing = Array.FindIndex(slots, s => s is null);
        if (missing < 0) return (slots.Select(s => s!).ToList(), file.Levels);
        if (!_staleReported)
            _log.Warning($"The merged meshes '{MergedMeshFile.GlobePath}' were made from a '{file.Members[missing].Path}' that the globe does not have; it is merged as it loads (rebuild them: {RebuildCommand}).");
        _staleReported = true;
        return null;
    }

    /// <summary>Below this many outlined members a batch is not the globe: the file is not even read.</summary>
    public const int MinimumMembers = 100;

    private static string HashOf(MeshData mesh) => Hashes.GetValue(mesh, m => Convert.ToHexString(MergedMeshFile.HashOf(m)));

    /// <summary>Reads the file now (a frame before the globe is built, so building it does not wait for the read).</summary>
    public void Preload() => Load();

    private MergedMeshFile? Load()
    {
        if (_loaded) return _file;
        _loaded = true;
        var full = _resources.Resolve(MergedMeshFile.GlobePath);
        if (full is null || !File.Exists(full))
        {
            _log.Warning($"The merged meshes '{MergedMeshFile.GlobePath}' are missing; the globe is merged as it loads (build them: {RebuildCommand}).");
            return null;
        }
        try
        {
            using var stream = File.OpenRead(full);
            _file = MergedMeshFile.Read(stream, MergedMeshFile.GlobePath);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _log.Error($"{ex.Message} The globe is merged as it loads (rebuild them: {RebuildCommand}).");
            return null;
        }
        return _file;
    }
}
