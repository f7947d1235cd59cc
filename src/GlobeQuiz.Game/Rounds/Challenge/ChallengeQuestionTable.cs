namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>The question table: in column r (round r) the text key of the question and its answer count.</summary>
public sealed class ChallengeQuestionTable(IReadOnlyList<string[]> rows)
{
    public const string Name = "Question table";
    public const int KeyRow = 0;
    public const int CountRow = 2;

    public IReadOnlyList<string[]> Rows { get; } = rows;

    public string Key(int round) => ChallengeCsv.Cell(Rows, KeyRow, round) ?? "";

    /// <summary>The answer count as written; the question panel shows it so.</summary>
    public string CountText(int round) => ChallengeCsv.Cell(Rows, CountRow, round) ?? "";

    public int Count(int round) => ChallengeCsv.Int(Rows, CountRow, round);
}
