using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// The OpenGL calls Raylib does not offer (runs of an element buffer, a texture's mip level bias, the error flag, a
/// copy between framebuffers, a flush, the renderer's name), taken straight from the system's GL library, which
/// exports them itself on every desktop. They act on Raylib's context.
/// </summary>
public static partial class SystemGl
{
    public const uint Lines = 0x0001;
    public const uint UnsignedShort = 0x1403;
    public const uint Texture2D = 0x0DE1;
    public const uint TextureLodBias = 0x8501;

    internal const string Library = "SystemGL";

    static SystemGl() => NativeLibrary.SetDllImportResolver(typeof(SystemGl).Assembly, Resolve);

    /// <summary>Makes sure the resolver is in place before the first call.</summary>
    public static void Touch() { }

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return 0;
        string file = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(file, out var handle) ? handle : 0;
    }

    [LibraryImport(Library, EntryPoint = "glDrawElements")]
    public static partial void DrawElements(uint mode, int count, uint type, nint indices);

    [LibraryImport(Library, EntryPoint = "glBindFramebuffer")]
    public static partial void BindFramebuffer(uint target, uint framebuffer);

    [LibraryImport(Library, EntryPoint = "glBlitFramebuffer")]
    public static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, uint mask, uint filter);

    [LibraryImport(Library, EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerv(uint name, Span<int> values);

    /// <summary>
    /// The size of the target being drawn, read from its viewport: Raylib's own framebuffer size keeps the last
    /// texture target's after that target ends.
    /// </summary>
    public static (int Width, int Height) TargetSize()
    {
        Span<int> viewport = stackalloc int[4];
        try
        {
            Touch();
            GetIntegerv(0x0BA2, viewport);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return (Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
        }
        return (viewport[2], viewport[3]);
    }

    [LibraryImport(Library, EntryPoint = "glGetString")]
    private static partial nint GetString(uint name);

    /// <summary>The driver's name for the renderer of the current context, or "" where it cannot be read.</summary>
    public static string RendererName()
    {
        try
        {
            Touch();
            return Marshal.PtrToStringUTF8(GetString(0x1F01)) ?? "";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    [LibraryImport(Library, EntryPoint = "glFlush")]
    public static partial void Flush();

    [LibraryImport(Library, EntryPoint = "glGetError")]
    public static partial uint GetError();

    [LibraryImport(Library, EntryPoint = "glTexParameterf")]
    public static partial void TexParameterf(uint target, uint name, float value);
}
