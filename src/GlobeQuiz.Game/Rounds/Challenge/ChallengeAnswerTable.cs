namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>The answer table: row k, column r holds the country id of the (k+1)-th answer of round r (rank order in ranking rounds).</summary>
public sealed class ChallengeAnswerTable(IReadOnlyList<string[]> rows)
{
    public const string Name = "Answer table";

    public IReadOnlyList<string[]> Rows { get; } = rows;

    public int CountryId(int k, int round) => ChallengeCsv.Int(Rows, k, round);
}
