using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// A round's pause menu, alike in every mode: opening puts the blocker up, hides the HUD under the panels and shows the
/// three options; closing takes the end banner and the blocker down and brings the HUD back. A mode says whether its
/// blocker stays after closing; when to pause and what holds the time stay with the mode.
/// </summary>
public readonly record struct PauseMenu(GameObject? Blocker, GameObject? Banner, IEnumerable<GameObject?> Hud,
    GameObject? Title, GameObject? Back, GameObject? Retry)
{
    /// <summary>The options are on screen.</summary>
    public bool Shown => Back is { ActiveSelf: true };

    public void Open()
    {
        Blocker?.SetActive(true);
        PausePanels.Show(false, Hud);
        PausePanels.Show(true, Title, Back, Retry);
    }

    public void Close(bool blockerStays = false)
    {
        Banner?.SetActive(false);
        Blocker?.SetActive(blockerStays);
        PausePanels.Show(true, Hud);
        PausePanels.Show(false, Title, Back, Retry);
    }
}
