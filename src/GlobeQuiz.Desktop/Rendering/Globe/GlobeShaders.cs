using GlobeQuiz.Engine.UI;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// The 3D pass's programs and the material its meshes are drawn with, made on the first frame that has a camera, so
/// screens without a globe (the title) never wait for them to compile.
/// </summary>
public sealed class GlobeShaders : IDisposable
{
    private Material _material;
    private Material _soft;

    public GlobeShaders()
    {
        _material = Raylib.LoadMaterialDefault();
        if (Lit.IsValid) _material.Shader = Lit.Shader;
        _soft = Raylib.LoadMaterialDefault();
    }

    public LitShader Lit { get; } = new();

    public LineShader Lines { get; } = new();

    public Material Material => _material;

    /// <summary>Raylib's own unlit program, which blends vertex colours across a triangle: for meshes with soft edges.</summary>
    public Material Soft => _soft;

    public unsafe void SetColor(ColorF c) => _material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(c);

    public unsafe void SetSoftColor(ColorF c) => _soft.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(c);

    public void Dispose()
    {
        // The material's shader is ours: detach it so unloading the material leaves it to its owner.
        unsafe
        {
            _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadMaterial(_soft);
        Lit.Dispose();
        Lines.Dispose();
    }
}
