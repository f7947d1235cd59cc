using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// How a highlight shows: the surface brightens toward a pale glow of the highlight colour, pulsing while it is held
/// and fading out during a one-shot flash; the outline takes the highlight colour.
/// </summary>
public static class HighlightLook
{
    public const float PulseHertz = 1.25f;

    /// <summary>0..1, how far the surface moves toward the glow.</summary>
    public static float Amount(HighlightEffect? effect, float time)
    {
        if (effect is null || !effect.IsShowing) return 0f;
        if (effect.Highlighted)
        {
            float wave = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * PulseHertz * time);
            return 0.3f + 0.35f * wave;
        }
        return 0.7f * effect.Strength;
    }

    public static ColorF Surface(ColorF color, HighlightEffect? effect, float time)
    {
        float k = Amount(effect, time);
        if (k <= 0f || effect is null) return color;
        var h = effect.Color;
        var glow = new ColorF(0.5f + 0.5f * h.R, 0.5f + 0.5f * h.G, 0.5f + 0.5f * h.B);
        return new ColorF(
            color.R + (glow.R - color.R) * k,
            color.G + (glow.G - color.G) * k,
            color.B + (glow.B - color.B) * k,
            color.A);
    }

    /// <summary>True while the effect wants drawing this frame, so colours must be refreshed every frame.</summary>
    public static bool IsAnimating(HighlightEffect? effect) => effect is not null && effect.IsShowing;
}
