using System.Numerics;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// The globe's shader: Lambert light from over the viewer's shoulder, a soft ambient floor so the limb never goes
/// dark, and a faint cool rim. Merged meshes carry their colour per vertex with the lit switch in its alpha; single
/// meshes take the material colour and alpha and the lit switch as uniforms. The light and the eye are given in the
/// mesh's own frame for each draw. The light and the rim are worked out per vertex and blended across each triangle
/// (they change slowly over the globe's small triangles), which spares every pixel a normalisation; the colour is
/// flat (one per member anyway), which spares the per-triangle set-up of interpolating it.
/// </summary>
public sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 lightDirection;
        uniform vec3 viewDirection;
        uniform float normalFromPosition;
        out vec2 fragLight;
        flat out vec4 fragColor;
        void main()
        {
            vec3 n = normalize(normalFromPosition > 0.5 ? vertexPosition : vertexNormal);
            float edge = 1.0 - clamp(dot(n, viewDirection), 0.0, 1.0);
            fragLight = vec2(max(dot(n, lightDirection), 0.0), edge * edge * edge);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragLight;
        flat in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform float litFromVertex;
        uniform float litAmount;
        out vec4 finalColor;
        const float ambient = 0.74;
        const float diffuse = 0.42;
        const vec3 rimColor = vec3(0.72, 0.84, 1.0);
        const float rimStrength = 0.2;
        void main()
        {
            vec3 base = fragColor.rgb * colDiffuse.rgb;
            float lit = mix(litAmount, fragColor.a, litFromVertex);
            float alpha = mix(fragColor.a * colDiffuse.a, 1.0, litFromVertex);
            vec3 shaded = base * (ambient + diffuse * fragLight.x) + rimColor * fragLight.y * rimStrength;
            finalColor = vec4(mix(base, shaded, lit), alpha);
        }
        """;

    private readonly int _light;
    private readonly int _view;
    private readonly int _fromVertex;
    private readonly int _litAmount;
    private readonly int _normalFromPosition;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _light = Raylib.GetShaderLocation(Shader, "lightDirection");
        _view = Raylib.GetShaderLocation(Shader, "viewDirection");
        _fromVertex = Raylib.GetShaderLocation(Shader, "litFromVertex");
        _litAmount = Raylib.GetShaderLocation(Shader, "litAmount");
        _normalFromPosition = Raylib.GetShaderLocation(Shader, "normalFromPosition");
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused the program (Raylib then falls back to its default shader).</summary>
    public bool IsValid => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>
    /// Light and eye for the next draws, given in world coordinates and moved into the frame of a mesh placed by
    /// <paramref name="model"/> (row-vector form); the light direction points toward the light, the view direction from
    /// the mesh's <paramref name="center"/> (its own frame) toward the eye.
    /// </summary>
    public void SetFrame(Vector3 towardLight, Vector3 eye, Matrix4x4 model, Vector3 center)
    {
        if (!Matrix4x4.Invert(model, out var inverse)) inverse = Matrix4x4.Identity;
        var light = Vector3.TransformNormal(towardLight, inverse);
        light = light.LengthSquared() > 1e-12f ? Vector3.Normalize(light) : Vector3.UnitZ;
        Raylib.SetShaderValue(Shader, _light, light, ShaderUniformDataType.Vec3);
        // The eye is hundreds of globe radii away: one direction toward it serves the whole mesh.
        var toEye = Vector3.Transform(eye, inverse) - center;
        toEye = toEye.LengthSquared() > 1e-12f ? Vector3.Normalize(toEye) : Vector3.UnitZ;
        Raylib.SetShaderValue(Shader, _view, toEye, ShaderUniformDataType.Vec3);
    }

    /// <summary>Colour per vertex (merged meshes) or from the material (single meshes, lit or not); normals as given.</summary>
    public void SetSource(bool perVertex, bool lit)
    {
        Raylib.SetShaderValue(Shader, _fromVertex, perVertex ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _litAmount, lit ? 1f : 0f, ShaderUniformDataType.Float);
        SetNormalsFromPositions(false);
    }

    /// <summary>Whether the next draws take each normal from the vertex's position (a globe's, centred on its origin).</summary>
    public void SetNormalsFromPositions(bool on) =>
        Raylib.SetShaderValue(Shader, _normalFromPosition, on ? 1f : 0f, ShaderUniformDataType.Float);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
