using System.IO.Compression;
using System.Text;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Desktop.Rendering.Labels;

/// <summary>
/// Painted text atlases kept in a cache folder, one file per atlas and locale named by a hash of everything the
/// pixels come from: the painter's version, the atlas's size, locale and cells (rectangles and texts), the font list
/// and the bytes of the locale's fonts. A changed text or font gives another name, so a stale file is never read; the
/// older file of that locale is removed when the new one is written. The file holds magic GQLA, a version, the size
/// and the grey and alpha pixels with their mip levels, deflated. Anything unreadable (a FIFO or a device included) is
/// painted again; a folder that cannot be written is reported once and the game goes on without it.
/// </summary>
public sealed class LabelAtlasFile
{
    /// <summary>Raise when the painting changes, so older files are not taken for the new look.</summary>
    public const int PainterVersion = 2;

    private const string Extension = ".gqla";
    private static readonly byte[] Magic = "GQLA"u8.ToArray();

    private readonly ResourceStore _resources;
    private readonly Logger _log;
    private bool _writeFailed;

    public LabelAtlasFile(string folder, ResourceStore resources, Logger log)
    {
        Folder = folder;
        _resources = resources;
        _log = log;
    }

    public string Folder { get; }

    /// <summary>The file an atlas is kept in: its locale and the hash of what it is painted from.</summary>
    public string PathOf(TextAtlas atlas) => Path.Combine(Folder, Prefix(atlas) + Key(atlas) + Extension);

    /// <summary>The kept pixels, or null when there are none (or they cannot be read as they must be).</summary>
    public NativePixels? Read(TextAtlas atlas)
    {
        var path = PathOf(atlas);
        if (!File.Exists(path) && !Directory.Exists(path)) return null;
        if (ReadKept(path, atlas) is { } pixels) return pixels;
        ReportUnreadable(path);
        return null;
    }

    /// <summary>
    /// The pixels kept at a path (<see cref="PathOf"/>), or null when they cannot be read as they must be. It tells
    /// no one, so it may run off the drawing thread; <see cref="Read"/> reports the failure.
    /// </summary>
    public static NativePixels? ReadKept(string path, TextAtlas atlas)
    {
        try
        {
            using var stream = SafeFiles.OpenRegular(path, MaxFileBytes(atlas));
            using var r = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            if (!r.ReadBytes(4).AsSpan().SequenceEqual(Magic) || r.ReadInt32() != PainterVersion || r.ReadInt32() != atlas.Width || r.ReadInt32() != atlas.Height)
                return null;
            var pixels = new NativePixels(ChainBytes(atlas));
            using var inflate = new ZLibStream(stream, CompressionMode.Decompress);
            if (inflate.ReadAtLeast(pixels.Span, pixels.Length, throwOnEndOfStream: false) == pixels.Length && inflate.ReadByte() < 0) return pixels;
            pixels.Dispose();
            return null;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Deflate never grows the pixels by more than a little; a far larger file is not one of ours.
    private static long MaxFileBytes(TextAtlas atlas) => ChainBytes(atlas) + ChainBytes(atlas) / 64 + 4096;

    // The pixels and every mip level, as the painter gives them.
    private static int ChainBytes(TextAtlas atlas) =>
        LabelAtlasPainter.WithMipmapsLength(atlas.Width, atlas.Height);

    /// <summary>One line for a kept atlas that <see cref="ReadKept"/> could not read.</summary>
    public void ReportUnreadable(string path) => _log.Info($"The kept label atlas '{path}' could not be read; it is painted again.");

    /// <summary>Keeps painted pixels (through the one safe write) and removes the locale's older files.</summary>
    public void Write(TextAtlas atlas, NativePixels pixels)
    {
        if (Keep(PathOf(atlas), atlas, pixels) is { } fault) Report(fault);
    }

    /// <summary>
    /// What <see cref="Write"/> does, at a path from <see cref="PathOf"/>; it tells no one, so it may run off the
    /// drawing thread, and returns why it failed (for <see cref="Report"/>), or null.
    /// </summary>
    public static string? Keep(string path, TextAtlas atlas, NativePixels pixels)
    {
        var folder = Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
            // The cache is ours, inside the save folder: a link in its place would send the write elsewhere.
            if (new DirectoryInfo(folder).LinkTarget is not null) throw new IOException("it is a link, not a folder");
            SafeFiles.WriteReplacing(path, stream =>
            {
                using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
                {
                    w.Write(Magic);
                    w.Write(PainterVersion);
                    w.Write(atlas.Width);
                    w.Write(atlas.Height);
                }
                using var deflate = new ZLibStream(stream, CompressionLevel.Fastest, leaveOpen: true);
                deflate.Write(pixels.Span);
            });
            foreach (var old in Directory.GetFiles(folder, Prefix(atlas) + "*"))
                if (old != path && (old.EndsWith(Extension, StringComparison.Ordinal) || SafeFiles.IsTemporaryName(Path.GetFileName(old))))
                    SafeFiles.TryDelete(old);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }

    /// <summary>A failed write, told once: the atlas is drawn all the same and painted again at the next start.</summary>
    public void Report(string fault)
    {
        if (!_writeFailed) _log.Warning($"Label atlases cannot be kept in '{Folder}' ({fault}); they are painted at each start.");
        _writeFailed = true;
    }

    // Only letters, digits and dashes of the locale reach the file name.
    private static string Prefix(TextAtlas atlas) =>
        "labels-" + new string(atlas.Locale.Select(c => char.IsAsciiLetterOrDigit(c) || c == '-' ? c : '_').ToArray()) + "-";

    private string Key(TextAtlas atlas)
    {
        var sha = new Sha256();
        void Add(string s) => sha.AppendData(Encoding.UTF8.GetBytes(s + "\0"));
        Add($"painter {PainterVersion}");
        Add(atlas.TexturePath);
        Add($"{atlas.Width}x{atlas.Height} {atlas.Locale}");
        foreach (var cell in atlas.Cells)
        {
            var r = cell.Rect;
            Add($"{LabelAtlasCache.Invariant(r.X)} {LabelAtlasCache.Invariant(r.Y)} {LabelAtlasCache.Invariant(r.Width)} {LabelAtlasCache.Invariant(r.Height)}");
            Add(cell.Text);
        }
        var chains = _resources.LoadText(FontLibrary.ChainsPath) ?? "";
        Add(chains);
        foreach (var file in FontFiles(chains, atlas.Locale))
        {
            Add(file);
            if (_resources.Load<byte[]>("fonts/" + file) is { } bytes) sha.AppendData(bytes);
        }
        return Convert.ToHexString(sha.GetHashAndReset())[..32].ToLowerInvariant();
    }

    // The faces listed for a locale (or for the fallback locale when it has none), as the font list names them.
    private static IEnumerable<string> FontFiles(string chains, string locale)
    {
        var lines = chains.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).Select(l => l.Split('\t')).Where(c => c.Length == 2).ToList();
        var line = lines.FirstOrDefault(c => c[0] == locale) ?? lines.FirstOrDefault(c => c[0] == FontLibrary.FallbackLocale);
        return line?[1].Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
    }
}
