namespace GlobeQuiz.Engine.Testing;

/// <summary>What a script line does.</summary>
public enum ScriptCommandKind
{
    Wait,
    Tap,
    Drag,
    Wheel,
    Key,
    Screenshot,
    Quit,
}
