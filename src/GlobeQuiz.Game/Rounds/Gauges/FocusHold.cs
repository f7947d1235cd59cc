using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Services.Ads;

namespace GlobeQuiz.Game.Rounds.Gauges;

/// <summary>
/// Holds a timed round's time and combo gauges while the window has no focus, and opens the round's pause menu as
/// soon as nothing on screen forbids it (a stage-start, a menu already open). The hold outlasts the focus until the
/// player has left the pause menu, and it is a flag of its own on the gauges, so a refill's resume cannot lift it.
/// </summary>
/// <param name="canPause">Whether the pause menu may open now.</param>
/// <param name="pause">Opens it.</param>
/// <param name="isPaused">Whether the pause menu is open.</param>
public sealed class FocusHold(Func<bool> canPause, Action pause, Func<bool> isPaused)
{
    public bool Held { get; private set; }

    /// <param name="running">The round takes answers (not ended).</param>
    public void Update(InputFrame input, bool running, TimeSlider? time, ComboSlider? combo)
    {
        bool away = !input.HasFocus && running;
        if (away && canPause()) pause();
        Held = away || (Held && isPaused());
        // A card over the round (an advertisement before a retry) stops the gauges as well, without the pause menu.
        bool covered = ((Component?)time ?? combo)?.World is { } world && ServiceOverlay.IsOpen(world);
        if (time is not null) time.Held = Held || covered;
        if (combo is not null) combo.Held = Held || covered;
    }
}
