using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.ChallengeMenu;

/// <summary>
/// Names what the start button plays: the stage of the shown page. It names no round: the challenge draws a new order
/// of the stage's 25 rounds at every start, so any round number shown here would be a guess.
/// </summary>
public sealed class Disp_Next_Stage_Round_CL : Component
{
    public const string StageKey = "challenge.menu.stage";

    public Load_Save_ChallengeMode? _Load_Save_ChallengeMode;
    public UIText? _Playing_Stage_Round;

    private bool _shown;

    // Without a menu that shows its page, the stage the challenge would play.
    protected override void Start()
    {
        if (!_shown && _Load_Save_ChallengeMode is not null) Show(_Load_Save_ChallengeMode.Stage_To_Play);
    }

    /// <summary>Shows the stage the start button plays; the menu calls it with every drawing of a page.</summary>
    public void Show(int stage)
    {
        if (_Playing_Stage_Round is null) return;
        _shown = true;
        LocalizedText.Bind(_Playing_Stage_Round, () => TextPattern.Fill(Localize_Util.Get_Localized_String(StageKey), stage));
    }
}
