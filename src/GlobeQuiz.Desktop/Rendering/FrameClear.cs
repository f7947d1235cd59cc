using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// The frame's clear, put off until the first thing is drawn to the screen, so a kept picture that covers the whole
/// frame can stand in for it: on a software renderer clearing a frame costs about as much as copying one.
/// </summary>
public static class FrameClear
{
    private static Color? _pending;

    /// <summary>A new frame that starts from this colour.</summary>
    public static void Begin(Color color) => _pending = color;

    /// <summary>Clears the screen now unless this frame has been cleared or covered already.</summary>
    public static void Ensure()
    {
        if (_pending is not { } color) return;
        _pending = null;
        Raylib.ClearBackground(color);
    }

    /// <summary>A kept picture has just covered the whole frame.</summary>
    public static void Covered() => _pending = null;
}
