using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Game.Rounds.AnswerList;

/// <summary>World Tour's OK button: usable once a country and an answer are both chosen; a press judges them.</summary>
public sealed class Btn_OK_Manager : RoundOkButton
{
    public IAnswerRound? _GameManager;

    protected override bool Both_Chosen => _GameManager is { Selected_Country: not -1, Selected_Answer: not -1 };

    protected override void Judge() => _GameManager?.Push_OK_Btn();
}
