using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Game.Rounds.Cards;

/// <summary>Random's OK button: usable once a country and a card are both chosen; a press judges them.</summary>
public sealed class Btn_OK_Manager_RM : RoundOkButton
{
    public ICardRound? _GM_RM;

    protected override bool Both_Chosen => _GM_RM is { Selected_Country: not -1, Selected_Card: not -1 };

    protected override void Judge() => _GM_RM?.Push_OK_Btn();
}
