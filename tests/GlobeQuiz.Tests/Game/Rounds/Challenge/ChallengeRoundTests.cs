/*
 * Checks the challenge rules on the scene that ChallengeRound builds: drawing rounds, filling the
 * name list, judging pairs, scoring, and ending or restarting a stage. A test typically sets up a
 * round with Play, judges pairs with Answer, steps the world past a delay and reads the state.
 * After a clear, Stage_Check_Delay passes before the next round or the end of the stage, and after
 * an end Result_Delay passes before the result panel shows. The gauge starts at 1000 and loses
 * about 8 a second, so checks of the time allow some drift.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds.Challenge;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Content;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Challenge;

public class ChallengeRoundTests
{
    [Fact]
    public void The_round_order_is_drawn_from_the_seed_and_the_first_round_is_the_one_at_position_one()
    {
        // Equal seeds must give the same order and a different seed another one. Position 0 holds
        // a filler 0, with the rounds 1 to 25 shuffled behind it.
        var a = new ChallengeRound(seed: 11);
        var b = new ChallengeRound(seed: 11);
        var c = new ChallengeRound(seed: 12);
        Assert.Equal(0, a.GM.Nokori_Round[0]);
        Assert.Equal(Enumerable.Range(1, 25), a.GM.Nokori_Round.Skip(1).Order());
        Assert.Equal(a.GM.Nokori_Round, b.GM.Nokori_Round);
        Assert.NotEqual(a.GM.Nokori_Round, c.GM.Nokori_Round);
        Assert.Equal(a.GM.Nokori_Round[1], a.GM.Playing_Round);
        Assert.Equal(1, a.GM.Playing_Round_Junban);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(9, 9)]
    [InlineData(0, 1)]
    [InlineData(12, 1)]
    [InlineData(null, 1)]
    public void The_stage_played_is_the_saved_next_stage_when_it_is_one_to_nine(int? saved, int stage)
    {
        var round = new ChallengeRound(savedStage: saved);
        Assert.Equal(stage, round.GM.Playing_Stage);
        // The target score depends on the stage and on the round drawn first, so it shows that the
        // chosen stage also reached the tables.
        Assert.Equal(round.GM.Tables!.Target.Target(stage, round.GM.Playing_Round), round.Score.Cdn_Score);
    }

    [Theory]
    [InlineData(9, 7)]
    [InlineData(10, 15)]
    public void Rounds_nine_and_ten_draw_distinct_countries_below_196_and_list_just_those(int roundNo, int count)
    {
        var round = new ChallengeRound();
        // In a round up to 8, stage 2 would list all the names and stage 4 just the answers. Here
        // both list just the answers, so the stage makes no difference in rounds 9 and 10.
        foreach (int stage in new[] { 2, 4 })
        {
            round.Play(roundNo, stage);
            Assert.Equal(count, round.GM.Seikai_Cnt.Distinct().Count());
            // 196 is the id of an existing country object, yet it must not be drawn.
            Assert.All(round.GM.Seikai_Cnt, id => Assert.InRange(id, 0, 195));
            Assert.Equal(round.GM.Seikai_Cnt.Order(), round.Listed.Order());
        }
    }

    /// <summary>
    /// The short list needs both conditions: stage 1 has it in round 8 but shows all ids from 0 to
    /// 196 in round 15, and stage 5 shows them all in round 3. The last flag is for Disp_Top,
    /// expected in rounds 15 and 25 but not in the earlier ones.
    /// </summary>
    [Theory]
    [InlineData(4, 3, false, false)]
    [InlineData(5, 3, true, false)]
    [InlineData(1, 8, false, false)]
    [InlineData(7, 1, false, false)]
    [InlineData(3, 6, true, false)]
    [InlineData(1, 15, true, true)]
    [InlineData(4, 25, true, true)]
    public void The_name_list_holds_only_the_answers_in_stages_one_four_seven_of_rounds_one_to_eight(int stage, int roundNo, bool all, bool top)
    {
        var round = new ChallengeRound();
        round.Play(roundNo, stage);
        Assert.Equal(all ? Enumerable.Range(0, 197) : round.GM.Seikai_Cnt.Order(), round.Listed.Order());
        Assert.Equal(top, round.GM.Disp_Top!.ActiveSelf);
    }

    [Fact]
    public void Judging_a_right_answer_a_miss_and_a_located_country()
    {
        var round = new ChallengeRound();
        // Stage 3 lists all the names, so the outsider has a card to push as well.
        round.Play(1, 3);
        var gm = round.GM;
        int answer = gm.Seikai_Cnt[0], other = gm.Seikai_Cnt[1];
        int outsider = Enumerable.Range(0, 197).First(id => !gm.Seikai_Cnt.Contains(id));

        // A miss: the pair stays, OK stays pressable, each press costs 30 of time and 10 x stage points (never below 0).
        round.Answer(answer, other);
        // The tolerance leaves room for the running gauge. Stage 3 would take 30 points, but the
        // score is already 0 and stays there.
        Assert.Equal(1000f - 30f, round.Time.time, 0.5f);
        Assert.Equal(0f, round.Score.desiredNumber);
        Assert.True(round.Ok.Is_Pressable);
        // The wrong pair is still chosen, so this press is judged like the first and takes another
        // 30.
        round.Ok.Push_OK_Btn();
        Assert.Equal(1000f - 60f, round.Time.time, 0.5f);

        // The right card: 100 points, +200 time (at most 1000), its card leaves the list, OK is disabled.
        gm.array_Cnt_Panel[answer]!.FindChild(Panel_Cnt_CL.ButtonName)!.GetComponent<Panel_Button_CL>()!.Push();
        // The country is still chosen from the misses, so changing the card alone makes the pair
        // right.
        round.Ok.Push_OK_Btn();
        round.World.StepSeconds(0.7);
        Assert.Equal(100f, round.Score.desiredNumber);
        Assert.InRange(round.Time.time, 1000f - 60f - 8f, 1000f);
        Assert.DoesNotContain(answer, round.Listed);
        Assert.False(round.Ok.Is_Pressable);
        Assert.True(round.Country(answer).Cnt_answered);
        Assert.Equal((-1, -1), (gm.selected_Cnt_id, gm.selected_Panel_id));

        // A located country that is not an answer: grey, +100 time, no points, not chosen again this round.
        round.Time.time = 500f;
        round.Answer(outsider, outsider);
        round.World.StepSeconds(0.7);
        Assert.Equal(Cnt_Object_CL.Gray_Color, round.Country(outsider).Shown_Color);
        // 500 + 100, less 0.7 s of drain at 8 a second, is about 594.
        Assert.InRange(round.Time.time, 590f, 600f);
        Assert.Equal(100f, round.Score.desiredNumber);
        // A country already judged refuses to be chosen, so the id stays at -1, the mark for no
        // choice.
        gm.Set_Selected_Cnt(outsider);
        Assert.Equal(-1, gm.selected_Cnt_id);
        // Right answers and merely located countries share one list, in the order they were
        // judged.
        Assert.Equal([answer, outsider], gm.list_Seikai_Cnt);
    }

    /// <summary>
    /// The cost is 10 x stage from 1 to 10 and nothing outside: stage 9 takes 90 from 500, stages 0
    /// and 11 take none. At stage 5, 20 - 50 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 500f, 490f)]
    [InlineData(3, 500f, 470f)]
    [InlineData(9, 500f, 410f)]
    [InlineData(10, 500f, 400f)]
    [InlineData(11, 500f, 500f)]
    [InlineData(0, 500f, 500f)]
    [InlineData(5, 20f, 0f)]
    public void A_miss_costs_30_of_time_and_ten_points_a_stage_up_to_stage_10_never_going_below_0(int stage, float before, float after)
    {
        var round = new ChallengeRound();
        round.Play(1, stage);
        round.Score.desiredNumber = before;
        float time = round.Time.time;
        // Both ids are answers, so both have cards even in stage 1, whose list holds nothing else;
        // paired crosswise they still miss.
        round.Answer(round.GM.Seikai_Cnt[0], round.GM.Seikai_Cnt[1]);
        Assert.Equal(after, round.Score.desiredNumber);
        Assert.Equal(time - 30f, round.Time.time, 0.01f);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(9, true)]
    [InlineData(3, false)]
    public void The_stage_result_s_Next_leaves_after_a_cleared_stage_the_last_one_included_and_offers_the_restart_after_a_time_out(int stage, bool cleared)
    {
        var round = new ChallengeRound();
        var restart = new GameObject("Panel_Restart");
        restart.SetActive(false);
        var result = round.Result.AddComponent<Result_CL_Stage>();
        result._GameManager = round.GM;
        result.array_PanelRestart = [restart];
        round.GM.Playing_Stage = stage;
        round.GM.Cleared_Stage = cleared;
        round.Result.SetActive(true);

        // No step follows, so PendingLoad shows a load that was asked for and not yet carried out.
        // The flag is dropped either way; the result panel closes just when the restart panel
        // takes its place.
        result.Next();
        Assert.False(round.GM.Cleared_Stage);
        Assert.Equal(cleared ? SceneNames.ChallengeMenu : null, round.World.Scenes.PendingLoad);
        Assert.Equal(!cleared, restart.ActiveSelf);
        Assert.Equal(cleared, round.Result.ActiveSelf);
    }

    [Fact]
    public void The_first_choice_of_a_round_does_not_deselect_itself()
    {
        var round = new ChallengeRound();
        // 0 is the id of a real country, so a choice left at an int's default of 0 would pass for
        // this country being chosen already. No choice has to be marked by something else, such as
        // -1.
        round.Country(0).Select_Cnt();
        Assert.True(round.Country(0).Cnt_selected);
        round.Country(145).Select_Cnt();
        Assert.False(round.Country(0).Cnt_selected);
        Assert.True(round.Country(145).Cnt_selected);
    }

    /// <summary>
    /// The points fall in steps from 300 at rank 1 to 1 at rank 70, but rank 71 gives 100, so the
    /// fall does not simply go on.
    /// </summary>
    [Theory]
    [InlineData(1, 300)]
    [InlineData(4, 180)]
    [InlineData(15, 40)]
    [InlineData(16, 20)]
    [InlineData(30, 5)]
    [InlineData(55, 2)]
    [InlineData(70, 1)]
    [InlineData(71, 100)]
    public void Rank_points(int rank, int points) => Assert.Equal(points, ChallengeRules.RankPoints(rank));

    // Ranks as the rank card writes them, from the shipped tables: the teens and the later ranks past the first three.
    [Theory]
    [InlineData(1, "1st", "1er")]
    [InlineData(3, "3rd", "3e")]
    [InlineData(4, "4th", "4e")]
    [InlineData(11, "11th", "11e")]
    [InlineData(12, "12th", "12e")]
    [InlineData(13, "13th", "13e")]
    [InlineData(21, "21st", "21e")]
    [InlineData(22, "22nd", "22e")]
    [InlineData(23, "23rd", "23e")]
    [InlineData(30, "30th", "30e")]
    [InlineData(43, "43rd", "43e")]
    public void A_rank_reads_as_its_language_writes_it(int rank, string english, string french)
    {
        var log = new Logger { Capture = true, Output = null };
        var resources = new ResourceStore(TestWorld.AssetRoot, log);
        string Written(string locale)
        {
            var table = StringTables.ReadLocale(resources, locale, log);
            // Suffix gets the rank but no language, so its key must suit both tables. Ranks 1 and
            // 21 both end in "st" in English but in "er" and "e" in French, so they cannot share
            // one key.
            return table[RankCard.PrefixKey] + rank + table[RankCard.Suffix(rank)];
        }
        Assert.Equal((english, french), (Written("en"), Written("fr")));
    }

    [Fact]
    public void A_right_answer_in_a_ranking_round_scores_by_rank_and_fills_the_rank_card()
    {
        var round = new ChallengeRound();
        round.Play(19, 2);
        var gm = round.GM;
        // The answers stand in rank order, so index 1 is rank 2; its 250 points take the place of
        // the usual 100.
        int second = gm.Seikai_Cnt[1];
        round.Answer(second, second);
        var card = Assert.Single(round.RankCards);
        Assert.Equal(250f, round.Score.desiredNumber);
        Assert.Equal((2, "challenge.rank.2", "challenge.unit.7"), (card.Rank, card.SuffixKey, card.UnitKey));
        Assert.Equal(gm.Tables!.Rank.Value(1, 19), card.Value);
        // On the scale of Full the leader stands at 0.9 and the others in proportion to their
        // value: half the leader's value gives 0.45.
        Assert.Equal(0.9f * card.Value / gm.Tables.Rank.Value(0, 19), card.Ratio * Gauge_Slider_CL.Full, 4);
        // A reference value of 0 must give an empty gauge and not an infinite ratio.
        Assert.Equal(0f, Gauge_Slider_CL.Ratio(120f, 0f));
    }

    [Fact]
    public void A_round_clears_once_and_the_next_one_starts_after_the_clear_with_the_score_back_at_zero()
    {
        var round = new ChallengeRound();
        round.Play(1, 1);
        var gm = round.GM;
        int target = round.Score.Cdn_Score;
        // A copy, because the next round gets its own answers while these ids are still checked at
        // the end.
        var answers = gm.Seikai_Cnt.ToList();
        // Counts the answers given. Both arguments in the loop get the same id, because k rises
        // only after the second one is read, so at the end 100 x k is the score.
        int k = 0;
        while (!gm.Round_Is_Cleared) round.Answer(answers[k], answers[k++]);
        Assert.Equal(target, 100 * k);
        Assert.True(round.Jammer.ActiveSelf);
        Assert.True(round.Banner.ActiveSelf);
        // The cells are indexed by stage first and round second.
        Assert.True(round.Store.TryGetIntArray2D(ChallengeSaveKeys.ClearTable, out var saved) && saved[1, 1] == 1);

        // An answer in the pause before the next round is not judged and clears nothing again.
        round.Answer(answers[k], answers[k]);
        Assert.Equal(target, (int)round.Score.desiredNumber);
        Assert.Equal([1], gm.Clear_Round);

        // After this wait the next round is set up behind the blocker, which stays for
        // Question_Seconds more. By the time it goes, the score and the answered marks of the last
        // round are gone.
        round.World.StepSeconds(GM_CL.Stage_Check_Delay + 0.1);
        Assert.NotEqual(1, gm.Playing_Round);
        Assert.Equal(2, gm.Playing_Round_Junban);
        Assert.True(round.Jammer.ActiveSelf);
        Assert.False(round.Banner.ActiveSelf);
        round.World.StepSeconds(GM_CL.Question_Seconds);
        Assert.False(round.Jammer.ActiveSelf);
        Assert.Equal(0f, round.Score.desiredNumber);
        Assert.All(answers.Take(k), id => Assert.False(round.Country(id).Cnt_answered));
    }

    [Fact]
    public void The_25th_distinct_clear_ends_the_stage_with_its_cell_saved()
    {
        var round = new ChallengeRound();
        var gm = round.GM;
        int last = gm.Nokori_Round[25];
        // Marks positions 1 to 24 as cleared, so Next_Round takes position 25 and one more clear
        // completes the stage.
        gm.Clear_Round.AddRange(gm.Nokori_Round.Skip(1).Take(24));
        gm.Next_Round();
        Assert.Equal(last, gm.Playing_Round);
        var answers = gm.Seikai_Cnt.ToList();
        for (int k = 0; !gm.Round_Is_Cleared; k++) round.Answer(answers[k], answers[k]);
        // The first of two waits: the stage is decided and saved after it, but the result panel
        // needs Result_Delay as well.
        round.World.StepSeconds(GM_CL.Stage_Check_Delay + 0.1);
        Assert.True(gm.Cleared_Stage);
        Assert.Equal(1, round.GameOvers);
        Assert.True(round.Store.TryGetIntArray2D(ChallengeSaveKeys.ClearTable, out var saved) && saved[1, last] == 1);
        round.World.StepSeconds(GM_CL.Result_Delay);
        Assert.True(round.Result.ActiveSelf);
        Assert.False(round.Jammer.ActiveSelf);
    }

    [Fact]
    public void The_25th_clear_is_the_stage_s_even_when_the_time_would_run_out_before_the_stage_check()
    {
        var round = new ChallengeRound();
        var gm = round.GM;
        gm.Clear_Round.AddRange(gm.Nokori_Round.Skip(1).Take(24));
        gm.Next_Round();
        var answers = gm.Seikai_Cnt.ToList();
        for (int k = 0; !gm.Round_Is_Cleared; k++) round.Answer(answers[k], answers[k]);
        // Lets the time bonus of the last answer finish, so that it cannot raise the gauge again
        // after it is set by hand.
        round.World.StepSeconds(TimeSlider_CL.Bonus_Seconds + 0.1);
        // Less than the stage check's wait is left on the gauge.
        round.Time.time = TimeSlider_CL.Decrease;
        round.World.StepSeconds(GM_CL.Stage_Check_Delay);
        Assert.True(gm.Cleared_Stage);
        // One end in total: the clear wins, and the empty gauge must not end the game a second
        // time.
        Assert.Equal(1, round.GameOvers);
        round.World.StepSeconds(GM_CL.Result_Delay);
        Assert.True(round.Result.ActiveSelf);
    }

    [Fact]
    public void The_gauge_runs_out_after_about_125_seconds_and_ends_the_game_once()
    {
        var round = new ChallengeRound();
        // 1000 at 8 a second last 125 s, so nothing may happen by 124.5 and the end must have come
        // by 125.5.
        round.World.StepSeconds(124.5);
        Assert.Equal(0, round.GameOvers);
        round.World.StepSeconds(1.0);
        Assert.Equal(1, round.GameOvers);
        Assert.True(round.Time.StopTime);
        round.World.StepSeconds(GM_CL.Result_Delay + 0.1);
        Assert.True(round.Result.ActiveSelf);
        Assert.False(round.Jammer.ActiveSelf);
        // Neither a second call nor 30 s more on the stopped gauge may log another end.
        round.GM.End_Game();
        round.World.StepSeconds(30);
        Assert.Equal(1, round.GameOvers);
    }

    [Fact]
    public void The_restart_forgets_the_chosen_pair_and_a_second_game_over_shows_its_result_again()
    {
        var round = new ChallengeRound();
        var gm = round.GM;
        // 5 and 6 do not match, so the pair stays chosen and OK stays pressable, which is the
        // state the restart has to clear.
        round.Answer(5, 6);
        Assert.True(round.Ok.Is_Pressable);
        // At 8 a second this is used up in about 0.13 s, well within the half second added to the
        // result delay.
        round.Time.time = 1f;
        round.World.StepSeconds(GM_CL.Result_Delay + 0.5);
        Assert.Equal(1, round.GameOvers);

        gm.Restart_Challenge();
        Assert.Equal((-1, -1), (gm.selected_Cnt_id, gm.selected_Panel_id));
        Assert.False(round.Ok.Is_Pressable);
        Assert.False(round.Country(5).Cnt_selected);
        Assert.Empty(gm.Clear_Round);
        round.World.StepSeconds(3);
        // Three full seconds of drain would take 24 and leave 976. More than 990 shows that the
        // gauge stands still for a while after the restart.
        Assert.InRange(round.Time.time, 990f, 1000f);

        // Hidden by hand, so that finding it active below proves the second end showed it again. A
        // gauge set below 0 counts as run out, too.
        round.Result.SetActive(false);
        round.Time.time = -5f;
        round.World.StepSeconds(GM_CL.Result_Delay + 0.5);
        Assert.Equal(2, round.GameOvers);
        Assert.True(round.Result.ActiveSelf);
        Assert.False(round.Jammer.ActiveSelf);
    }

    [Fact]
    public void Faulty_tables_set_up_no_round_and_name_the_fault()
    {
        string Read(string path) => File.ReadAllText(ContentAssets.PathOf(path));
        // Just the question table is altered; the other four are passed as they are shipped, so
        // the fault found comes from this change.
        var broken = new ChallengeTables(Read(ChallengeTables.QuestionPath).Replace("answers,9,", "answers,99,", StringComparison.Ordinal),
            Read(ChallengeTables.AnswerPath), Read(ChallengeTables.RankPath), Read(ChallengeTables.TargetPath), Read(ChallengeTables.CountryPath));
        var round = new ChallengeRound(tables: broken);
        Assert.NotEmpty(round.GM.Table_Faults);
        Assert.Null(round.GM.Tables);
        Assert.Equal(0, round.GM.Playing_Round);
        Assert.Empty(round.Listed);
        // No assertion follows: pressing OK and stepping without a round must simply not throw.
        round.GM.Push_OK_Btn();
        round.World.StepSeconds(1);
    }
}
