using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Rendering;

/// <summary>
/// How a surface looks: a base colour, an optional texture and a few shading switches. Several renderers may share one
/// material; a renderer that needs its own colour takes a copy (<see cref="MeshRenderer.Material"/>).
/// </summary>
public sealed class Material
{
    private string _name;
    private ColorF _color;
    private string? _texturePath;
    private bool _lit = true;
    private bool _transparent;

    public Material(string name = "Material") : this(name, ColorF.White) { }

    public Material(string name, ColorF color)
    {
        _name = name;
        _color = Clamp(color);
        Version = RenderVersion.Next();
    }

    public string Name { get => _name; set => Change(ref _name, value); }

    /// <summary>Base colour; channels are clamped to 0..1 (NaN counts as 0) so that a byte conversion never wraps.</summary>
    public ColorF Color { get => _color; set => Change(ref _color, Clamp(value)); }

    /// <summary>Texture path relative to the asset root, or null for a plain colour.</summary>
    public string? TexturePath { get => _texturePath; set => Change(ref _texturePath, value); }

    /// <summary>Lit by the scene's light; unlit draws the colour as it is.</summary>
    public bool Lit { get => _lit; set => Change(ref _lit, value); }

    /// <summary>Blended with what lies behind it, using the colour's alpha.</summary>
    public bool Transparent { get => _transparent; set => Change(ref _transparent, value); }

    /// <summary>Stamp of the last change (see <see cref="RenderVersion"/>).</summary>
    public long Version { get; private set; }

    public Material Clone() => new(_name, _color)
    {
        _texturePath = _texturePath,
        _lit = _lit,
        _transparent = _transparent,
    };

    public override string ToString() => _name;

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version = RenderVersion.Next();
    }

    private static ColorF Clamp(ColorF c) => new(Clamp01(c.R), Clamp01(c.G), Clamp01(c.B), Clamp01(c.A));

    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
