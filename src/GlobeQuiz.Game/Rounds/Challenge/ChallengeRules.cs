namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>The fixed shape of the challenge: stages, rounds, which rounds draw or rank, and what an answer is worth.</summary>
public static class ChallengeRules
{
    public const int Stages = 9;
    public const int Rounds = 25;
    /// <summary>The challenge uses every row of the country table, Taiwan's included.</summary>
    public const int CountryCount = 197;
    public const int LanguageCount = 13;
    public const int FirstRankingRound = 11;
    public const int AnswerPoints = 100;

    private static readonly int[] RankPointTable =
        [300, 250, 200, 180, 170, 160, 150, 140, 130, 120, 80, 70, 60, 50, 40];

    public static bool IsRanking(int round) => round is >= FirstRankingRound and <= Rounds;

    /// <summary>How many countries round 9 and round 10 draw; 0 for the rounds whose answers stand in the table.</summary>
    public static int RandomDraw(int round) => round switch { 9 => 7, 10 => 15, _ => 0 };

    public static bool ReadsAnswerTable(int round) => RandomDraw(round) == 0;

    /// <summary>Points of a right answer of the given rank (1 = first) in a ranking round.</summary>
    public static int RankPoints(int rank) => rank switch
    {
        < 1 => 0,
        <= 15 => RankPointTable[rank - 1],
        <= 20 => 20,
        <= 25 => 10,
        <= 30 => 5,
        <= 40 => 4,
        <= 50 => 3,
        <= 60 => 2,
        <= 70 => 1,
        _ => 100,
    };

    /// <summary>Every point a round can give: each answer found once.</summary>
    public static int FullPoints(int round, int answerCount)
    {
        int count = ReadsAnswerTable(round) ? answerCount : RandomDraw(round);
        if (!IsRanking(round)) return AnswerPoints * count;
        int sum = 0;
        for (int rank = 1; rank <= count; rank++) sum += RankPoints(rank);
        return sum;
    }
}
