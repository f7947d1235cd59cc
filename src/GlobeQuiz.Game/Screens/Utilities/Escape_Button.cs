using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Screens.Utilities;

/// <summary>Esc presses the screen's way back, as a phone's back button would.</summary>
public sealed class Escape_Button : Component
{
    public UIButton? Button;

    protected override void Update()
    {
        if (World.TryGet<InputFrame>() is { } input && input.KeysPressed.Contains("Escape")) Button?.PerformClick();
    }
}
