namespace GlobeQuiz.Game.Rounds.AnswerList;

/// <summary>What World Tour's answer list and OK button ask of their round manager.</summary>
public interface IAnswerRound
{
    /// <summary>Whether an answer chosen now is taken (not after the round has ended).</summary>
    bool Accepts_Selection { get; }

    /// <summary>The country chosen on the globe, or -1.</summary>
    int Selected_Country { get; }

    /// <summary>The country of the chosen answer, or -1.</summary>
    int Selected_Answer { get; }

    void Set_Selected_Panel(int id);

    void Push_OK_Btn();
}
