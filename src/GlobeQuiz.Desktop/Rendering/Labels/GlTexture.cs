using System.Runtime.InteropServices;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Labels;

/// <summary>The one texture setting Raylib does not offer (the mip level bias), through the system's GL library.</summary>
public static partial class GlTexture
{
    private const uint Texture2D = 0x0DE1;
    private const uint LodBias = 0x8501;

    /// <summary>Negative values pick sharper mip levels. Best effort: nothing happens where the call is missing.</summary>
    public static void SetLodBias(uint texture, float bias)
    {
        try
        {
            Rlgl.EnableTexture(texture);
            TexParameterf(Texture2D, LodBias, bias);
            Rlgl.DisableTexture();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameterf")]
    private static partial void TexParameterf(uint target, uint name, float value);
}
