using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>The five tables a challenge scene is built from, each behind its typed reader, and where they are shipped.</summary>
public sealed class ChallengeTables
{
    public const string QuestionPath = "data/challenge_question.csv";
    public const string AnswerPath = "data/challenge_answer.csv";
    public const string RankPath = "data/challenge_rank.csv";
    public const string TargetPath = "data/challenge_target.csv";
    public const string CountryPath = "data/countries.csv";

    public ChallengeTables(string question, string answer, string rank, string target, string country)
    {
        Question = new ChallengeQuestionTable(ChallengeCsv.Parse(question));
        Answer = new ChallengeAnswerTable(ChallengeCsv.Parse(answer));
        Rank = new ChallengeRankTable(ChallengeCsv.Parse(rank));
        Target = new ChallengeTargetTable(ChallengeCsv.Parse(target));
        Country = new ChallengeCountryTable(ChallengeCsv.Parse(country));
    }

    public ChallengeQuestionTable Question { get; }
    public ChallengeAnswerTable Answer { get; }
    public ChallengeRankTable Rank { get; }
    public ChallengeTargetTable Target { get; }
    public ChallengeCountryTable Country { get; }

    /// <summary>
    /// Reads and checks the five tables. Null when any is missing or faulty; <paramref name="faults"/> then names every
    /// fault found, so one look at the log tells what to mend.
    /// </summary>
    public static ChallengeTables? Load(ResourceStore resources, out IReadOnlyList<ChallengeTableFault> faults)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var missing = new List<ChallengeTableFault>();
        string Read(string path, string table)
        {
            var text = resources.LoadText(path);
            if (text is null) missing.Add(new ChallengeTableFault(table, -1, -1, $"{path} is missing or cannot be read"));
            return text ?? "";
        }
        var tables = new ChallengeTables(
            Read(QuestionPath, ChallengeQuestionTable.Name), Read(AnswerPath, ChallengeAnswerTable.Name),
            Read(RankPath, ChallengeRankTable.Name), Read(TargetPath, ChallengeTargetTable.Name),
            Read(CountryPath, ChallengeCountryTable.Name));
        if (missing.Count > 0)
        {
            faults = missing;
            return null;
        }
        faults = ChallengeTableValidator.Validate(tables);
        return faults.Count == 0 ? tables : null;
    }
}
