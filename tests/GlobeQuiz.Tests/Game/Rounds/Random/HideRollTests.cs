/*
 * Checks which cards of a random round hide their flag or name. The expected tables are written
 * out as dice, and every face is fed to Roll_Hide_Type through a ScriptedRandom, which also
 * records the ranges asked for. The last test runs a real round to show that a card keeps its roll
 * when the stage changes.
 */
using GlobeQuiz.Game.Rounds;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class HideRollTests
{
    // Per pattern: the die's faces and the hide type of faces 1, 2, ... in turn.
    private static readonly int[] A = [0, 0, 0, 0, 0, 0, 1, 1, 2, 2];
    private static readonly int[] B = [0, 0, 0, 0, 0, 0, 0, 0, 1, 2];
    /// <summary>
    /// Two faces and no 0, so a card always hides something: 1 its flag, 2 its name.
    /// </summary>
    private static readonly int[] C = [1, 2];
    private static readonly int[] D = [0, 0, 0, 0, 0, 0, 0, 0, 0, 1];
    private static readonly int[] E = [0, 0, 0, 0, 0, 1, 1, 1, 1, 2];
    private static readonly int[] F = [1, 2, 2];
    private static readonly int[] VeryHard = [0, 1, 1, 2, 2];

    /// <summary>The stage tables of Normal (level 2) and Hard (level 3); null: no roll, nothing hidden.</summary>
    private static int[]? Expected(int level, int stage) => level switch
    {
        0 or 1 => null,
        4 => VeryHard,
        _ => stage switch
        {
            1 => D,
            2 or 4 => B,
            3 or 6 or 7 or 8 or 9 or 11 or 13 or 14 or 15 or 16 or 17 or 18 => A,
            5 => E,
            12 => C,
            19 => level == 2 ? C : F,
            _ => null,
        },
    };

    public static TheoryData<int, int> LevelsAndStages()
    {
        var data = new TheoryData<int, int>();
        // Five levels by 22 stages give 110 cases, including stages 0, 20 and 21, for which Normal
        // and Hard have no die.
        for (int level = 0; level <= 4; level++)
            for (int stage = 0; stage <= 21; stage++) data.Add(level, stage);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndStages))]
    public void Every_face_of_the_roll_gives_the_table_s_hide_type(int level, int stage)
    {
        var pattern = Expected(level, stage);
        if (pattern is null)
        {
            var random = new ScriptedRandom();
            Assert.Equal(GM_RM.Hide_None, GM_RM.Roll_Hide_Type(level, stage, random));
            // Nothing hidden must also mean nothing rolled: a needless draw would shift later
            // results from the same random source.
            Assert.Empty(random.Asked);
            return;
        }
        for (int face = 1; face <= pattern.Length; face++)
        {
            // The upper bound is exclusive, so ten faces are asked for as 1 to 11. Checking the
            // range as well catches a die of the wrong size that happens to give the right type.
            var random = new ScriptedRandom().Queue(1, pattern.Length + 1, face);
            Assert.Equal(pattern[face - 1], GM_RM.Roll_Hide_Type(level, stage, random));
            Assert.Equal([(1, pattern.Length + 1)], random.Asked);
        }
    }

    [Fact]
    public void A_card_keeps_the_hide_type_rolled_at_its_deal_after_the_stage_changes()
    {
        // Hard, stage 12: the first card hides its flag, the second its name, the rest come at stage 10 and hide nothing.
        var random = new ScriptedRandom().Queue(1, 3, 1, 2);
        using var round = new RandomRound(level: 3, random: random);
        var rm = round.RM;
        rm.Stage_No = 12;
        // Cards come at 0.4 s and 0.8 s and the third at 1.2 s, so exactly two are rolled at stage
        // 12 and use up the two queued faces.
        round.World.StepSeconds(0.85);
        rm.Stage_No = 10;
        round.Deal();
        Assert.Equal([1, 2, 0, 0, 0, 0, 0], round.Stack.Select(c => c.Hide_Type));
        Assert.Equal(rm.Flag_hatena, round.Stack[0].Flag_Path);
        Assert.True(round.Stack[0].Name_Shown);
        Assert.Equal(rm.Flag[round.Stack[1].Cnt_ID], round.Stack[1].Flag_Path);
        Assert.False(round.Stack[1].Name_Shown);
        // A hidden name is covered by six marks.
        Assert.Equal(6, round.Stack[1].Hatena_Shown);
        Assert.All(round.Stack.Skip(2), c => Assert.Equal(0, c.Hatena_Shown));
    }
}
