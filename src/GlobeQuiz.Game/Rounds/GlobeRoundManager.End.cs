using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.Rounds.Panels;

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
    public void Time_Up() => End.Time_Up();

    /// <summary>Called by the judging at the last country.</summary>
    public void Game_Clear() => End.Game_Clear();

    public void Clear_Bonus() => End.Clear_Bonus();

    public void Set_EXP_Trophy(int k) => RoundRewards.Set_Trophy(RoundRewards.Trophy_Category_Exp, k);

    public void Set_HiScore_and_EXP() => End.Set_HiScore_and_EXP();

    public void Set_HiScore_kari()
    {
        if (_ScoreManager is not null) _ScoreManager.HiScore_kari = Saved_High_Score();
    }

    public void GameOver_02() => End.GameOver_02();

    /// <summary>The finish timeline's signal; the clear's steps run on their own timers.</summary>
    public void GameClear_02() => World.Log.Info("All countries found.");

    public void Result_to_GetEXP() => End.Result_to_GetEXP();

    /// <summary>From the EXP panel after a round that was not cleared.</summary>
    public void Offer_Continue() => End.Offer_Continue();
}
