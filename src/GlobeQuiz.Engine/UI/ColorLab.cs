namespace GlobeQuiz.Engine.UI;

/// <summary>A colour in CIELAB (D65), where a distance of about 10 is where two colours start to look alike.</summary>
public readonly record struct ColorLab(double L, double A, double B)
{
    public static ColorLab Of(ColorF c)
    {
        static double Linear(double u) => u <= 0.04045 ? u / 12.92 : Math.Pow((u + 0.055) / 1.055, 2.4);
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        double fx = F((0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047);
        double fy = F(0.2126 * r + 0.7152 * g + 0.0722 * b);
        double fz = F((0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883);
        return new ColorLab(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>The plain Euclidean difference (CIE 1976).</summary>
    public double DeltaE(ColorLab other)
    {
        double dl = L - other.L, da = A - other.A, db = B - other.B;
        return Math.Sqrt(dl * dl + da * da + db * db);
    }

    public double Chroma => Math.Sqrt(A * A + B * B);
}
