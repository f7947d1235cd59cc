namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>One fault of a challenge table: which table, row and column (from 0; -1 when the whole table or row is meant).</summary>
public sealed record ChallengeTableFault(string Table, int Row, int Column, string Message)
{
    public override string ToString() => (Row, Column) switch
    {
        (< 0, _) => $"{Table}: {Message}",
        (_, < 0) => $"{Table} row {Row}: {Message}",
        _ => $"{Table} row {Row}, column {Column}: {Message}",
    };
}
