/*
 * Supplies side-effect-free rectangle tests, clipping and channel-by-channel colour multiplication
 * as extension methods.
 */
namespace GlobeQuiz.Engine.UI;

internal static class UiRectMath
{
    /// <summary>
    /// Written as a negation so that a NaN size counts as empty too.
    /// </summary>
    public static bool IsEmpty(this UiRect r) => !(r.Width > 0f && r.Height > 0f);

    /// <summary>
    /// Rects that lie apart give a zero size, not a negative one: x spans 0..10 and 20..30 give x0
    /// 20, x1 10, width 0.
    /// </summary>
    public static UiRect Intersect(this UiRect a, UiRect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.Right, b.Right), y1 = MathF.Min(a.Bottom, b.Bottom);
        return new UiRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    public static bool Overlaps(this UiRect a, UiRect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    public static ColorF Times(this ColorF a, ColorF b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static ColorF TimesAlpha(this ColorF a, float alpha) => a with { A = a.A * alpha };
}
