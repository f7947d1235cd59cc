using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>Textures by resource path, loaded on first use; a missing or unreadable picture is reported once.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly ResourceStore _resources;
    private readonly Logger _log;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public TextureCache(ResourceStore resources, Logger log)
    {
        _resources = resources;
        _log = log;
    }

    public Texture2D? Get(string path)
    {
        if (_textures.TryGetValue(path, out var cached)) return cached;
        Texture2D? result = null;
        var full = _resources.Resolve(path);
        if (full is null) _log.Error($"Refused picture path '{path}': it must stay inside the asset folder.");
        else if (!File.Exists(full)) _log.Warning($"Missing picture '{path}'.");
        else if (AssetManifest.Of(_resources).AcceptFile(_resources, path, _log))
        {
            var texture = Raylib.LoadTexture(full);
            if (Raylib.IsTextureValid(texture))
            {
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                result = texture;
            }
            else _log.Error($"Could not load the picture '{path}'.");
        }
        _textures[path] = result;
        return result;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}
