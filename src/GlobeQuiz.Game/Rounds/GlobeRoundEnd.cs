using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>The end of a World Tour or Random round: time-up or clear, the bonuses and trophies, the high score, EXP and the result panel.</summary>
public sealed class GlobeRoundEnd(GlobeRoundManager round)
{
    // From a time-up or the clear until the high score, EXP and trophies are stored, a few seconds later.
    private bool _resultsPending;

    public void Time_Up()
    {
        round.Judging_Closed = true;
        Load_Save.GameStatus = 3;
        round._SE_Manager?.Play(round._SE_Manager.SE5);
        round.Routes.Show_Pause_Options(false);
        round._Panel_Jammer?.SetActive(true);
        round._img_GameOver?.SetActive(true);
        round.Routes.Show_Off_Disp(false);
        round.Set_Time_Up_Trophies();
        Load_Save.GameStatus = 4;
        _resultsPending = true;
        round.Invoke(round.Set_HiScore_and_EXP, GlobeRoundManager.HiScore_After_Time_Up);
    }

    public void Game_Clear()
    {
        round.Judging_Closed = true;
        Clear_Bonus();
        round._BGM_Manager?.Stop_BGM();
        round.Round_Zoom?.Reset_Zoom();
        round._TimeSlider?.Stop_Time();
        round._ScoreManager?.Stop_Score();
        round._Panel_Jammer?.SetActive(true);
        round.Routes.Show_Off_Disp(false);
        round._SE_Manager?.Play(round._SE_Manager.SE6);
        round._PlayableDirector_Finish?.Play();
        round._Kamifubuki?.SetActive(true);
        round.GameClear = 1;
        Load_Save.GameStatus = 5;
        _resultsPending = true;
        round.Invoke(round.Set_HiScore_and_EXP, GlobeRoundManager.HiScore_After_Clear);
    }

    public void Clear_Bonus()
    {
        var score = round._ScoreManager;
        int continues = score?.Continue_kaisu ?? 0;
        round.Set_Clear_Trophies(continues);
        if (score is not null)
            RoundRewards.Add_Clear_Bonuses(score, GlobeRoundManager.Bonus_Clear, GlobeRoundManager.Bonus_Extra, round.Miss_Count == 0,
                score.combo_kaisu >= round.list_Seikai_Cnt.Count - 1);
    }

    public void Set_HiScore_and_EXP()
    {
        Store_Results(round._ScoreManager?.currentNumber ?? 0f);
        round.Invoke(round.GameOver_02, GlobeRoundManager.GameOver_02_After);
    }

    /// <summary>
    /// The round goes (the window closes) while its end still waits: its results are stored now, with the score the
    /// display is counting toward, so a clear or a best is not lost.
    /// </summary>
    public void Store_Pending_Results()
    {
        if (_resultsPending) Store_Results(round._ScoreManager?.Target_Score ?? 0f);
    }

    private void Store_Results(float shownScore)
    {
        _resultsPending = false;
        var world = round.World;
        int score = (int)MathF.Floor(shownScore);
        round.Store_High_Score(score);

        // A round with a continue earns no EXP.
        int exp = round.list_Seikai_Cnt.Count / 2;
        if ((round._ScoreManager?.Continue_kaisu ?? 0) == 0)
        {
            if (exp > 0) Load_Save.EXP = SavedRanges.Grown(Load_Save.EXP, exp);
            else exp = 0;
            world.Save.SetInt(SaveKeys.Exp, Load_Save.EXP);
        }
        else exp = 0;
        round.sEXP = exp;

        int band = RoundRewards.Exp_Band(Load_Save.EXP);
        if (band >= 0) round.Set_EXP_Trophy(band);
        world.Save.SetIntArray2D(SaveKeys.TrophyTable, Load_Save.Trophy_status_tableInt_saved);
        world.Log.Info($"{round.Round_Name} round over: score {score}, {round.list_Seikai_Cnt.Count} found, stage {round.Stage_No}, EXP +{exp} (now {Load_Save.EXP}).");
    }

    public void GameOver_02()
    {
        round._Panel_Jammer?.SetActive(false);
        round._img_GameOver?.SetActive(false);
        round._Result?.SetActive(true);
    }

    public void Result_to_GetEXP()
    {
        round._Result?.SetActive(false);
        round._GetEXP?.SetActive(true);
    }

    public void Offer_Continue()
    {
        round._Result?.SetActive(false);
        round.Routes.Continue_Panel(0, true);
        round.Routes.Continue_Panel(1, true);
        round.Routes.Continue_Panel(2, (round._ScoreManager?.Continue_kaisu ?? 0) < GlobeRoundManager.Max_Continues);
        round._Result?.SetActive(false);
        round._GetEXP?.SetActive(false);
        round._Ads_RW_WM?.Update_Btn_RW();
    }
}
