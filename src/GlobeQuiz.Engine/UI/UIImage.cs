namespace GlobeQuiz.Engine.UI;

/// <summary>A picture from a resource path, tinted by <see cref="UIGraphic.Color"/>, or a plain rect when the path is null.</summary>
public sealed class UIImage : UIGraphic
{
    public string? ImagePath { get; set; }

    /// <summary>In reference units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Size of the soft shadow around the rect, in reference units; 0 for none.</summary>
    public float ShadowSize { get; set; }

    /// <summary>The gradient effect on this object while it is on (see <see cref="UIGradient"/>).</summary>
    public UIGradient? Gradient { get; internal set; }

    public bool GradientOn => Gradient is { IsActiveAndEnabled: true };

    internal override void AppendDraw(CanvasWalker walker, in UiRect screen, float scale, float alpha, UiRect? clip)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0f) return;
        walker.Emit(new UiDrawCommand(
            ImagePath is null ? UiDrawKind.Rect : UiDrawKind.Image,
            screen,
            color,
            ImagePath: ImagePath,
            CornerRadius: CornerRadius * scale,
            ShadowSize: ShadowSize * scale,
            Clip: clip,
            Gradient: GradientOn ? new UiGradientColors(color.Times(Gradient!.Top), color.Times(Gradient.Bottom)) : null));
    }
}
