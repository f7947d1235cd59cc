namespace GlobeQuiz.Game.Rounds.Core;

/// <summary>
/// The choices of a round and the steps every mode shares: choosing a country (the one before loses its look and its
/// arrow, a small one shows its arrow, OK wakes), choosing a card, and judging the pair on OK. What differs by mode
/// comes from its <see cref="IRoundRules"/>.
/// </summary>
public sealed class RoundChoice(IRoundRules rules)
{
    /// <summary>The chosen country, or -1.</summary>
    public int Country { get; set; } = -1;

    /// <summary>The chosen card's country, or -1.</summary>
    public int Card { get; set; } = -1;

    /// <summary>The country chosen before, whose look and arrow go at the next choice; -1 for none.</summary>
    public int Previous { get; set; } = -1;

    /// <summary>The card chosen last, whose look goes at the next card choice; -1 for none.</summary>
    public int Card_Now { get; set; } = -1;

    /// <summary>The card of the choice being made.</summary>
    public int Card_New { get; set; } = -1;

    public bool Both_Chosen => Country >= 0 && Card >= 0;

    /// <summary>A country was chosen; refused after the end and when it is found already.</summary>
    public void Set_Selected_Cnt(int id)
    {
        if (!rules.Accepts_Choice)
        {
            // The country marked itself before it asked; it must not stay marked while the round ignores it.
            rules.Country(id)?.Deselect_Cnt();
            return;
        }
        if (rules.Is_Found(id)) return;
        bool small = rules.Is_Small(id);
        rules.Play(small ? ChoiceSound.Small_Country : ChoiceSound.Big_Country);
        if (Previous >= 0 && Previous != id)
        {
            rules.Arrows?.Hide_Arrow(Previous);
            rules.Country(Previous)?.Deselect_Cnt();
        }
        if (small) rules.Arrows?.Show_Arrow(id);
        Previous = id;
        Country = id;
        rules.Country_Chosen(id);
        rules.Ok?.Enable_OK_Btn();
    }

    /// <summary>A card was chosen; refused after the end.</summary>
    public void Set_Selected_Panel(int id)
    {
        if (!rules.Accepts_Choice || id < 0) return;
        rules.Play(ChoiceSound.Card);
        int previous = Card_Now;
        Card_New = id;
        Card_Now = id;
        Card = id;
        rules.Card_Chosen(previous, id);
        rules.Ok?.Enable_OK_Btn();
    }

    /// <summary>
    /// OK: a right answer when the chosen country is the chosen card's. A right answer clears both choices and puts OK
    /// to sleep; a wrong one keeps them. Without both, or when the round takes no choice, nothing happens.
    /// </summary>
    public void Push_OK_Btn()
    {
        if (!rules.Accepts_Choice || !Both_Chosen) return;
        int id = Country;
        if (id != Card)
        {
            rules.Wrong_Answer();
            return;
        }
        rules.Right_Answer(id);
        rules.Arrows?.Hide_Arrow(id);
        rules.Ok?.Disable_OK_Btn();
        // The found country keeps its look: nothing is left to take away at the next choice.
        Country = Card = Previous = Card_Now = -1;
    }

    /// <summary>Drops both choices (a new round of questions): the chosen country and card lose their looks.</summary>
    public void Clear(Action<int>? cardLook = null)
    {
        if (Previous >= 0)
        {
            rules.Arrows?.Hide_Arrow(Previous);
            rules.Country(Previous)?.Deselect_Cnt();
        }
        if (Card_Now >= 0) cardLook?.Invoke(Card_Now);
        Country = Card = Previous = Card_Now = -1;
        rules.Ok?.Disable_OK_Btn();
    }
}
