using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Rounds.Challenge;

namespace GlobeQuiz.Game.Screens.Challenge;

/// <summary>Shows the one message about faulty challenge tables, with the way back, and hides the round's HUD.</summary>
public sealed class ChallengeFaultPanel : Component
{
    private GM_CL? _gm;
    private GameObject? _panel;
    private bool _shown;

    public void Bind(GM_CL gm, GameObject panel) => (_gm, _panel) = (gm, panel);

    protected override void Update()
    {
        if (_shown || _gm is null || _panel is null || _gm.Table_Faults.Count == 0) return;
        _shown = true;
        foreach (var obj in _gm.array_Off_Disp_GameOver) obj?.SetActive(false);
        _gm._TimeSlider_CL?.Stop_Time();
        _panel.SetActive(true);
    }
}
