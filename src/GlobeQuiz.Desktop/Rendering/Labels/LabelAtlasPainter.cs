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
    /// A render target of a size, for <see cref="Begin"/> once <see cref="Clear"/>ed; null when the driver gives none.
    /// Its texture holds colour and alpha; no depth is needed.
    /// </summary>
    public static RenderTexture2D? OpenTarget(int width, int height) => OffscreenTarget.Make(width, height)?.AsRenderTexture();

    /// <summary>Clears a target to no colour and no alpha.</summary>
    public static void Clear(RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
    }

    public static void CloseTarget(RenderTexture2D target)
    {
        if (target.Id != 0) Rlgl.UnloadFramebuffer(target.Id);
        if (target.Texture.Id != 0) Rlgl.UnloadTexture(target.Texture.Id);
    }

    /// <summary>Draws into the target from here to <see cref="End"/>, as <see cref="PaintCell"/> needs.</summary>
    public static void Begin(RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        // Colour blended by alpha, alpha added up: premultiplied pixels over a clear target.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, 1, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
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
    /// Fills each smaller level after the grey and alpha pixels at the chain's start (halved, at least one pixel, each
    /// texel the mean of the up to four it covers), as a texture upload takes them. The pixels are premultiplied, so
    /// means blend cleanly.
    /// </summary>
    public static void FillMipmaps(Span<byte> chain, int width, int height)
    {
        int levels = MipLevels(width, height);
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
    }

    /// <summary>Bytes of grey and alpha pixels of a size with all their mip levels.</summary>
    public static int WithMipmapsLength(int width, int height)
    {
        long total = 0;
        for (int l = 0, w = width, h = height; l < MipLevels(width, height); l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += (long)w * h * 2;
        return checked((int)total);
    }

    /// <summary>
    /// A texture of grey and alpha pixels with all their mip levels (<see cref="FillMipmaps"/>), in storage of its own
    /// (<see cref="GlTexture.GreyAlphaWithMipmaps"/>), else (or when <paramref name="ownStorage"/> is false) through
    /// the window library's upload; null on failure.
    /// </summary>
    public static unsafe Texture2D? Upload(ReadOnlySpan<byte> chain, int width, int height, bool ownStorage = true)
    {
        if (chain.Length != WithMipmapsLength(width, height)) return null;
        int levels = MipLevels(width, height);
        uint id = ownStorage ? GlTexture.GreyAlphaWithMipmaps(chain, width, height, levels) : 0;
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayAlpha };
        if (texture.Id == 0)
        {
            fixed (byte* data = chain)
            {
                var image = new Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayAlpha };
                texture = Raylib.LoadTextureFromImage(image);
            }
        }
        if (texture.Id == 0) return null;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        // Labels are small on the globe: a sharper mip level than the blurriest that fits keeps the letters crisp.
        GlTexture.SetLodBias(texture.Id, -0.6f);
        return texture;
    }

    /// <summary>One cell's text, between <see cref="Begin"/> and <see cref="End"/>.</summary>
    public static void PaintCell(TextAtlasCell cell, string locale, TextRenderer text)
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
