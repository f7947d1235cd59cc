using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Rendering;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Labels;

/// <summary>
/// The text atlases (the globe's name labels), painted at run time with the shipped fonts from what the game's
/// <see cref="ITextAtlasSource"/> gives, on the first frame that a decal atlas names one. A failed atlas is reported
/// once and its labels are not drawn.
/// </summary>
public sealed class LabelAtlasCache : IDisposable
{
    private readonly ITextAtlasSource? _source;
    private readonly TextRenderer _text;
    private readonly Logger _log;
    private readonly Dictionary<string, Texture2D?> _atlases = new(StringComparer.Ordinal);

    public LabelAtlasCache(ITextAtlasSource? source, TextRenderer text, Logger log)
    {
        _source = source;
        _text = text;
        _log = log;
    }

    public int Count => _atlases.Count(a => a.Value is not null);

    /// <summary>True when a texture path names a text atlas rather than a picture file.</summary>
    public bool IsTextAtlas(string texturePath) => _source?.Provides(texturePath) == true;

    /// <summary>Paints the atlas of a path if it is not there yet. Call outside any 3D or texture mode.</summary>
    public void Ensure(string texturePath)
    {
        if (_atlases.ContainsKey(texturePath) || !IsTextAtlas(texturePath)) return;
        var atlas = _source!.Build(texturePath);
        var texture = atlas is { Cells.Count: > 0 } ? LabelAtlasPainter.Paint(atlas, _text) : null;
        if (texture is null && atlas is { Cells.Count: > 0 }) _log.Error($"The text atlas '{texturePath}' could not be drawn; its texts are not shown.");
        _atlases[texturePath] = texture;
    }

    /// <summary>A painted atlas, or null (not a text atlas, not painted yet, or failed).</summary>
    public Texture2D? Get(string texturePath) => _atlases.GetValueOrDefault(texturePath);

    public void Dispose()
    {
        foreach (var t in _atlases.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        _atlases.Clear();
    }
}
