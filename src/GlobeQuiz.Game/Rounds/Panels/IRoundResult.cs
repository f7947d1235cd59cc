namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>What the stage, result and EXP panels show of a round.</summary>
public interface IRoundResult
{
    int Stage_No { get; }

    /// <summary>The countries of the round.</summary>
    int Cnt_Max_No { get; }

    /// <summary>The countries found.</summary>
    int Found_Count { get; }

    /// <summary>EXP gained in this round.</summary>
    int sEXP { get; }

    /// <summary>Whether a clear without a continue at this level and area leads to the special clear scene.</summary>
    bool Earns_Special_Clear { get; }
}
