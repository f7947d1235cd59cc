namespace GlobeQuiz.Engine.Rendering;

/// <summary>
/// The texture that a set of decals cut their regions from. Decals hold the atlas, not its material, so swapping the
/// atlas's material (one per language, with the same layout) changes every decal at once.
/// </summary>
public sealed class DecalAtlas
{
    private Material? _material;
    private long _stamp = RenderVersion.Next();

    public DecalAtlas(string name = "DecalAtlas", Material? material = null)
    {
        Name = name;
        _material = material;
    }

    public string Name { get; set; }

    public Material? Material
    {
        get => _material;
        set
        {
            if (ReferenceEquals(_material, value)) return;
            _material = value;
            _stamp = RenderVersion.Next();
        }
    }

    public string? TexturePath => _material?.TexturePath;

    public long Version => Math.Max(_stamp, _material?.Version ?? 0);
}
