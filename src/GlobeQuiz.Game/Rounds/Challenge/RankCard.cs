namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>What the rank card of a right answer in a ranking round shows.</summary>
public sealed record RankCard(int CountryId, string FlagPath, int Rank, string SuffixKey, string NameKey, int Value, string UnitKey, float Ratio)
{
    public const string PrefixKey = "challenge.rank.prefix";

    /// <summary>
    /// Text key of the rank's suffix: first, second, third, and the general one from the fourth on, except for a later
    /// rank whose last digit is 1, 2 or 3 outside the teens (21, 32, 43), which has keys of its own: in English those
    /// end as the first three do ("21st"), where French keeps its general one ("21e", not the first's "1er").
    /// </summary>
    public static string Suffix(int rank) => rank switch
    {
        1 => "challenge.rank.1",
        2 => "challenge.rank.2",
        3 => "challenge.rank.3",
        _ when rank % 100 is >= 11 and <= 13 => "challenge.rank.n",
        _ => (rank % 10) switch
        {
            1 => "challenge.rank.n1",
            2 => "challenge.rank.n2",
            3 => "challenge.rank.n3",
            _ => "challenge.rank.n",
        },
    };

    /// <summary>Text key of the unit of a ranking round's values.</summary>
    public static string Unit(int round) => "challenge.unit." + round switch
    {
        11 => "1",
        12 => "2",
        13 => "3",
        14 => "4",
        15 or 16 or 17 => "5",
        18 => "6",
        _ => "7",
    };
}
