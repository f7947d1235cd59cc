using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// Textures by resource path, loaded on first use; a missing or unreadable picture is reported once. A texture no frame
/// has asked for in <see cref="IdleFrames"/> frames is let go, so the pictures of screens left behind do not pile up;
/// asking for it again loads it again. Callers ask every frame and never keep a texture across frames.
/// </summary>
public sealed class TextureCache : IDisposable
{
    public const int IdleFrames = 600;
    private const int SweepEvery = 120;

    private readonly ResourceStore _resources;
    private readonly Logger _log;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _lastUsed = new(StringComparer.Ordinal);
    private readonly List<string> _idle = [];
    private long _frame;

    public TextureCache(ResourceStore resources, Logger log)
    {
        _resources = resources;
        _log = log;
    }

    /// <summary>Pictures let go since the start.</summary>
    public long Released { get; private set; }

    /// <summary>How many pictures are on the GPU now.</summary>
    public int HeldCount => _lastUsed.Count;

    /// <summary>Bytes of the pictures held, those whose path starts with a prefix apart (flags).</summary>
    public (long All, long Prefixed) Bytes(string prefix)
    {
        long all = 0, prefixed = 0;
        foreach (var (path, texture) in _textures)
        {
            if (texture is not { } t) continue;
            long bytes = TextureBytes(t);
            all += bytes;
            if (path.StartsWith(prefix, StringComparison.Ordinal)) prefixed += bytes;
        }
        return (all, prefixed);
    }

    /// <summary>A texture's pixels with its mip levels (a third more when it has them).</summary>
    public static long TextureBytes(Texture2D t)
    {
        long bytes = (long)t.Width * t.Height * (t.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4);
        return t.Mipmaps > 1 ? bytes * 4 / 3 : bytes;
    }

    /// <summary>Once per drawn frame, before drawing: counts the frame and now and then lets idle textures go.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % SweepEvery == 0) ReleaseIdle();
    }

    private void ReleaseIdle()
    {
        foreach (var (path, last) in _lastUsed)
            if (_frame - last >= IdleFrames) _idle.Add(path);
        foreach (var path in _idle)
        {
            if (_textures.Remove(path, out var t) && t is { } texture)
            {
                Raylib.UnloadTexture(texture);
                Released++;
            }
            _lastUsed.Remove(path);
        }
        _idle.Clear();
    }

    public Texture2D? Get(string path)
    {
        if (_textures.TryGetValue(path, out var cached))
        {
            if (cached is not null) _lastUsed[path] = _frame;
            return cached;
        }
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
        if (result is not null) _lastUsed[path] = _frame;
        return result;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        _textures.Clear();
        _lastUsed.Clear();
    }
}
