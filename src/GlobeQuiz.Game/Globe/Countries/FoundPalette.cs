using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// The eleven found colours of the challenge and study countries. Each country darkens every channel of every entry
/// by its own draw of up to 0.25, so two countries found with the same entry still differ a little.
/// </summary>
public static class FoundPalette
{
    public const int Count = 11;
    public const float Max_Darkening = 0.25f;

    public static readonly ColorF[] Bases =
    [
        new(0f, 0f, 1f), new(0f, 1f, 0f), new(1f, 0.75f, 0f), new(0.75f, 0f, 1f), new(0f, 1f, 0.83f), new(1f, 1f, 0f),
        new(0f, 0.55f, 1f), new(0f, 0.7f, 0.5f), new(0.58f, 1f, 0f), new(1f, 0.6f, 0f), new(0f, 0.75f, 0f),
    ];

    /// <summary>A country's own palette. Channels are not clamped here; the materials clamp what they draw.</summary>
    public static ColorF[] Draw(IRandomSource random)
    {
        var colors = new ColorF[Count];
        for (int i = 0; i < Count; i++)
        {
            var b = Bases[i];
            colors[i] = new ColorF(
                b.R + random.Range(-Max_Darkening, 0f),
                b.G + random.Range(-Max_Darkening, 0f),
                b.B + random.Range(-Max_Darkening, 0f),
                1f);
        }
        return colors;
    }
}
