using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Labels;

/// <summary>The one texture setting Raylib does not offer: the mip level bias.</summary>
public static class GlTexture
{
    /// <summary>Negative values pick sharper mip levels. Best effort: nothing happens where the call is missing.</summary>
    public static void SetLodBias(uint texture, float bias)
    {
        try
        {
            SystemGl.Touch();
            Rlgl.EnableTexture(texture);
            SystemGl.TexParameterf(SystemGl.Texture2D, SystemGl.TextureLodBias, bias);
            Rlgl.DisableTexture();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }
}
