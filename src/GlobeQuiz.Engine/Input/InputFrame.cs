namespace GlobeQuiz.Engine.Input;

/// <summary>
/// The player's input for one step, fed by the desktop (mouse and keyboard) or by a script or a test. Positions are
/// screen pixels, origin top left.
/// </summary>
public sealed class InputFrame
{
    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public float PointerX { get; set; }

    public float PointerY { get; set; }

    public bool PointerDown { get; set; }

    /// <summary>Wheel notches this step; positive away from the player (zoom in).</summary>
    public float Wheel { get; set; }

    /// <summary>Keys pressed this step, by name ("Escape", "F11", "Enter", "A" ...).</summary>
    public HashSet<string> KeysPressed { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Keys held down now, by the same names; the desktop sets them each step (a key pressed this step may be missing).</summary>
    public HashSet<string> KeysDown { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>True while the window has the focus; losing it pauses a timed round.</summary>
    public bool HasFocus { get; set; } = true;

    public void ClearStep()
    {
        Wheel = 0;
        KeysPressed.Clear();
    }
}
