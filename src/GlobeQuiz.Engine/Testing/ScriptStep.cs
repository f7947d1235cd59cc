namespace GlobeQuiz.Engine.Testing;

/// <summary>
/// The input of one fixed step of a scripted run: where the pointer is, whether it is down, wheel notches and keys
/// pressed, and whether the frame drawn after the step is captured.
/// </summary>
public sealed record ScriptStep(
    float PointerX,
    float PointerY,
    bool PointerDown,
    float Wheel = 0f,
    string? Key = null,
    string? ScreenshotPath = null);
