using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>The end of a round: time-up or clear, the bonuses and trophies, the high score, EXP and the result panel.</summary>
public abstract partial class GlobeRoundManager : IContinueOffer
{
    public const float HiScore_After_Time_Up = 2f;
    public const float HiScore_After_Clear = 10f;
    public const float GameOver_02_After = 2f;

    public const int Bonus_Clear = 10000;
    public const int Bonus_Extra = 5000;

    /// <summary>Called by the time gauge when it runs empty.</summary>
    public void Time_Up()
    {
        Judging_Closed = true;
        Load_Save.GameStatus = 3;
        _SE_Manager?.Play(_SE_Manager.SE5);
        Show_Pause_Options(false);
        _Panel_Jammer?.SetActive(true);
        _img_GameOver?.SetActive(true);
        Show_Off_Disp(false);
        Set_Time_Up_Trophies();
        Load_Save.GameStatus = 4;
        Invoke(Set_HiScore_and_EXP, HiScore_After_Time_Up);
    }

    /// <summary>Called by the judging at the last country.</summary>
    public void Game_Clear()
    {
        Judging_Closed = true;
        Clear_Bonus();
        _BGM_Manager?.Stop_BGM();
        Round_Zoom?.Reset_Zoom();
        _TimeSlider?.Stop_Time();
        _ScoreManager?.Stop_Score();
        _Panel_Jammer?.SetActive(true);
        Show_Off_Disp(false);
        _SE_Manager?.Play(_SE_Manager.SE6);
        _PlayableDirector_Finish?.Play();
        _Kamifubuki?.SetActive(true);
        GameClear = 1;
        Load_Save.GameStatus = 5;
        Invoke(Set_HiScore_and_EXP, HiScore_After_Clear);
    }

    public void Clear_Bonus()
    {
        var score = _ScoreManager;
        int continues = score?.Continue_kaisu ?? 0;
        Set_Clear_Trophies(continues);
        if (score is not null)
            RoundRewards.Add_Clear_Bonuses(score, Bonus_Clear, Bonus_Extra, Miss_Count == 0, score.combo_kaisu >= list_Seikai_Cnt.Count - 1);
    }

    public void Set_EXP_Trophy(int k) => RoundRewards.Set_Trophy(RoundRewards.Trophy_Category_Exp, k);

    public void Set_HiScore_and_EXP()
    {
        int score = _ScoreManager is null ? 0 : (int)MathF.Floor(_ScoreManager.currentNumber);
        Store_High_Score(score);

        sEXP = list_Seikai_Cnt.Count / 2;
        if ((_ScoreManager?.Continue_kaisu ?? 0) == 0)
        {
            if (sEXP > 0) Load_Save.EXP = SavedRanges.Grown(Load_Save.EXP, sEXP);
            else sEXP = 0;
            World.Save.SetInt(SaveKeys.Exp, Load_Save.EXP);
        }
        else sEXP = 0;

        int band = RoundRewards.Exp_Band(Load_Save.EXP);
        if (band >= 0) Set_EXP_Trophy(band);
        World.Save.SetIntArray2D(SaveKeys.TrophyTable, Load_Save.Trophy_status_tableInt_saved);
        World.Log.Info($"{Round_Name} round over: score {score}, {list_Seikai_Cnt.Count} found, stage {Stage_No}, EXP +{sEXP} (now {Load_Save.EXP}).");
        Invoke(GameOver_02, GameOver_02_After);
    }

    public void Set_HiScore_kari()
    {
        int hi = Saved_High_Score();
        if (_ScoreManager is not null) _ScoreManager.HiScore_kari = hi;
    }

    public void GameOver_02()
    {
        _Panel_Jammer?.SetActive(false);
        _img_GameOver?.SetActive(false);
        _Result?.SetActive(true);
    }

    /// <summary>The finish timeline's signal; the clear's steps run on their own timers.</summary>
    public void GameClear_02() => World.Log.Info("All countries found.");

    public void Result_to_GetEXP()
    {
        _Result?.SetActive(false);
        _GetEXP?.SetActive(true);
    }

    /// <summary>From the EXP panel after a round that was not cleared.</summary>
    public void Offer_Continue()
    {
        _Result?.SetActive(false);
        Continue_Panel(0, true);
        Continue_Panel(1, true);
        Continue_Panel(2, (_ScoreManager?.Continue_kaisu ?? 0) < Max_Continues);
        _Result?.SetActive(false);
        _GetEXP?.SetActive(false);
        _Ads_RW_WM?.Update_Btn_RW();
    }
}
