namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>The ranking value table: row k, column r holds the value of the (k+1)-th ranked answer of round r; row 0 the top value.</summary>
public sealed class ChallengeRankTable(IReadOnlyList<string[]> rows)
{
    public const string Name = "Ranking value table";
    public const int TopRow = 0;

    public IReadOnlyList<string[]> Rows { get; } = rows;

    public int Value(int k, int round) => ChallengeCsv.Int(Rows, k, round);
}
