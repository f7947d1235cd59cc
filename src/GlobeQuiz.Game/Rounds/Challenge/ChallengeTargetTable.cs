namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>The target score table: row s, column r holds the score that clears round r of stage s.</summary>
public sealed class ChallengeTargetTable(IReadOnlyList<string[]> rows)
{
    public const string Name = "Target score table";

    public IReadOnlyList<string[]> Rows { get; } = rows;

    public int Target(int stage, int round) => ChallengeCsv.Int(Rows, stage, round);
}
