namespace GlobeQuiz.Engine.UI;

/// <summary>
/// Takes every pointer event on the whole screen for what lies below it in draw order (the globe included); controls drawn
/// after it stay usable. An optional colour dims the screen behind a panel.
/// </summary>
public sealed class UIBlocker : UIComponent
{
    public ColorF Color { get; set; } = ColorF.Clear;
}
