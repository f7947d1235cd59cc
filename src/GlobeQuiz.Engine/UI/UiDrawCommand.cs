namespace GlobeQuiz.Engine.UI;

/// <summary>
/// One thing the UI canvas asks the renderer to draw, in screen pixels, back to front. The canvas builds the list each
/// frame from its controls; the desktop draws it and headless tests read it. <see cref="Clip"/> is the scissor rect of a
/// masking parent (null: none); <see cref="Wrap"/> asks a text to break its lines to the rect's width; <see cref="Gradient"/>
/// colours a rect or picture from top to bottom in place of <see cref="Color"/>.
/// </summary>
public readonly record struct UiDrawCommand(
    UiDrawKind Kind,
    UiRect Rect,
    ColorF Color,
    string? Text = null,
    float FontSize = 0f,
    TextAlign Align = TextAlign.Center,
    string? LocaleCode = null,
    string? ImagePath = null,
    float CornerRadius = 0f,
    float ShadowSize = 0f,
    UiRect? Clip = null,
    bool Wrap = false,
    UiGradientColors? Gradient = null);
