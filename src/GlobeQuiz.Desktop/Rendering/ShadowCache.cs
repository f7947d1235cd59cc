using System.Numerics;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// Soft drop shadows as nine-patch textures, one per corner radius and shadow size in whole pixels, drawn once and
/// stretched over any rect: the same falloff as rings fading outward, for one textured quad per patch instead of
/// hundreds of ring vertices made on the CPU every frame.
/// </summary>
public sealed class ShadowCache : IDisposable
{
    public const int Layers = 6;
    private const int MaxTextures = 64;

    private readonly Dictionary<(int Radius, int Size), Texture2D> _textures = new();

    /// <summary>How dense <paramref name="layers"/> overlapping faint layers of the shadow colour are, at full alpha.</summary>
    public static float Density(int layers, float alpha = 1f) => 1f - MathF.Pow(1f - 0.045f * Math.Clamp(alpha, 0f, 1f), layers);

    /// <summary>
    /// Draws the shadow of a rect (already dropped) with a corner radius, reaching <paramref name="size"/> beyond it.
    /// With <paramref name="skipMiddle"/> the middle patch is left out: the caller's rect covers it, and blending what
    /// nobody sees is what the software renderer pays for.
    /// </summary>
    public void Draw(Rectangle rect, float radius, float size, float alpha, bool skipMiddle)
    {
        int r = Math.Max(0, (int)MathF.Round(radius)), s = Math.Max(1, (int)MathF.Round(size));
        var texture = Get(r, s);
        float b = r + s, side = texture.Width;
        var tint = new Color(6, 14, 40, (int)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));
        float x0 = rect.X - s, y0 = rect.Y - s, x3 = rect.X + rect.Width + s, y3 = rect.Y + rect.Height + s;
        // Columns and rows of the destination and of the texture: border, stretched middle, border.
        float x1 = MathF.Min(x0 + b, (x0 + x3) / 2f), x2 = MathF.Max(x3 - b, (x0 + x3) / 2f);
        float y1 = MathF.Min(y0 + b, (y0 + y3) / 2f), y2 = MathF.Max(y3 - b, (y0 + y3) / 2f);
        ReadOnlySpan<float> dx = [x0, x1, x2, x3], dy = [y0, y1, y2, y3];
        ReadOnlySpan<float> sx = [0f, x1 - x0, side - (x3 - x2), side], sy = [0f, y1 - y0, side - (y3 - y2), side];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (skipMiddle && i == 1 && j == 1) continue;
                var dst = new Rectangle(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                if (dst.Width <= 0f || dst.Height <= 0f) continue;
                // The middle of the texture is one flat texel wide: stretch that texel.
                var src = new Rectangle(i == 1 ? b : sx[i], j == 1 ? b : sy[j], i == 1 ? 1f : sx[i + 1] - sx[i], j == 1 ? 1f : sy[j + 1] - sy[j]);
                Raylib.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, tint);
            }
        }
    }

    private Texture2D Get(int radius, int size)
    {
        if (_textures.TryGetValue((radius, size), out var cached)) return cached;
        if (_textures.Count >= MaxTextures)
        {
            foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
            _textures.Clear();
        }
        int border = radius + size, side = 2 * border + 1;
        var image = Raylib.GenImageColor(side, side, new Color(255, 255, 255, 0));
        float ring = (float)size / Layers;
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                // Distance outside a rounded square whose straight edges lie `size` in from the texture's edges.
                float px = x + 0.5f, py = y + 0.5f;
                float cx = Math.Clamp(px, border, side - border), cy = Math.Clamp(py, border, side - border);
                float d = Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy)) - radius;
                if (d >= size) continue;
                int layers = d <= 0f ? Layers : Layers - (int)(d / ring);
                byte a = (byte)MathF.Round(Density(layers) * 255f);
                Raylib.ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, (int)a));
            }
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures[(radius, size)] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
