namespace GlobeQuiz.Engine.UI;

/// <summary>The colours at the top and the bottom edge of a drawn gradient.</summary>
public readonly record struct UiGradientColors(ColorF Top, ColorF Bottom);
