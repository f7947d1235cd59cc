namespace GlobeQuiz.Engine.UI;

/// <summary>Clips everything under this object to its rect, for drawing and for the pointer.</summary>
public sealed class RectMask : UIComponent
{
}
