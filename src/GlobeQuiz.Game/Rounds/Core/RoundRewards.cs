using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Core;

/// <summary>
/// The rewards the timed rounds share: a right answer's time bonus by stage, the completion bonuses, and the trophy
/// cells with the EXP trophies' bands. What each mode pays is its own; how it is paid is here.
/// </summary>
public static class RoundRewards
{
    public const int Trophy_New = 3;
    public const int Trophy_Earned = 4;
    public const int Trophy_Category_Exp = 0;

    public const string Bonus_Clear_Label = "round.bonus.clear";
    public const string Bonus_No_Continue_Label = "round.bonus.no_continue";
    public const string Bonus_No_Miss_Label = "round.bonus.no_miss";
    public const string Bonus_Full_Combo_Label = "round.bonus.full_combo";

    /// <summary>The time bonus of a right answer at a stage (the stage it opens, for every tenth).</summary>
    public static int Time_Bonus(int stage) => stage switch
    {
        <= 2 => 200,
        <= 4 => 190,
        <= 6 => 180,
        <= 8 => 170,
        <= 10 => 160,
        <= 12 => 140,
        <= 14 => 120,
        <= 16 => 100,
        <= 18 => 85,
        <= 20 => 60,
        _ => 200,
    };

    /// <summary>All found: <paramref name="clear"/>, then <paramref name="extra"/> for each of no continue, no miss and a full combo.</summary>
    public static void Add_Clear_Bonuses(ScoreManager score, int clear, int extra, bool noMiss, bool fullCombo)
    {
        score.Add_Point(clear, Bonus_Clear_Label);
        if (score.Continue_kaisu == 0) score.Add_Point(extra, Bonus_No_Continue_Label);
        if (noMiss) score.Add_Point(extra, Bonus_No_Miss_Label);
        if (fullCombo) score.Add_Point(extra, Bonus_Full_Combo_Label);
    }

    /// <summary>The EXP trophy whose band holds an EXP total, or -1: below 1,000 or above 500,000 there is none.</summary>
    public static int Exp_Band(int exp)
    {
        var starts = TrophyTables.ExpBandStarts;
        int last = starts.Count - 1;
        if (exp < starts[0] || exp > starts[last]) return -1;
        for (int k = last; k >= 0; k--)
            if (exp >= starts[k]) return k;
        return -1;
    }

    /// <summary>Marks a trophy cell newly earned when it holds 0.</summary>
    public static void Set_Trophy(int category, int k)
    {
        var table = Load_Save.Trophy_status_tableInt_saved;
        if (table[category, k] == 0) table[category, k] = Trophy_New;
    }
}
