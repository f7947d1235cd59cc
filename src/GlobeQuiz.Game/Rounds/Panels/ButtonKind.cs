namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// The buttons' looks, one per kind of action: the main choice (blue), a way back or out (a pale pill: Back, Close),
/// going on or confirming (green), and a tool that changes what a window shows without leaving it (a tinted band with
/// no shadow: Default).
/// </summary>
public enum ButtonKind
{
    Primary,
    Secondary,
    Go,
    Tool,
}
