namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>
/// One fault of a challenge table: which table, row and column (from 0; -1 when the whole table or row is meant). Shown
/// with the row as its line in the file (from 1), as an editor numbers it.
/// </summary>
public sealed record ChallengeTableFault(string Table, int Row, int Column, string Message)
{
    public override string ToString() => (Row, Column) switch
    {
        (< 0, _) => $"{Table}: {Message}",
        (_, < 0) => $"{Table} line {Row + 1}: {Message}",
        _ => $"{Table} line {Row + 1}, column {Column}: {Message}",
    };
}
