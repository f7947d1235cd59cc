using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Motion;

namespace GlobeQuiz.Game.Rounds;

/// <summary>
/// The keyboard in a round: Enter presses OK, + and − (and the keypad's) press the zoom buttons, the arrows turn the
/// globe through the drag of its rotator. Keys go through the controls they stand for, so a control that is hidden or
/// unusable ignores its key; the arrows turn only while the round is open and nothing covers the globe.
/// </summary>
public sealed class RoundKeys : Component
{
    public static readonly string[] Ok_Keys = ["Enter", "KpEnter"];
    public static readonly string[] Zoom_In_Keys = ["Equal", "KpAdd"];
    public static readonly string[] Zoom_Out_Keys = ["Minus", "KpSubtract"];

    /// <summary>How far a held arrow drags, in screen heights a second.</summary>
    public const float Arrow_Drag_Per_Second = 0.5f;

    public UIButton? Ok;
    public UIButton? Zoom_In;
    public UIButton? Zoom_Out;
    public SphereRotator3? Rotator;
    public GlobeRoundManager? Round;

    private bool _turning;

    protected override void Update()
    {
        if (World.TryGet<InputFrame>() is not { } input) return;
        if (Any(input.KeysPressed, Ok_Keys)) Ok?.PerformClick();
        if (Any(input.KeysPressed, Zoom_In_Keys)) Zoom_In?.PerformClick();
        if (Any(input.KeysPressed, Zoom_Out_Keys)) Zoom_Out?.PerformClick();
        Turn(input);
    }

    private void Turn(InputFrame input)
    {
        // x right and y up, as the drag has them: an arrow looks that way, so the globe's face moves the other way.
        var look = Vector2.Zero;
        if (Held(input, "Left")) look.X -= 1f;
        if (Held(input, "Right")) look.X += 1f;
        if (Held(input, "Up")) look.Y += 1f;
        if (Held(input, "Down")) look.Y -= 1f;
        bool open = Rotator is not null && Round is { Can_Pause: true };
        if (look == Vector2.Zero || !open)
        {
            if (_turning) Rotator?.On_Drag_Ended();
            _turning = false;
            return;
        }
        if (!_turning) Rotator!.On_Drag_Started();
        _turning = true;
        float pixels = Arrow_Drag_Per_Second * input.ScreenHeight * World.Time.DeltaTime;
        Rotator!.On_Drag_Step(-look * pixels);
    }

    private static bool Held(InputFrame input, string key) => input.KeysDown.Contains(key) || input.KeysPressed.Contains(key);

    private static bool Any(HashSet<string> keys, string[] names)
    {
        foreach (var name in names)
            if (keys.Contains(name)) return true;
        return false;
    }
}
