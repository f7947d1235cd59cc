using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;

namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>
/// Keeps the keyboard from the scene while an overlay is open: it runs before every other component of the step, takes
/// Esc as the overlay's own back key, and clears the step's keys.
/// </summary>
public sealed class OverlayKeys : Component
{
    public override int ExecutionOrder => int.MinValue;

    /// <summary>What Esc does; null ignores it.</summary>
    public Func<bool>? Back { get; set; }

    protected internal override void Update()
    {
        if (World.TryGet<InputFrame>() is not { } frame || frame.KeysPressed.Count == 0) return;
        bool back = frame.KeysPressed.Contains("Escape");
        frame.KeysPressed.Clear();
        if (back) Back?.Invoke();
    }
}
