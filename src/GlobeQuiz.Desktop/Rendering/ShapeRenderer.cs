using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>Filled rectangles with rounded corners and a soft drop shadow.</summary>
public static class ShapeRenderer
{
    private const int ShadowLayers = 6;

    /// <summary>Draws a rect command; with a shadow cache the shadow is one stretched texture instead of rings.</summary>
    public static void DrawRect(in UiDrawCommand c, ShadowCache? shadows = null)
    {
        var r = c.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        if (c.ShadowSize > 0)
        {
            if (shadows is null) DrawShadow(r, c.CornerRadius, c.ShadowSize, c.Color.A);
            else DrawCachedShadow(shadows, r, c.CornerRadius, c.ShadowSize, c.Color.A);
        }
        if (c.Gradient is { } g && c.CornerRadius <= 0.5f)
        {
            Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height),
                Colors.ToRaylib(g.Top), Colors.ToRaylib(g.Bottom));
            return;
        }
        if (c.Color.A <= 0) return;
        Rounded(r, c.CornerRadius, Colors.ToRaylib(c.Gradient?.Top ?? c.Color));
    }

    // A soft shadow as if lit from above: the rect dropped a little, then rings around it that fade outward. Rings
    // instead of stacked rects keep the blended area small, which the software renderer pays for per pixel.
    private static void DrawShadow(UiRect r, float radius, float size, float alpha)
    {
        float drop = size * 0.35f;
        float ring = size / ShadowLayers;
        var dropped = new UiRect(r.X, r.Y + drop, r.Width, r.Height);
        Rounded(dropped, radius, ShadowColor(ShadowLayers, alpha));
        for (int i = 0; i < ShadowLayers; i++)
        {
            float grow = ring * i;
            var inner = new UiRect(dropped.X - grow, dropped.Y - grow, dropped.Width + 2 * grow, dropped.Height + 2 * grow);
            RoundedRing(inner, radius + grow, ring, ShadowColor(ShadowLayers - i, alpha));
        }
    }

    private static void DrawCachedShadow(ShadowCache shadows, UiRect r, float radius, float size, float alpha)
    {
        float drop = size * 0.35f;
        float shortest = MathF.Min(r.Width, r.Height);
        // The rect's drawn corner: the radius as the rounded-rect drawing clamps it.
        float corner = radius <= 0.5f || shortest <= 1f ? 0f : MathF.Min(radius, shortest / 2f);
        // The middle of the shadow hides under the rect unless the drop shows below its rounded corners.
        bool hidden = drop <= MathF.Max(corner, 0f) && alpha >= 0.99f;
        shadows.Draw(new Rectangle(r.X, r.Y + drop, r.Width, r.Height), corner, size, alpha, skipMiddle: hidden);
    }

    // As dense as `layers` overlapping faint layers would be.
    private static Color ShadowColor(int layers, float alpha)
    {
        float a = 1f - MathF.Pow(1f - 0.045f * Math.Clamp(alpha, 0f, 1f), layers);
        return new Color(6, 14, 40, (int)MathF.Round(a * 255));
    }

    private static void RoundedRing(UiRect r, float radius, float thickness, Color color)
    {
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        float shortest = MathF.Min(r.Width, r.Height);
        if (shortest <= 1f) return;
        float roundness = radius <= 0.5f ? 0f : MathF.Min(1f, 2f * radius / shortest);
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, Segments(radius), thickness, color);
    }

    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 16);

    private static void Rounded(UiRect r, float radius, Color color)
    {
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        float shortest = MathF.Min(r.Width, r.Height);
        if (radius <= 0.5f || shortest <= 1f)
        {
            Raylib.DrawRectangleRec(rect, color);
            return;
        }
        float roundness = MathF.Min(1f, 2f * radius / shortest);
        Raylib.DrawRectangleRounded(rect, roundness, Segments(radius), color);
    }
}
