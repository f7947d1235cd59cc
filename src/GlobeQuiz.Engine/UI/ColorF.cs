namespace GlobeQuiz.Engine.UI;

/// <summary>A colour as (r, g, b, a) floats in 0..1.</summary>
public readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    public static readonly ColorF White = new(1, 1, 1);
    public static readonly ColorF Black = new(0, 0, 0);
    public static readonly ColorF Clear = new(0, 0, 0, 0);

    public ColorF WithAlpha(float a) => this with { A = a };

    /// <summary>From a hex text such as "#1E5AA8" or "1E5AA8CC".</summary>
    public static ColorF FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        float C(int i) => Convert.ToInt32(h.Substring(i, 2), 16) / 255f;
        return new ColorF(C(0), C(2), C(4), h.Length >= 8 ? C(6) : 1f);
    }
}
