/*
 * Supplies what the shared round needs from this mode: its level, UI, OK button and zoom, plus the
 * steps that follow an answer or the end of a round. Answer steps reach the cards through
 * For_Each_Card, which walks the card root's children, while the review hand-over reads
 * List_Disp_Panel. Trophies and high scores go into Load_Save's static tables, and only the high
 * scores are also written to the save here.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>Random's own rules on the shared round: its cards as the questions, its stage trophies and high scores.</summary>
public sealed partial class GM_RM
{
    public const int Trophy_Category_Stage = 2;

    /// <summary>The stage each Random stage trophy asks for: trophy k for stage k's entry reached.</summary>
    public static readonly int[] Stage_Trophy_Stages = [3, 6, 9, 12, 15, 18, 20];

    protected internal override string Round_Name => "Random";

    protected override int Round_Level => Load_Save.GameLevel_RM;

    protected internal override List<GameObject?> Round_UI => _UI_RM;

    protected internal override IOkButton? Ok_Button => _Btn_OK_Manager_RM;

    protected internal override GlobeZoom? Round_Zoom => _Zoom_RM;

    public void Set_Stage_Trophy(int k) => RoundRewards.Set_Trophy(Trophy_Category_Stage, k);

    protected override int Saved_High_Score()
    {
        int level = Round_Level;
        // A level outside the table reads as 0 instead of throwing.
        int hi = level >= 0 && level < Load_Save.HiScore_RM.Length ? Load_Save.HiScore_RM[level] : 0;
        World.Log.Info($"Random high score at level {level}: {hi}.");
        return hi;
    }

    protected internal override void Store_High_Score(int score)
    {
        int level = Round_Level;
        // An equal score is not a new record, so nothing is written.
        if (level < 0 || level >= Load_Save.HiScore_RM.Length || Load_Save.HiScore_RM[level] >= score) return;
        Load_Save.HiScore_RM[level] = score;
        World.Save.SetIntArray(SaveKeys.HiScoreRandom, Load_Save.HiScore_RM);
    }

    protected internal override void Answer_Chosen(int previous, int id) => For_Each_Card(card => card.Unselect(previous));

    /// <summary>Every card counts the right answer (not at VeryHard), and the answered card leaves the stack.</summary>
    protected internal override void Remove_Answer(int id)
    {
        if (Load_Save.GameLevel_RM != 4) For_Each_Card(static card => card.Count_Correct());
        // Copied once, so every card is compared with the same id even if the field changes during
        // the loop.
        int answered = _selected_Panel_id_now;
        For_Each_Card(card => card.Remove_If_Answered(answered));
    }

    protected internal override void On_Wrong_Answer() => For_Each_Card(static card => card.Reset_Streak());

    protected internal override void Scope_Found(int id)
    {
        if (_Btn_Scope is null) return;
        _Btn_Scope.searchingBig = false;
        _Btn_Scope.searchingSmall = false;
        _Btn_Scope.list_Big_Cnt.Remove(id);
        _Btn_Scope.list_Small_Cnt.Remove(id);
    }

    protected internal override void Set_Time_Up_Trophies() => Set_Stage_Trophies();

    protected internal override void Set_Clear_Trophies(int continues)
    {
        // A clear that used a continue marks no stage trophy.
        if (continues == 0) Set_Stage_Trophies();
    }

    /// <summary>The countries still on the stack, bottom card first.</summary>
    protected internal override void Hand_Over_Review()
    {
        // Appends without clearing the list; countries not yet dealt are left out.
        foreach (var card in List_Disp_Panel) Load_Save.list_fuSeikai_Cnt.Add(card.Cnt_ID);
    }

    private void Set_Stage_Trophies()
    {
        // Stage 10 marks trophies 0, 1 and 2 (stages 3, 6 and 9); Set_Trophy changes only cells
        // holding 0, so repeating this is harmless.
        for (int k = 0; k < Stage_Trophy_Stages.Length; k++)
            if (Stage_No >= Stage_Trophy_Stages[k]) Set_Stage_Trophy(k);
    }
}
