using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.Globe.Countries;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Labels;

/// <summary>
/// The label atlases, drawn at run time from the string tables with the shipped fonts, one per language, on the first
/// frame that a decal atlas names it (<c>labels/&lt;locale&gt;.png</c>). Drawing them keeps the labels in step with the
/// texts; a failed atlas is reported once and its labels are not drawn.
/// </summary>
public sealed class LabelAtlasCache : IDisposable
{
    private readonly ResourceStore _resources;
    private readonly TextRenderer _text;
    private readonly Logger _log;
    private readonly Dictionary<string, Texture2D?> _atlases = new(StringComparer.Ordinal);

    public LabelAtlasCache(ResourceStore resources, TextRenderer text, Logger log)
    {
        _resources = resources;
        _text = text;
        _log = log;
    }

    public int Count => _atlases.Count(a => a.Value is not null);

    /// <summary>The locale a label atlas path names, or null for any other texture.</summary>
    public static string? LocaleOf(string texturePath)
    {
        if (!texturePath.StartsWith(LabelAtlas.Folder, StringComparison.Ordinal) || !texturePath.EndsWith(".png", StringComparison.Ordinal)) return null;
        var code = texturePath[LabelAtlas.Folder.Length..^4];
        return LocaleCodes.ByLanguageIndex.Contains(code) ? code : null;
    }

    /// <summary>Draws the atlas of a label path if it is not there yet. Call outside any 3D or texture mode.</summary>
    public void Ensure(string texturePath)
    {
        if (_atlases.ContainsKey(texturePath) || LocaleOf(texturePath) is not { } locale) return;
        var names = LabelNames.Load(_resources, locale, _log);
        var texture = names.Length > 0 ? LabelAtlasPainter.Paint(names, locale, _text) : null;
        if (texture is null && names.Length > 0) _log.Error($"The '{locale}' label atlas could not be drawn; its names are not shown on the globe.");
        _atlases[texturePath] = texture;
    }

    /// <summary>A drawn atlas, or null (not a label path, not drawn yet, or failed).</summary>
    public Texture2D? Get(string texturePath) => _atlases.GetValueOrDefault(texturePath);

    public void Dispose()
    {
        foreach (var t in _atlases.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        _atlases.Clear();
    }
}
