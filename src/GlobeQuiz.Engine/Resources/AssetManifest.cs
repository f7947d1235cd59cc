using System.Runtime.CompilerServices;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Engine.Resources;

/// <summary>
/// The SHA-256 of every shipped file that native decoders read (fonts, pictures, sounds), from <c>manifest.tsv</c> at
/// the asset root. A file that is not listed, or whose bytes differ, is refused with one line naming it, so a damaged
/// or swapped file never reaches a parser that trusts it.
/// </summary>
public sealed class AssetManifest
{
    public const string FileName = "manifest.tsv";

    /// <summary>The endings of the files the manifest covers.</summary>
    public static readonly string[] Extensions = [".ttf", ".otf", ".png", ".jpg", ".wav", ".ogg", ".mp3"];

    private static readonly ConditionalWeakTable<ResourceStore, AssetManifest> ByStore = new();

    private readonly Dictionary<string, string> _sums;
    private readonly bool _missing;
    private readonly HashSet<string> _refused = new(StringComparer.Ordinal);
    private bool _missingReported;

    private AssetManifest(Dictionary<string, string> sums, bool missing)
    {
        _sums = sums;
        _missing = missing;
    }

    /// <summary>The manifest of a store's asset root, read once.</summary>
    public static AssetManifest Of(ResourceStore resources) => ByStore.GetValue(resources, Read);

    public IReadOnlyDictionary<string, string> Sums => _sums;

    /// <summary>True when the bytes are those shipped under the path; otherwise one error for the path, and false.</summary>
    public bool Accept(string path, ReadOnlySpan<byte> bytes, Logger log)
    {
        if (_missing)
        {
            if (!_missingReported)
                log.Error($"The asset list '{FileName}' is missing or unreadable: fonts, pictures and sounds cannot be checked and are not used.");
            _missingReported = true;
            return false;
        }
        string? reason = null;
        if (!_sums.TryGetValue(path, out var expected)) reason = "it is not one of the shipped files";
        else if (!string.Equals(Hash(bytes), expected, StringComparison.Ordinal)) reason = "its content differs from the shipped file";
        if (reason is null) return true;
        if (_refused.Add(path)) log.Error($"Refused '{path}': {reason}.");
        return false;
    }

    /// <summary>Reads a file under the root and checks it; false when it cannot be read or is refused.</summary>
    public bool AcceptFile(ResourceStore resources, string path, Logger log)
    {
        var full = resources.Resolve(path);
        if (full is null) return false;
        byte[] bytes;
        try
        {
            bytes = SafeFiles.ReadRegular(full, ResourceStore.MaxBinaryBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (_refused.Add(path)) log.Error($"Could not read '{path}' ({ex.Message}).");
            return false;
        }
        return Accept(path, bytes, log);
    }

    public static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(Sha256.HashData(bytes));

    /// <summary>Parses the manifest's text: <c>SHA256&lt;TAB&gt;path</c> lines, '#' comments.</summary>
    public static Dictionary<string, string> Parse(string text)
    {
        var sums = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            var cells = line.Split('\t');
            if (cells.Length == 2 && cells[0].Length == 64) sums[cells[1]] = cells[0];
        }
        return sums;
    }

    private static AssetManifest Read(ResourceStore resources)
    {
        try
        {
            var full = Path.Combine(resources.Root, FileName);
            return new AssetManifest(Parse(SafeFiles.ReadRegularText(full, ResourceStore.MaxTextBytes)), missing: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new AssetManifest(new Dictionary<string, string>(StringComparer.Ordinal), missing: true);
        }
    }
}
