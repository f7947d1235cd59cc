/*
 * Draws geometry in one uniform colour through a small program bound directly with Rlgl. Callers
 * run Begin, draw, optionally change colour with SetColor between draws, then call End.
 */
using System.Numerics;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>Flat-coloured lines: the borders between countries and the outline of a highlighted one.</summary>
public sealed class LineShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330
        uniform vec4 lineColor;
        out vec4 finalColor;
        void main() { finalColor = lineColor; }
        """;

    /// <summary>
    /// Uniform locations, looked up by name once in the constructor so Begin and SetColor need no
    /// lookup per draw.
    /// </summary>
    private readonly int _mvp;
    private readonly int _color;

    public LineShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _mvp = Raylib.GetShaderLocation(Shader, "mvp");
        _color = Raylib.GetShaderLocation(Shader, "lineColor");
    }

    public Shader Shader { get; }

    /// <summary>
    /// When compiling fails Raylib returns its default shader, which passes IsShaderValid, so the
    /// id is compared too.
    /// </summary>
    public bool IsValid => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Binds the program with a model-view-projection (row-vector form) and a colour.</summary>
    public unsafe void Begin(Matrix4x4 modelViewProjection, Vector4 color)
    {
        // Must come first: the uniform calls below write to whichever program is bound.
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_mvp, RaylibFrame.ToRaylib(modelViewProjection));
        Rlgl.SetUniform(_color, &color, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>
    /// Works only between Begin and End; the matrix set by Begin stays in force.
    /// </summary>
    public void SetColor(Vector4 color)
    {
        unsafe
        {
            Rlgl.SetUniform(_color, &color, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    public static void End() => Rlgl.DisableShader();

    public void Dispose() => Raylib.UnloadShader(Shader);
}
