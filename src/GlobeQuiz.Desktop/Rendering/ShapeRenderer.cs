using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>Filled rectangles with rounded corners and a soft drop shadow.</summary>
public static class ShapeRenderer
{
    private const int ShadowLayers = 6;

    public static void DrawRect(in UiDrawCommand c)
    {
        var r = c.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        if (c.ShadowSize > 0) DrawShadow(r, c.CornerRadius, c.ShadowSize, c.Color.A);
        if (c.Color.A <= 0) return;
        Rounded(r, c.CornerRadius, Colors.ToRaylib(c.Color));
    }

    // Layers of growing, fainter rectangles sum to a blur-like falloff, offset a little downward as if lit from above.
    private static void DrawShadow(UiRect r, float radius, float size, float alpha)
    {
        float drop = size * 0.35f;
        for (int i = ShadowLayers; i >= 1; i--)
        {
            float grow = size * i / ShadowLayers;
            var layer = new UiRect(r.X - grow, r.Y - grow + drop, r.Width + 2 * grow, r.Height + 2 * grow);
            float a = 0.045f * Math.Clamp(alpha, 0f, 1f);
            Rounded(layer, radius + grow, new Color(6, 14, 40, (int)(a * 255)));
        }
    }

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
        int segments = Math.Clamp((int)(radius / 2f), 4, 16);
        Raylib.DrawRectangleRounded(rect, roundness, segments, color);
    }
}
