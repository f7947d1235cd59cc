using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Engine.Resources;

/// <summary>
/// Resources by path under one asset root. Paths are relative and use '/'; a path that would leave the root is refused.
/// A missing or unreadable resource gives null and one log line; only regular files are read, each up to a size fitting
/// its kind, so a FIFO or a device in the folder never blocks the game. Loaded resources are kept by path.
/// </summary>
public sealed class ResourceStore
{
    private readonly Logger _log;
    private readonly Dictionary<Type, Func<string, string, object?>> _loaders = new();
    private readonly Dictionary<(Type, string), object?> _cache = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    /// <summary>The largest text resource (tables, lists): the biggest shipped is well under a megabyte.</summary>
    public const long MaxTextBytes = 16 << 20;

    /// <summary>The largest binary resource (fonts, meshes, merged meshes, sounds, music).</summary>
    public const long MaxBinaryBytes = 128 << 20;

    public ResourceStore(string root, Logger log)
    {
        Root = Path.GetFullPath(root);
        _log = log;
        RegisterLoader<string>((full, _) => SafeFiles.ReadRegularText(full, MaxTextBytes));
        RegisterLoader<byte[]>((full, _) => SafeFiles.ReadRegular(full, MaxBinaryBytes));
        RegisterLoader<ImageCheck>((full, path) => ImageCheck.IsPng(full) ? ImageCheck.Yes : throw new InvalidDataException($"'{path}' is not a picture"));
    }

    public string Root { get; }

    /// <summary>Teaches the store to load a type; the loader gets the full path and the resource path.</summary>
    public void RegisterLoader<T>(Func<string, string, T?> load) where T : class => _loaders[typeof(T)] = load;

    /// <summary>The full file path of a resource, or null when the path is not a safe relative path.</summary>
    public string? Resolve(string path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Contains('\\') || path.Contains('\0')) return null;
        foreach (var part in path.Split('/'))
            if (part is ".." or "." || part.Length == 0) return null;
        var full = Path.GetFullPath(Path.Combine(Root, path));
        var rootWithSep = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSep, StringComparison.Ordinal) ? full : null;
    }

    public bool Exists(string path) => Resolve(path) is { } full && File.Exists(full);

    /// <summary>
    /// The path back when it names a picture the renderer can draw (a PNG file inside the root), else null: a missing
    /// file or one that is no picture is reported once. UI images take the path as their sprite.
    /// </summary>
    public string? LoadSprite(string path) => Load<ImageCheck>(path) is not null ? path : null;

    /// <summary>True when the path names a PNG file inside the root.</summary>
    public bool IsImage(string path) => Resolve(path) is { } full && File.Exists(full) && ImageCheck.IsPng(full);

    /// <summary>As <see cref="Exists"/>, with one warning the first time a path is found missing.</summary>
    public bool ExistsOrReport(string path)
    {
        if (Exists(path)) return true;
        if (_reportedMissing.Add(path)) _log.Warning($"Missing resource '{path}'.");
        return false;
    }

    public string? LoadText(string path) => Load<string>(path);

    /// <summary>Whether resources of this type can be loaded here (a headless run has no sound loader).</summary>
    public bool HasLoader<T>() where T : class => _loaders.ContainsKey(typeof(T));

    public T? Load<T>(string path) where T : class
    {
        var key = (typeof(T), path);
        if (_cache.TryGetValue(key, out var cached)) return (T?)cached;
        T? result = null;
        var full = Resolve(path);
        if (full is null) _log.Error($"Refused resource path '{path}': it must stay inside the asset folder.");
        else if (!_loaders.TryGetValue(typeof(T), out var load)) _log.Error($"No loader for {typeof(T).Name} ('{path}').");
        else if (!File.Exists(full)) _log.Warning($"Missing resource '{path}'.");
        else
        {
            try
            {
                result = (T?)load(full, path);
            }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException or FormatException)
            {
                _log.Error($"Could not load '{path}': {ex.Message}");
            }
        }
        // Failures are kept too, so a missing file is reported once.
        _cache[key] = result;
        return result;
    }

    /// <summary>All resource paths below a folder, sorted; an unsafe or missing folder gives none.</summary>
    public IReadOnlyList<string> List(string folder, string pattern = "*")
    {
        var full = Resolve(folder);
        if (full is null || !Directory.Exists(full)) return Array.Empty<string>();
        return Directory.GetFiles(full, pattern, SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>The file that marks an asset root unless the game names another.</summary>
    public const string DefaultMarker = ".assetroot";

    /// <summary>
    /// Finds the asset root: the folder an environment variable names, when the game gives one and it is set; else
    /// the first 'assets' folder holding the marker file, walking up from <paramref name="startFolder"/>.
    /// </summary>
    public static string? FindRoot(string startFolder, string? overrideVariable = null, string marker = DefaultMarker)
    {
        var fromEnv = overrideVariable is null ? null : Environment.GetEnvironmentVariable(overrideVariable);
        if (!string.IsNullOrEmpty(fromEnv) && Directory.Exists(fromEnv)) return Path.GetFullPath(fromEnv);
        for (var dir = new DirectoryInfo(startFolder); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, marker))) return candidate;
        }
        return null;
    }
}
