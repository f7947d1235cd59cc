namespace GlobeQuiz.Engine.Testing;

/// <summary>One parsed line of a script; unused numbers are 0.</summary>
public sealed record ScriptCommand(
    ScriptCommandKind Kind,
    int LineNumber,
    float X1 = 0,
    float Y1 = 0,
    float X2 = 0,
    float Y2 = 0,
    int Frames = 0,
    float Notches = 0,
    string? Text = null);
