using System.Runtime.CompilerServices;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// The globes' merged meshes as the mesh build made them (<see cref="GlobeMergeMembers.Sets"/>), handed to a batch
/// whose members include every mesh one of the files was made from (told by a hash of each mesh). Only the files'
/// heads (their members) are read to find the one; its levels are read when a batch asks for them, and only the file
/// in use is kept. The first file's levels (the rounds' globe, the one most scenes draw) are read ahead off the drawing
/// thread from the first <see cref="Preload"/>, so a scene's first frame only uploads them. Once the batch has all its
/// levels on the GPU the file is let go (<see cref="LetGo"/>): a batch rebuilt later in the scene reads it again, and
/// when the globe has left the screen it is read ahead again for the next one (<see cref="ReadAheadAgain"/>). When no
/// file covers the globe, one line says why (a missing, damaged or stale file) and the batch is merged as the scene is
/// drawn.
/// </summary>
public sealed class PrebuiltMerges
{
    public const string RebuildCommand = "cd tools/meshes && dotnet run -c Release";

    /// <summary>Below this many outlined members a batch is not the globe: no file is even read.</summary>
    public const int MinimumMembers = 100;

    private static readonly ConditionalWeakTable<MeshData, string> Hashes = new();

    private readonly ResourceStore _resources;
    private readonly Logger _log;
    private readonly Known[] _known;
    private readonly HashSet<string> _told = new(StringComparer.Ordinal);
    private Known? _inUseOf;
    private MergedMeshFile? _inUse;
    private Known? _lastUsed;
    private bool _readAheadStarted;
    private (Known File, Task<MergedMeshFile> Levels)? _ahead;

    public PrebuiltMerges(ResourceStore resources, Logger log)
    {
        _resources = resources;
        _log = log;
        _known = GlobeMergeMembers.Sets.Select(s => new Known(s.FilePath)).ToArray();
    }

    /// <summary>
    /// The members (in the file's order) that a file covers, with its levels, or null. <paramref name="rest"/> gets
    /// the members the file does not cover, in their order. Members are told by the hash of their mesh, so nothing is
    /// looked up or loaded for it.
    /// </summary>
    public (List<BatchMember> Members, IReadOnlyList<MergedLevelData> Levels)? Match(IReadOnlyList<BatchMember> candidates, List<BatchMember> rest)
    {
        rest.Clear();
        if (candidates.Count(m => m.Outlined) < MinimumMembers) return null;
        Known? best = null;
        (Known File, int Missing, string Path)? closest = null;
        foreach (var known in _known)
        {
            if (Head(known) is not { } members) continue;
            var slots = Cover(members, known.ByHash!, candidates);
            int missing = slots.Count(s => s is null);
            // Of two files that cover the globe, the one that covers more of it.
            if (missing == 0 && (best is null || members.Count > best.Members!.Count)) best = known;
            else if (missing > 0 && (closest is null || missing < closest.Value.Missing))
                closest = (known, missing, members[Array.FindIndex(slots, s => s is null)].Path);
        }
        if (best is null)
        {
            ReportNoMatch(closest);
            return null;
        }
        // A file that cannot be read after all has told its line.
        if (Levels(best) is not { } file) return null;
        // The levels are read again from the file, so they are matched against the members read with them.
        var covered = Cover(file.Members, known: null, candidates);
        int gap = Array.FindIndex(covered, s => s is null);
        if (gap >= 0)
        {
            Tell(StaleLine(best.Path, file.Members[gap].Path), error: false);
            return null;
        }
        var taken = new HashSet<BatchMember>(covered!, ReferenceEqualityComparer.Instance);
        foreach (var m in candidates)
            if (!taken.Contains(m)) rest.Add(m);
        return (covered.Select(s => s!).ToList(), file.Levels);
    }

    /// <summary>
    /// Reads the files' heads now (a frame before the globe is built, so finding its file does not wait for them), and
    /// the first time starts reading the first readable file's levels on a worker thread.
    /// </summary>
    public void Preload()
    {
        foreach (var known in _known) Head(known);
        if (_readAheadStarted) return;
        _readAheadStarted = true;
        if ((_lastUsed is { Members: not null } last ? last : _known.FirstOrDefault(k => k.Members is not null)) is not { } first
            || Open(first) is not { } stream) return;
        // It tells no one and touches nothing shared: a fault shows when a globe asks for these levels.
        _ahead = (first, Task.Run(() =>
        {
            using (stream) return MergedMeshFile.Read(stream, first.Path);
        }));
    }

    /// <summary>True while levels read ahead wait for the globe that asks for them.</summary>
    public bool ReadingAhead => _ahead is not null;

    /// <summary>True while the levels of the file last matched are held for a batch.</summary>
    public bool HoldsLevels => _inUse is not null;

    /// <summary>How many times levels were let go since the start; a rise asks for the managed heap to be trimmed.</summary>
    public int LetGoCount { get; private set; }

    /// <summary>
    /// The batch made from the file in use has every level on the GPU, which keeps the vertices; its chunks keep only
    /// the index runs they rewrite. The rest of the file (about 4 MB of positions, normals and outlines) is let go.
    /// </summary>
    public void LetGo()
    {
        if (_inUse is null) return;
        _inUse = null;
        _inUseOf = null;
        LetGoCount++;
    }

    /// <summary>
    /// The globe left the screen: the next <see cref="Preload"/> reads the file last used ahead again, so the next
    /// scene that shows a globe only uploads it.
    /// </summary>
    public void ReadAheadAgain()
    {
        if (_inUse is not null || _ahead is not null) return;
        _readAheadStarted = false;
    }

    // No file covers the globe: a file that could not be read is the likeliest reason, else the file nearest to it is stale.
    private void ReportNoMatch((Known File, int Missing, string Path)? closest)
    {
        var unreadable = _known.Where(k => k.Fault is not null).ToList();
        foreach (var k in unreadable) Tell(k.Fault!, k.FaultIsError);
        if (unreadable.Count == 0 && closest is { } c)
            Tell(StaleLine(c.File.Path, c.Path), error: false);
    }

    private static string StaleLine(string file, string member) =>
        $"The merged meshes '{file}' were made from a '{member}' that the globe does not have; it is merged as it loads (rebuild them: {RebuildCommand}).";

    private void Tell(string line, bool error)
    {
        if (!_told.Add(line)) return;
        if (error) _log.Error(line);
        else _log.Warning(line);
    }

    private static BatchMember?[] Cover(IReadOnlyList<(string Path, byte[] Hash)> members, Dictionary<string, int>? known, IReadOnlyList<BatchMember> candidates)
    {
        var byHash = known ?? IndexOf(members);
        var slots = new BatchMember?[members.Count];
        // The meshes' hashes, side by side: a few megabytes of geometry, hashed once a mesh.
        Parallel.ForEach(candidates, m =>
        {
            if (m.Outlined) HashOf(m.Mesh);
        });
        foreach (var m in candidates)
            if (m.Outlined && byHash.TryGetValue(HashOf(m.Mesh), out int i) && slots[i] is null) slots[i] = m;
        return slots;
    }

    private static Dictionary<string, int> IndexOf(IReadOnlyList<(string Path, byte[] Hash)> members)
    {
        var byHash = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < members.Count; i++) byHash.TryAdd(Convert.ToHexString(members[i].Hash), i);
        return byHash;
    }

    private static string HashOf(MeshData mesh) => Hashes.GetValue(mesh, m => Convert.ToHexString(MergedMeshFile.HashOf(m)));

    // A file's members, read once; null when it is missing or damaged (its line kept for when it matters).
    private IReadOnlyList<(string Path, byte[] Hash)>? Head(Known known)
    {
        if (known.HeadRead) return known.Members;
        known.HeadRead = true;
        if (Open(known) is not { } stream) return null;
        using (stream)
        {
            try
            {
                known.Members = MergedMeshFile.ReadMembers(stream, known.Path);
                known.ByHash = IndexOf(known.Members);
            }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                known.Damaged(ex);
            }
        }
        return known.Members;
    }

    // The whole file, kept while it is the one in use until its batch is up (a batch rebuilt before then reads nothing
    // again), and the file of another globe takes its place rather than joining it.
    private MergedMeshFile? Levels(Known known)
    {
        if (ReferenceEquals(_inUseOf, known)) return _inUse;
        _inUse = null;
        _inUseOf = null;
        // Levels read ahead for another file are let go with the rest.
        var ahead = _ahead is { } a && ReferenceEquals(a.File, known) ? a.Levels : null;
        _ahead = null;
        Stream? stream = null;
        if (ahead is null && (stream = Open(known)) is null) return Failed(known);
        try
        {
            _inUse = ahead?.GetAwaiter().GetResult() ?? MergedMeshFile.Read(stream!, known.Path);
            _inUseOf = known;
            _lastUsed = known;
            return _inUse;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            known.Damaged(ex);
            return Failed(known);
        }
        finally
        {
            stream?.Dispose();
        }
    }

    // The file that covers the globe could not be read after all: its line now, and it is not asked again.
    private MergedMeshFile? Failed(Known known)
    {
        known.Members = null;
        known.ByHash = null;
        Tell(known.Fault!, known.FaultIsError);
        return null;
    }

    private Stream? Open(Known known)
    {
        var full = _resources.Resolve(known.Path);
        try
        {
            if (full is not null && File.Exists(full)) return SafeFiles.OpenRegular(full, ResourceStore.MaxBinaryBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            known.Damaged(ex);
            return null;
        }
        known.Fault = $"The merged meshes '{known.Path}' are missing; the globe is merged as it loads (build them: {RebuildCommand}).";
        known.FaultIsError = false;
        return null;
    }

    /// <summary>One merged file: its members once its head is read, or why it cannot be used.</summary>
    private sealed class Known(string path)
    {
        public string Path { get; } = path;
        public bool HeadRead { get; set; }
        public IReadOnlyList<(string Path, byte[] Hash)>? Members { get; set; }
        public Dictionary<string, int>? ByHash { get; set; }
        public string? Fault { get; set; }
        public bool FaultIsError { get; set; }

        public void Damaged(Exception ex)
        {
            Members = null;
            ByHash = null;
            Fault = $"{ex.Message} The globe is merged as it loads (rebuild them: {RebuildCommand}).";
            FaultIsError = true;
        }
    }
}
