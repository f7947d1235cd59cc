using System.Numerics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Labels;

/// <summary>
/// Paints a text atlas: each cell's text on one line centred in its rectangle, in dark lettering with a soft light halo so it reads on the pale countries. A name is drawn at 64 px, made
/// smaller (down to 45 %) until it fits its cell less 8 px each side, and a name still too wide is squeezed across, never cut. The texture
/// holds grey and alpha only, premultiplied (so its mipmaps blend cleanly), and, being drawn as a render target, is
/// stored upside down.
/// </summary>
public static class LabelAtlasPainter
{
    public static readonly ColorF TextColor = new(0.11f, 0.15f, 0.21f);
    public static readonly ColorF HaloColor = new(1f, 1f, 1f, 0.34f);

    private const float Padding = 8f;
    private const float HaloRadius = 4f;
    private const int HaloSteps = 16;

    // One raster size for every name keeps one set of glyphs per language; longer names are this size scaled down.
    private const float Em = 64f;
    private const float MinScale = 0.45f;

    // The font's line box reserves room above accents and below descenders that few names use; it may reach a little
    // past the cell's padding.
    private const float LineBoxAllowance = 1.12f;

    /// <summary>
    /// The atlas's grey and alpha pixels (rows upside down) with their mip levels (<see cref="WithMipmaps"/>), or null
    /// when the driver gave no render target.
    /// </summary>
    public static byte[]? Paint(TextAtlas atlas, TextRenderer text)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        Texture2D texture;
        unsafe
        {
            texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(null, atlas.Width, atlas.Height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = atlas.Width,
                Height = atlas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
        Rlgl.FramebufferAttach(fbo, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (fbo == 0 || texture.Id == 0 || !Rlgl.FramebufferComplete(fbo))
        {
            if (fbo != 0) Rlgl.UnloadFramebuffer(fbo);
            if (texture.Id != 0) Rlgl.UnloadTexture(texture.Id);
            return null;
        }

        var target = new RenderTexture2D { Id = fbo, Texture = texture };
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blended by alpha, alpha added up: premultiplied pixels over a clear target.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, 1, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var cell in atlas.Cells) PaintCell(cell, atlas.Locale, text);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Rlgl.UnloadFramebuffer(fbo);

        // The lettering is grey on a light halo: grey and alpha carry it all, in half the memory.
        var image = Raylib.LoadImageFromTexture(texture);
        Rlgl.UnloadTexture(texture.Id);
        var pixels = new byte[atlas.Width * atlas.Height * 2];
        unsafe
        {
            ToGreyAlpha(new ReadOnlySpan<byte>(image.Data, atlas.Width * atlas.Height * 4), pixels);
        }
        Raylib.UnloadImage(image);
        return WithMipmaps(pixels, atlas.Width, atlas.Height);
    }

    /// <summary>
    /// Colour and alpha bytes to grey and alpha, with the same weights and rounding as the library's own conversion,
    /// which goes through a float colour per pixel: 16 bytes of scratch a pixel and most of the painting's time.
    /// </summary>
    public static void ToGreyAlpha(ReadOnlySpan<byte> rgba, Span<byte> greyAlpha)
    {
        for (int i = 0, o = 0; o < greyAlpha.Length; i += 4, o += 2)
        {
            float r = rgba[i] / 255f, g = rgba[i + 1] / 255f, b = rgba[i + 2] / 255f, a = rgba[i + 3] / 255f;
            greyAlpha[o] = (byte)((r * 0.299f + g * 0.587f + b * 0.114f) * 255f);
            greyAlpha[o + 1] = (byte)(a * 255f);
        }
    }

    /// <summary>Mip levels of a texture of this size, down to one pixel.</summary>
    public static int MipLevels(int width, int height) => 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height)));

    /// <summary>
    /// The grey and alpha pixels followed by each smaller level (halved, at least one pixel, each texel the mean of
    /// the up to four it covers), as a texture upload takes them. The pixels are premultiplied, so means blend cleanly.
    /// </summary>
    public static byte[] WithMipmaps(byte[] pixels, int width, int height)
    {
        int levels = MipLevels(width, height);
        var chain = new byte[WithMipmapsLength(width, height)];
        pixels.CopyTo(chain, 0);
        int at = 0, sw = width, sh = height;
        for (int l = 1; l < levels; l++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2), to = at + sw * sh * 2;
            for (int y = 0; y < dh; y++)
            {
                int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
                for (int x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                    for (int c = 0; c < 2; c++)
                    {
                        int sum = chain[at + (y0 * sw + x0) * 2 + c] + chain[at + (y0 * sw + x1) * 2 + c]
                            + chain[at + (y1 * sw + x0) * 2 + c] + chain[at + (y1 * sw + x1) * 2 + c];
                        chain[to + (y * dw + x) * 2 + c] = (byte)((sum + 2) >> 2);
                    }
                }
            }
            at = to;
            sw = dw;
            sh = dh;
        }
        return chain;
    }

    /// <summary>Bytes of grey and alpha pixels of a size with all their mip levels.</summary>
    public static int WithMipmapsLength(int width, int height)
    {
        long total = 0;
        for (int l = 0, w = width, h = height; l < MipLevels(width, height); l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += (long)w * h * 2;
        return checked((int)total);
    }

    /// <summary>A texture of grey and alpha pixels with all their mip levels (<see cref="WithMipmaps"/>); null on failure.</summary>
    public static unsafe Texture2D? Upload(ReadOnlySpan<byte> chain, int width, int height)
    {
        if (chain.Length != WithMipmapsLength(width, height)) return null;
        Texture2D texture;
        fixed (byte* data = chain)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = MipLevels(width, height), Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Id == 0) return null;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        // Labels are small on the globe: a sharper mip level than the blurriest that fits keeps the letters crisp.
        GlTexture.SetLodBias(texture.Id, -0.6f);
        return texture;
    }

    private static void PaintCell(TextAtlasCell cell, string locale, TextRenderer text)
    {
        string name = cell.Text;
        if (string.IsNullOrWhiteSpace(name)) return;
        float availW = cell.Rect.Width - 2f * Padding, availH = cell.Rect.Height - 2f * Padding;
        var (width, height) = text.Measure(name, locale, Em);
        float scale = Math.Clamp(MathF.Min(availW / MathF.Max(width, 1f), availH * LineBoxAllowance / MathF.Max(height, 1f)), MinScale, 1f);
        float squeeze = MathF.Min(1f, availW / MathF.Max(width * scale, 1f));
        float sx = scale * squeeze, sy = scale;

        float cx = cell.Rect.X + cell.Rect.Width / 2f, cy = cell.Rect.Y + cell.Rect.Height / 2f;
        // Laid out about the cell's centre, then scaled there; the box is wide enough never to wrap.
        float boxW = MathF.Max(width, availW / sx) + 2f, boxH = MathF.Max(height, availH / sy);
        var box = new UiRect(-boxW / 2f, -boxH / 2f, boxW, boxH);
        Rlgl.PushMatrix();
        Rlgl.Translatef(cx, cy, 0f);
        Rlgl.Scalef(sx, sy, 1f);
        for (int i = 0; i < HaloSteps; i++)
        {
            float a = 2f * MathF.PI * i / HaloSteps;
            float r = i % 2 == 0 ? HaloRadius : HaloRadius * 0.55f;
            var offset = new Vector2(MathF.Cos(a) * r / sx, MathF.Sin(a) * r / sy);
            text.Draw(Command(name, locale, Em, Offset(box, offset), HaloColor));
        }
        text.Draw(Command(name, locale, Em, box, TextColor));
        Rlgl.PopMatrix();
    }

    private static UiRect Offset(UiRect r, Vector2 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);

    private static UiDrawCommand Command(string name, string locale, float em, UiRect rect, ColorF color) =>
        new(UiDrawKind.Text, rect, color, name, em, TextAlign.Center, locale);
}
