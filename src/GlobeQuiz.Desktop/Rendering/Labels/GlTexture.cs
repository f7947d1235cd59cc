using System.Runtime.InteropServices;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Labels;

/// <summary>
/// The texture calls Raylib does not offer: the mip level bias, and storage made once for every mip level and filled
/// level by level, where Raylib's upload leaves the driver a second copy of each level until the texture is first
/// drawn.
/// </summary>
public static partial class GlTexture
{
    private const uint Rg8 = 0x822B;
    private const uint Rg = 0x8227;
    private const uint Red = 0x1903;
    private const uint Green = 0x1904;
    private const uint UnsignedByte = 0x1401;
    private const uint UnpackAlignment = 0x0CF5;
    private const uint SwizzleRgba = 0x8E46;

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

    /// <summary>
    /// A grey and alpha texture (drawn as Raylib draws its own: grey in colour, the second channel as alpha) holding
    /// <paramref name="chain"/>, every mip level after the first, as <see cref="LabelAtlasPainter.FillMipmaps"/> lays
    /// them; 0 where the driver cannot make immutable storage, for the caller to upload another way.
    /// </summary>
    public static unsafe uint GreyAlphaWithMipmaps(ReadOnlySpan<byte> chain, int width, int height, int levels)
    {
        try
        {
            SystemGl.Touch();
            // An error left by an earlier call would be taken for this one's.
            while (SystemGl.GetError() != 0)
            {
            }
            Span<uint> made = [0u];
            GenTextures(1, made);
            uint id = made[0];
            if (id == 0) return 0;
            Rlgl.EnableTexture(id);
            TexStorage2D(SystemGl.Texture2D, levels, Rg8, width, height);
            if (SystemGl.GetError() != 0)
            {
                Rlgl.DisableTexture();
                Rlgl.UnloadTexture(id);
                return 0;
            }
            PixelStorei(UnpackAlignment, 1);
            fixed (byte* data = chain)
            {
                long at = 0;
                for (int l = 0, w = width, h = height; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
                {
                    TexSubImage2D(SystemGl.Texture2D, l, 0, 0, w, h, Rg, UnsignedByte, (nint)(data + at));
                    at += (long)w * h * 2;
                }
            }
            Span<int> swizzle = [(int)Red, (int)Red, (int)Red, (int)Green];
            TexParameteriv(SystemGl.Texture2D, SwizzleRgba, swizzle);
            Rlgl.DisableTexture();
            return id;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [LibraryImport(SystemGl.Library, EntryPoint = "glGenTextures")]
    private static partial void GenTextures(int count, Span<uint> ids);

    [LibraryImport(SystemGl.Library, EntryPoint = "glTexStorage2D")]
    private static partial void TexStorage2D(uint target, int levels, uint internalFormat, int width, int height);

    [LibraryImport(SystemGl.Library, EntryPoint = "glTexSubImage2D")]
    private static partial void TexSubImage2D(uint target, int level, int x, int y, int width, int height, uint format, uint type, nint pixels);

    [LibraryImport(SystemGl.Library, EntryPoint = "glPixelStorei")]
    private static partial void PixelStorei(uint name, int value);

    [LibraryImport(SystemGl.Library, EntryPoint = "glTexParameteriv")]
    private static partial void TexParameteriv(uint target, uint name, ReadOnlySpan<int> values);
}
