namespace GlobeQuiz.Engine.UI;

/// <summary>
/// A text in its rect. <see cref="LocaleCode"/> picks the font for a language; null means the selected locale's code, so
/// a label drawn in a language's own script follows the player's choice.
/// </summary>
public sealed class UIText : UIGraphic
{
    public UIText()
    {
        Color = UiTheme.Text;
    }

    public string Text { get; set; } = "";

    /// <summary>In reference units.</summary>
    public float FontSize { get; set; } = UiTheme.FontSize;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public string? LocaleCode { get; set; }

    /// <summary>Break lines to the rect's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>
    /// A text on one line (not <see cref="Wrap"/>) that would run past its rect's width is drawn smaller until it fits,
    /// down to <see cref="MinFitScale"/> of its size: a longer language never spills over its button or box.
    /// </summary>
    public bool ShrinkToFit { get; set; } = true;

    public const float MinFitScale = 0.6f;

    // The drawn text may come out this much wider than its estimate: the renderer draws at the nearest of its atlas
    // sizes, up to a tenth above the size asked.
    private const float FitHeadroom = 1.1f;

    private string? _measured;
    private float _measuredEms;

    /// <summary>Texts let the pointer through unless asked, so labels never hide their button.</summary>
    public override bool RaycastTarget { get; set; }

    internal override void AppendDraw(CanvasWalker walker, in UiRect screen, float scale, float alpha, UiRect? clip)
    {
        if (string.IsNullOrEmpty(Text) || FontSize <= 0f) return;
        var color = DrawColor(alpha);
        if (color.A <= 0f) return;
        walker.Emit(new UiDrawCommand(
            UiDrawKind.Text,
            screen,
            color,
            Text: Text,
            FontSize: FittedSize(FontSize * scale, screen.Width),
            Align: Align,
            LocaleCode: LocaleCode ?? walker.LocaleCode,
            Clip: clip,
            Wrap: Wrap));
    }

    /// <summary>The size a one-line text is drawn at in a box this wide (pixels).</summary>
    public float FittedSize(float size, float boxWidth)
    {
        // A rect of no width is a point the text is placed at, not a box to fit.
        if (!ShrinkToFit || Wrap || boxWidth <= 0f) return size;
        float needed = WidestLineEms() * size * FitHeadroom;
        return needed > boxWidth ? MathF.Max(size * boxWidth / needed, size * MinFitScale) : size;
    }

    // Lines broken in the text itself each count on their own; measured again only when the text changes.
    private float WidestLineEms()
    {
        if (ReferenceEquals(_measured, Text)) return _measuredEms;
        float widest = 0f, line = 0f;
        foreach (char c in Text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
            }
            else line += NameWidths.Ems(c);
        }
        _measured = Text;
        return _measuredEms = MathF.Max(widest, line);
    }
}
