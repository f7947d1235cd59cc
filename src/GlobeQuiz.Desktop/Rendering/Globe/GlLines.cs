using System.Runtime.InteropServices;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// Raylib draws meshes only as triangles; the borders are index pairs in a mesh's element buffer, drawn as lines
/// with the one OpenGL 1.1 call that the system's GL library exports itself. Used only with a bound vertex array.
/// </summary>
public static partial class GlLines
{
    private const uint Lines = 0x0001;
    private const uint UnsignedShort = 0x1403;

    private static bool _failed;

    /// <summary>Draws <paramref name="count"/> indices from <paramref name="first"/> of the bound element buffer as lines.</summary>
    public static bool Draw(int first, int count)
    {
        if (_failed || count <= 0) return !_failed;
        try
        {
            DrawElements(Lines, count, UnsignedShort, first * sizeof(ushort));
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _failed = true;
            return false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glDrawElements")]
    private static partial void DrawElements(uint mode, int count, uint type, nint indices);
}
