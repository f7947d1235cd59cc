using GlobeQuiz.Game.Screens.Ads;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// What the pause, game-over, result and continue buttons reach in the round manager of the mode being played. The
/// buttons call a router, which picks the manager by mode and forwards through this.
/// </summary>
public interface IRoundRoutes : IRoundAfterAd
{
    /// <summary>Retry from the game-over panel: the interstitial, then the play scene again.</summary>
    void Retry_with_Ad();

    /// <summary>Retry from the pause options.</summary>
    void Retry_Opt_with_Ad();

    /// <summary>Continue after the interstitial, which ends in <see cref="IRoundAfterAd.Continue_Game"/> either way.</summary>
    void Continue_with_Ad();

    void Hide_Continue_Panels();

    /// <summary>Leaves the pause menu.</summary>
    void Back_to_the_Game();

    /// <summary>From the result panel to the EXP panel.</summary>
    void Result_to_GetEXP();

    void Return_to_Title();
}
