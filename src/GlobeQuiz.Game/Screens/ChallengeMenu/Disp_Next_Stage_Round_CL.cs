using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.ChallengeMenu;

/// <summary>Shows the next stage and round to play, as the challenge holder has them.</summary>
public sealed class Disp_Next_Stage_Round_CL : Component
{
    public Load_Save_ChallengeMode? _Load_Save_ChallengeMode;
    public UIText? _Playing_Stage_Round;

    protected override void Start()
    {
        if (_Load_Save_ChallengeMode is null || _Playing_Stage_Round is null) return;
        // The stage the challenge scene will play, so a damaged or missing value shows as the 1 it plays.
        _Playing_Stage_Round.Text = Round_Disp.Label(_Load_Save_ChallengeMode.Stage_To_Play, _Load_Save_ChallengeMode.Next_Play_Round_ChallengeMode);
    }
}
