namespace GlobeQuiz.Engine.UI;

/// <summary>Per-axis scale and offset from a rect's local space to the space above it (reference units or pixels).</summary>
internal readonly record struct UiMapping(float OffsetX, float OffsetY, float ScaleX, float ScaleY)
{
    public static readonly UiMapping Identity = new(0f, 0f, 1f, 1f);

    /// <summary>Size factor for lengths that do not follow one axis (font sizes, corner radii, shadows).</summary>
    public float Uniform => MathF.Min(MathF.Abs(ScaleX), MathF.Abs(ScaleY));

    /// <summary>This mapping after a scale of the local space about a point of it.</summary>
    public UiMapping ScaledAbout(float px, float py, float sx, float sy) =>
        sx == 1f && sy == 1f
            ? this
            : new UiMapping(OffsetX + ScaleX * px * (1f - sx), OffsetY + ScaleY * py * (1f - sy), ScaleX * sx, ScaleY * sy);

    public UiRect Apply(in UiRect r)
    {
        float x0 = OffsetX + ScaleX * r.X, x1 = OffsetX + ScaleX * r.Right;
        float y0 = OffsetY + ScaleY * r.Y, y1 = OffsetY + ScaleY * r.Bottom;
        if (x1 < x0) (x0, x1) = (x1, x0);
        if (y1 < y0) (y0, y1) = (y1, y0);
        return new UiRect(x0, y0, x1 - x0, y1 - y0);
    }
}
