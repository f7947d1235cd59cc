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
            FontSize: FontSize * scale,
            Align: Align,
            LocaleCode: LocaleCode ?? walker.LocaleCode,
            Clip: clip,
            Wrap: Wrap));
    }
}
