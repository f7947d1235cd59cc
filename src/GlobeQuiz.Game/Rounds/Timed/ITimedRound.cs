namespace GlobeQuiz.Game.Rounds.Timed;

/// <summary>What the name cards and the OK button of the timed mode ask of their round.</summary>
public interface ITimedRound
{
    void Set_Selected_Panel(int id);

    void Push_OK_Btn();

    /// <summary>Whether a country and a card are both chosen and the round still judges.</summary>
    bool Can_Judge { get; }
}
