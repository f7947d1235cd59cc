using System.Globalization;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Labels;

/// <summary>
/// The text atlases (the globe's name labels), painted with the shipped fonts from what the game's
/// <see cref="ITextAtlasSource"/> gives, on the first frame that a decal atlas names one; with a cache folder, kept there
/// keyed by a hash of the texts and fonts (<see cref="LabelAtlasFile"/>), so a later start loads instead of painting.
/// Only the atlas last asked for is held: asking for another (the display language changed) releases the others. A
/// failed atlas is reported once and its labels are not drawn.
/// </summary>
public sealed class LabelAtlasCache : IDisposable
{
    private readonly ITextAtlasSource? _source;
    private readonly TextRenderer _text;
    private readonly Logger _log;
    private readonly Dictionary<string, Texture2D?> _atlases = new(StringComparer.Ordinal);
    private readonly List<string> _released = new();
    private LabelAtlasFile? _files;
    private (string Path, TextAtlas Atlas, Task<NativePixels?> Pixels)? _loading;

    public LabelAtlasCache(ITextAtlasSource? source, TextRenderer text, Logger log)
    {
        _source = source;
        _text = text;
        _log = log;
    }

    public int Count => _atlases.Count(a => a.Value is not null);

    public long Bytes => _atlases.Values.Sum(a => a is { } t ? TextureCache.TextureBytes(t) : 0L);

    /// <summary>Atlases painted (not loaded from the cache folder) since the start, for tests and the bench.</summary>
    public int Painted { get; private set; }

    /// <summary>Keeps painted atlases in a folder (the save folder's cache); the fonts' bytes come from the resources.</summary>
    public void UseCacheFolder(string? folder, ResourceStore resources)
    {
        if (folder is null || _files?.Folder == folder) return;
        _files = new LabelAtlasFile(folder, resources, _log);
    }

    /// <summary>True when a texture path names a text atlas rather than a picture file.</summary>
    public bool IsTextAtlas(string texturePath) => _source?.Provides(texturePath) == true;

    /// <summary>
    /// For an atlas no frame draws yet: a kept one is read and inflated off the drawing thread and uploaded by a later
    /// call once it is read (or by <see cref="Ensure"/>, which waits for it); one with nothing kept is painted now, as
    /// <see cref="Ensure"/> does. Call outside any 3D or texture mode.
    /// </summary>
    public void Prefetch(string texturePath)
    {
        if (_loading is { } pending)
        {
            if (pending.Path == texturePath && !pending.Pixels.IsCompleted) return;
            FinishLoading();
        }
        if (_atlases.ContainsKey(texturePath) || !IsTextAtlas(texturePath)) return;
        if (_files is not { } files || _source!.Build(texturePath) is not { Cells.Count: > 0 } atlas || files.PathOf(atlas) is not { } kept || !File.Exists(kept))
        {
            Ensure(texturePath);
            return;
        }
        _loading = (texturePath, atlas, Task.Run(() => LabelAtlasFile.ReadKept(kept, atlas)));
    }

    // Uploads the atlas being read, waiting for it if need be; one that could not be read goes the usual way (reported,
    // painted again).
    private void FinishLoading()
    {
        if (_loading is not var (path, atlas, task)) return;
        _loading = null;
        using var pixels = task.Result;
        if (pixels is null || _atlases.ContainsKey(path))
        {
            if (pixels is null) Ensure(path);
            return;
        }
        ReleaseAllBut(path);
        _atlases[path] = LabelAtlasPainter.Upload(pixels.Span, atlas.Width, atlas.Height);
        if (_atlases[path] is null) _log.Error($"The text atlas '{path}' could not be drawn; its texts are not shown.");
    }

    /// <summary>Paints or loads the atlas of a path if it is not there yet. Call outside any 3D or texture mode.</summary>
    public void Ensure(string texturePath)
    {
        if (_loading is not null) FinishLoading();
        if (_atlases.ContainsKey(texturePath) || !IsTextAtlas(texturePath)) return;
        ReleaseAllBut(texturePath);
        var atlas = _source!.Build(texturePath);
        Texture2D? texture = null;
        if (atlas is { Cells.Count: > 0 })
        {
            using (var kept = _files?.Read(atlas))
            {
                if (kept is not null) texture = LabelAtlasPainter.Upload(kept.Span, atlas.Width, atlas.Height);
            }
            if (texture is null)
            {
                var pixels = LabelAtlasPainter.Paint(atlas, _text);
                Painted++;
                if (pixels is not null)
                {
                    _files?.Write(atlas, pixels);
                    texture = LabelAtlasPainter.Upload(pixels, atlas.Width, atlas.Height);
                }
            }
            if (texture is null) _log.Error($"The text atlas '{texturePath}' could not be drawn; its texts are not shown.");
        }
        _atlases[texturePath] = texture;
    }

    private void ReleaseAllBut(string texturePath)
    {
        _released.Clear();
        foreach (var (path, texture) in _atlases)
        {
            if (path == texturePath) continue;
            if (texture is { } t) Raylib.UnloadTexture(t);
            _released.Add(path);
        }
        foreach (var path in _released) _atlases.Remove(path);
    }

    /// <summary>A painted atlas, or null (not a text atlas, not painted yet, or failed).</summary>
    public Texture2D? Get(string texturePath) => _atlases.GetValueOrDefault(texturePath);

    public void Dispose()
    {
        if (_loading is { } pending) pending.Pixels.Result?.Dispose();
        _loading = null;
        foreach (var t in _atlases.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        _atlases.Clear();
    }

    internal static string Invariant(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
