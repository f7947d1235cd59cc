namespace GlobeQuiz.Engine.UI;

public enum UiDrawKind
{
    /// <summary>A filled rectangle, optionally with rounded corners and a soft shadow.</summary>
    Rect,

    /// <summary>A picture from a resource path, tinted by the colour.</summary>
    Image,

    /// <summary>A line or block of text.</summary>
    Text,
}
