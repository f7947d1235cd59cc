using GlobeQuiz.Engine.Input;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Platform;

/// <summary>
/// Feeds the mouse and keyboard into the game's input, once before each fixed step. Presses, wheel turns and keys
/// that happen between steps are kept for the next step, so a quick click is never lost to a frame without steps.
/// </summary>
public sealed class DesktopInput
{
    /// <summary>The keys the game reads while they are held (the arrows turn the globe).</summary>
    private static readonly KeyboardKey[] HeldKeys = [KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down];

    private readonly List<string> _keys = new();
    private float _wheel;
    private bool _pressLatched;

    /// <summary>Reads this frame's events; call once a frame, after the window has polled them.</summary>
    public void Poll()
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (KeyNames.NameOf((KeyboardKey)key) is { } name) _keys.Add(name);
        }
        _wheel += Raylib.GetMouseWheelMove();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) _pressLatched = true;
    }

    /// <summary>Alt+Enter, read from the keys held now; the Enter of it is not passed on to the game.</summary>
    public bool TakeAltEnter()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        return alt && _keys.Remove("Enter");
    }

    public void Apply(InputFrame frame, int screenWidth, int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        frame.ScreenWidth = screenWidth;
        frame.ScreenHeight = screenHeight;
        frame.PointerX = mouse.X;
        frame.PointerY = mouse.Y;
        frame.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left) || _pressLatched;
        _pressLatched = false;
        frame.Wheel = _wheel;
        _wheel = 0;
        foreach (var k in _keys) frame.KeysPressed.Add(k);
        _keys.Clear();
        frame.KeysDown.Clear();
        foreach (var key in HeldKeys)
            if (Raylib.IsKeyDown(key)) frame.KeysDown.Add(KeyNames.NameOf(key)!);
        frame.HasFocus = Raylib.IsWindowFocused();
    }
}
