namespace GlobeQuiz.Game.Rounds.Cards;

/// <summary>What the question cards and Random's OK button ask of their round manager, which hands itself to them.</summary>
public interface ICardRound
{
    /// <summary>Whether a card or country chosen now is taken (not after the round has ended).</summary>
    bool Accepts_Selection { get; }

    /// <summary>The country chosen on the globe, or -1.</summary>
    int Selected_Country { get; }

    /// <summary>The country of the chosen card, or -1.</summary>
    int Selected_Card { get; }

    /// <summary>Flag picture paths by country id.</summary>
    string?[] Flag { get; }

    void Set_Selected_Panel(int id);

    void Push_OK_Btn();

    /// <summary>A card answered rightly: its slot and country, then its removal from the stack.</summary>
    void Card_Answered(int slot, int id);
}
