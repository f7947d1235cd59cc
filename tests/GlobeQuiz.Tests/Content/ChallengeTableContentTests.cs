using System.Text.RegularExpressions;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game.Rounds.Challenge;
using static GlobeQuiz.Tests.Content.ContentAssets;

namespace GlobeQuiz.Tests.Content;

public class ChallengeTableContentTests
{
    // A target must leave at least this share of the round's points unearned: misses and a lost answer can be made up.
    private const double Margin = 0.2;

    private static readonly Lazy<ChallengeTables> Shipped = new(() =>
    {
        var tables = ChallengeTables.Load(new ResourceStore(Root, new Logger { Capture = true, Output = null }), out var faults);
        Assert.True(tables is not null, string.Join("\n", faults));
        return tables!;
    });

    [Fact]
    public void The_shipped_tables_pass_the_games_own_check() => Assert.NotNull(Shipped.Value);

    [Fact]
    public void Every_target_rises_with_the_stage_and_stays_below_the_rounds_points_with_a_margin()
    {
        var t = Shipped.Value;
        var failures = new Failures();
        for (int r = 1; r <= ChallengeRules.Rounds; r++)
        {
            int full = ChallengeRules.FullPoints(r, t.Question.Count(r));
            for (int s = 1; s <= ChallengeRules.Stages; s++)
            {
                int target = t.Target.Target(s, r);
                failures.Check(target <= (1 - Margin) * full, $"stage {s} round {r}: target {target} of {full} points leaves less than {Margin:P0}");
                if (s > 1) failures.Check(target >= t.Target.Target(s - 1, r), $"stage {s} round {r}: target {target} below stage {s - 1}'s");
            }
            failures.Check(t.Target.Target(ChallengeRules.Stages, r) > t.Target.Target(1, r), $"round {r}: stage 9's target is not above stage 1's");
        }
        failures.AssertNone("challenge targets");
    }

    [Fact]
    public void Ranking_rounds_rank_at_most_seventy_countries_in_falling_order()
    {
        var t = Shipped.Value;
        var failures = new Failures();
        for (int r = ChallengeRules.FirstRankingRound; r <= ChallengeRules.Rounds; r++)
        {
            int count = t.Question.Count(r);
            failures.Check(count <= 70, $"round {r}: {count} ranked, more than 70");
            for (int k = 1; k < count; k++)
                failures.Check(t.Rank.Value(k, r) <= t.Rank.Value(k - 1, r), $"round {r} rank {k + 1}: {t.Rank.Value(k, r)} above rank {k}'s");
        }
        failures.AssertNone("ranking rounds");
    }

    [Fact]
    public void Every_question_key_has_a_text_in_every_language()
    {
        var t = Shipped.Value;
        var failures = new Failures();
        foreach (var dir in Directory.GetDirectories(PathOf("strings")))
        {
            var keys = Directory.GetFiles(dir, "*.tsv").SelectMany(File.ReadLines)
                .Where(l => l.Length > 0 && l[0] != '#').Select(l => l.Split('\t')[0]).ToHashSet();
            for (int r = 1; r <= ChallengeRules.Rounds; r++)
                failures.Check(keys.Contains(t.Question.Key(r)), $"{Path.GetFileName(dir)}: no text for {t.Question.Key(r)} (round {r})");
        }
        failures.AssertNone("question texts");
    }

    [Theory]
    [InlineData(1, "at be ch cz dk fr lu nl pl")] // the neighbours of Germany
    [InlineData(3, "br cd cg co ec ga id ke so st ug")] // the equator, São Tomé and Príncipe by Ilhéu das Rolas
    [InlineData(4, "ae bd bs cn dz eg in ly ml mm mr mx ne om sa td tw")] // the Tropic of Cancer: Morocco ends at 27°40' N
    [InlineData(8, "ad at be bg cy de ee es fi fr gr hr ie it lt lu lv mc me mt nl pt si sk sm va xk")] // the euro
    public void Answer_sets_hold_the_expected_countries(int round, string codes)
    {
        var t = Shipped.Value;
        var answers = Enumerable.Range(0, t.Question.Count(round)).Select(k => t.Country.Code(t.Answer.CountryId(k, round))).Order();
        Assert.Equal(codes.Split(' '), answers);
    }

    // What a reference atlas puts first: the figures are official statistics, not measured on our outlines.
    [Theory]
    [InlineData(19, "ru ca us cn")] // total area
    [InlineData(21, "dz")] // area, Africa
    [InlineData(13, "mc")] // people per km²
    [InlineData(14, "ca")] // coastline
    [InlineData(18, "cn ru")] // land borders
    [InlineData(15, "in cn")] // population
    [InlineData(11, "us cn")] // GDP at market exchange rates
    public void Ranking_rounds_open_with_the_reference_leaders(int round, string codes)
    {
        var t = Shipped.Value;
        var expected = codes.Split(' ');
        var leaders = Enumerable.Range(0, expected.Length).Select(k => t.Country.Code(t.Answer.CountryId(k, round)));
        Assert.Equal(expected, leaders);
    }

    // The source row names where each round's facts come from and of what year; a round on a tropic also names the
    // latitude it takes and the model and epoch that give it, since the tropics drift.
    [Fact]
    public void Every_round_names_the_source_and_year_of_its_facts()
    {
        var rows = File.ReadAllLines(PathOf("data/challenge_question.csv")).Select(l => l.Split(',')).ToList();
        var keys = rows.Single(r => r[0] == "question");
        var sources = rows.Single(r => r[0] == "source");
        var failures = new Failures();
        for (int c = 1; c < keys.Length; c++)
        {
            string key = keys[c], source = sources[c];
            if (source == "random") continue;
            failures.Check(Regex.IsMatch(source, @"\b(19|20)\d\d\b"), $"{key}: '{source}' names no year");
            if (key.Contains("tropic", StringComparison.Ordinal))
                failures.Check(Regex.IsMatch(source, @"\d+\.\d{4}° \(IAU 2006 .*J20\d\d\.\d\)"), $"{key}: '{source}' names no latitude with its model and epoch");
        }
        failures.AssertNone("challenge sources");
    }
}
