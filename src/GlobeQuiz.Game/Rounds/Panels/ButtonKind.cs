namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>The panel buttons' three looks: the main choice, a quieter one, and going on with the round.</summary>
public enum ButtonKind
{
    Primary,
    Secondary,
    Go,
}
