using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.Rounds.Panels;

namespace GlobeQuiz.Game.Rounds;

/// <summary>
/// The end of a round (time-up or clear, the bonuses and trophies, the high score, EXP and the result panel) and what
/// the result, continue and pause buttons lead to: continue, retry, title and the review.
/// </summary>
public abstract partial class GlobeRoundManager : IContinueOffer, IRoundRoutes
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

    /// <summary>A round that goes before its end's results are stored (the window closes) stores them as it goes.</summary>
    protected override void OnDestroy() => End.Store_Pending_Results();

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

    public const int Max_Continues = 50;

    /// <summary>Continue panels: 0 the dim, 1 the card, 2 the continue button, 3 the review button, 4 the waiting panel.</summary>
    public const int Continue_Panel_Count = 5;

    public void Continue_with_Ad() => Routes.Continue_with_Ad();

    /// <summary>The same round goes on: score, found countries, questions and stage stay; the time gauge fills again.</summary>
    public void Continue_Game() => Routes.Continue_Game();

    public void Hide_Continue_Panels() => Routes.Hide_Continue_Panels();

    /// <summary>Retry from the game-over panel: the interstitial, then a new round at the same level.</summary>
    public void Retry_with_Ad() => Routes.Retry_with_Ad();

    /// <summary>Retry from the pause options.</summary>
    public void Retry_Opt_with_Ad() => Routes.Retry_Opt_with_Ad();

    /// <summary>Retry from the pause options at once, without an advertisement.</summary>
    public void Restart_Opt() => Routes.Restart_Opt();

    public void Return_to_Title() => Routes.Return_to_Title();

    /// <summary>Studies the round's missed countries in the study mode.</summary>
    public void Start_Review_Mode() => Routes.Start_Review_Mode();
}
