using System.Globalization;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Labels;

/// <summary>
/// The text atlases (the globe's name labels), painted with the shipped fonts from what the game's
/// <see cref="ITextAtlasSource"/> gives; with a cache folder, kept there keyed by a hash of the texts and fonts
/// (<see cref="LabelAtlasFile"/>), so a later start loads instead of painting. An atlas a scene hands over before any
/// label needs it is read off the drawing thread when kept, else painted a little each frame from the next one on
/// (<see cref="AtlasPainting"/>), so a scene's first frame waits for neither; a label that needs it sooner waits for it.
/// Only the atlas last asked for is held, and only its cells' inked spans (<see cref="PackedAtlas"/>): asking for another
/// (the display language changed) releases the others and drops the painting of any other. A failed atlas is reported once and its labels are not drawn.
/// </summary>
public sealed class LabelAtlasCache : IDisposable
{
    private readonly ITextAtlasSource? _source;
    private readonly TextRenderer _text;
    private readonly Logger _log;
    private readonly Dictionary<string, (Texture2D Texture, PackedAtlas Layout)?> _atlases = new(StringComparer.Ordinal);
    private readonly List<string> _released = new();
    private LabelAtlasFile? _files;
    private (string Path, TextAtlas Atlas, string KeptAt, Task<(PackedAtlas Layout, NativePixels Chain)?> Pixels)? _loading;
    private AtlasPainting? _painting;

    // How long closing waits for a painted atlas's file to be written.
    private static readonly TimeSpan KeepingAtClose = TimeSpan.FromSeconds(10);

    /// <summary>What painting an atlas behind the frames may take of each frame (at least one cell is painted).</summary>
    public TimeSpan FrameBudget { get; set; } = TimeSpan.FromMilliseconds(4);

    public LabelAtlasCache(ITextAtlasSource? source, TextRenderer text, Logger log)
    {
        _source = source;
        _text = text;
        _log = log;
    }

    public int Count => _atlases.Count(a => a.Value is not null);

    public long Bytes => _atlases.Values.Sum(a => a is { } held ? TextureCache.TextureBytes(held.Texture) : 0L);

    /// <summary>Atlases painted (not loaded from the cache folder) since the start, for tests and the bench.</summary>
    public int Painted { get; private set; }

    /// <summary>True while the atlas being painted is being kept in the cache folder, off the drawing thread.</summary>
    public bool Keeping => _painting is { Keeping: true };

    /// <summary>Keeps painted atlases in a folder (the save folder's cache); the fonts' bytes come from the resources.</summary>
    public void UseCacheFolder(string? folder, ResourceStore resources)
    {
        if (folder is null || _files?.Folder == folder) return;
        _files = new LabelAtlasFile(folder, resources, _log);
    }

    /// <summary>True when a texture path names a text atlas rather than a picture file.</summary>
    public bool IsTextAtlas(string texturePath) => _source?.Provides(texturePath) == true;

    /// <summary>
    /// For an atlas no frame draws yet, called each frame: a kept one is read and inflated off the drawing thread and
    /// uploaded by a later call once it is read (or by <see cref="Ensure"/>, which waits for it); one with nothing kept
    /// is painted a share a frame from the next call on, and uploaded once it is done. Call outside any 3D or texture
    /// mode.
    /// </summary>
    public void Prefetch(string texturePath)
    {
        if (_loading is { } pending)
        {
            if (pending.Path == texturePath && !pending.Pixels.IsCompleted) return;
            FinishLoading(labelWaits: false);
        }
        if (_painting is { } painting && painting.TexturePath == texturePath)
        {
            if (painting.Advance(_text, FrameBudget)) FinishPainting();
            return;
        }
        if (_atlases.ContainsKey(texturePath) || !IsTextAtlas(texturePath)) return;
        if (_source!.Build(texturePath) is not { Cells.Count: > 0 } atlas)
        {
            Ensure(texturePath);
            return;
        }
        var kept = _files?.PathOf(atlas);
        if (kept is not null && File.Exists(kept))
        {
            _loading = (texturePath, atlas, kept, Task.Run(() => Packed(LabelAtlasFile.ReadKept(kept, atlas), atlas)));
            return;
        }
        StartPainting(texturePath, atlas, kept);
    }

    /// <summary>Paints a share of the atlas being painted, when there is one, with no scene asking (a screen without a globe).</summary>
    public void KeepPainting()
    {
        if (_painting is { } painting && painting.Advance(_text, FrameBudget)) FinishPainting();
    }

    // Another atlas's painting, if any, is dropped: only the last asked for is held.
    private void StartPainting(string texturePath, TextAtlas atlas, string? keepAt)
    {
        ReleaseAllBut(texturePath);
        Painted++;
        _painting = AtlasPainting.Start(atlas, keepAt);
        if (_painting is null) Failed(texturePath);
    }

    // Uploads the atlas painted (painting what is left at once, if need be) and tells a failed write.
    private void FinishPainting()
    {
        if (_painting is not { } painting) return;
        _painting = null;
        var (packed, keepFault) = painting.Finish(_text);
        painting.Dispose();
        var atlas = painting.Atlas;
        if (keepFault is not null) _files?.Report(keepFault);
        if (!Hold(atlas.TexturePath, packed)) Failed(atlas.TexturePath);
    }

    // The whole atlas's pixels (then let go) as the texture holds them.
    private static (PackedAtlas Layout, NativePixels Chain)? Packed(NativePixels? whole, TextAtlas atlas)
    {
        if (whole is null) return null;
        using (whole) return PackedAtlas.Pack(whole.Span, atlas);
    }

    // Uploads packed pixels (then let go) and holds the texture with its layout; false when there is none.
    private bool Hold(string texturePath, (PackedAtlas Layout, NativePixels Chain)? packed)
    {
        if (packed is not var (layout, chain)) return false;
        using (chain)
        {
            if (LabelAtlasPainter.Upload(chain.Span, layout.Width, layout.Height) is not { } texture) return false;
            _atlases[texturePath] = (texture, layout);
            return true;
        }
    }

    private void Failed(string texturePath)
    {
        _atlases[texturePath] = null;
        _log.Error($"The text atlas '{texturePath}' could not be drawn; its texts are not shown.");
    }

    // Uploads the atlas being read, waiting for it if need be. One that could not be read is painted again: behind the
    // frames, or at once for a label that waits for it.
    private void FinishLoading(bool labelWaits)
    {
        if (_loading is not var (path, atlas, keptAt, task)) return;
        _loading = null;
        var packed = task.Result;
        if (_atlases.ContainsKey(path))
        {
            packed?.Chain.Dispose();
            return;
        }
        if (packed is null)
        {
            _files?.ReportUnreadable(keptAt);
            StartPainting(path, atlas, keptAt);
            if (labelWaits) FinishPainting();
            return;
        }
        ReleaseAllBut(path);
        if (!Hold(path, packed)) Failed(path);
    }

    /// <summary>Paints or loads the atlas of a path if it is not there yet, waiting for it. Call outside any 3D or texture mode.</summary>
    public void Ensure(string texturePath)
    {
        if (_loading is { } pending) FinishLoading(labelWaits: pending.Path == texturePath);
        if (_painting is { } painting && painting.TexturePath == texturePath)
        {
            FinishPainting();
            return;
        }
        if (_atlases.ContainsKey(texturePath) || !IsTextAtlas(texturePath)) return;
        ReleaseAllBut(texturePath);
        var atlas = _source!.Build(texturePath);
        if (atlas is not { Cells.Count: > 0 })
        {
            // No texts to paint: the source has said why.
            _atlases[texturePath] = null;
            return;
        }
        if (Hold(texturePath, Packed(_files?.Read(atlas), atlas))) return;
        StartPainting(texturePath, atlas, _files?.PathOf(atlas));
        FinishPainting();
    }

    private void ReleaseAllBut(string texturePath)
    {
        if (_painting is { } painting && painting.TexturePath != texturePath)
        {
            painting.Dispose();
            _painting = null;
        }
        _released.Clear();
        foreach (var (path, texture) in _atlases)
        {
            if (path == texturePath) continue;
            if (texture is { } held) Raylib.UnloadTexture(held.Texture);
            _released.Add(path);
        }
        foreach (var path in _released) _atlases.Remove(path);
    }

    /// <summary>A painted atlas's texture, or null (not a text atlas, not painted yet, or failed).</summary>
    public Texture2D? Get(string texturePath) => _atlases.GetValueOrDefault(texturePath)?.Texture;

    /// <summary>Where each cell of a painted atlas sits in its texture (<see cref="Get"/>), or null.</summary>
    public PackedAtlas? LayoutOf(string texturePath) => _atlases.GetValueOrDefault(texturePath)?.Layout;

    public void Dispose()
    {
        if (_loading is { } pending) pending.Pixels.Result?.Chain.Dispose();
        _loading = null;
        if (_painting?.WaitForKeeping(KeepingAtClose) is { } keepFault) _files?.Report(keepFault);
        _painting?.Dispose();
        _painting = null;
        foreach (var held in _atlases.Values)
            if (held is { } h) Raylib.UnloadTexture(h.Texture);
        _atlases.Clear();
    }

    internal static string Invariant(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
