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
    // Raylib's own unlit program without its texture: the soft meshes have none, and on a software renderer the
    // lookup of the blank white one is most of what each of their pixels costs.
    private const string SoftVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string SoftFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = fragColor * colDiffuse; }
        """;

    private Material _material;
    private Material _soft;
    private readonly Shader _softShader;

    public GlobeShaders()
    {
        _material = Raylib.LoadMaterialDefault();
        if (Lit.IsValid) _material.Shader = Lit.Shader;
        _soft = Raylib.LoadMaterialDefault();
        _softShader = Raylib.LoadShaderFromMemory(SoftVertex, SoftFragment);
        if (Raylib.IsShaderValid(_softShader) && _softShader.Id != Rlgl.GetShaderIdDefault()) _soft.Shader = _softShader;
    }

    public LitShader Lit { get; } = new();

    public LineShader Lines { get; } = new();

    public Material Material => _material;

    /// <summary>An unlit program that blends vertex colours across a triangle: for meshes with soft edges.</summary>
    public Material Soft => _soft;

    public unsafe void SetColor(ColorF c) => _material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(c);

    public unsafe void SetSoftColor(ColorF c) => _soft.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(c);

    public void Dispose()
    {
        // The materials' shaders are ours: detach them so unloading the materials leaves them to their owners.
        unsafe
        {
            _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
            _soft.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadMaterial(_soft);
        if (_softShader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(_softShader);
        Lit.Dispose();
        Lines.Dispose();
    }
}
