using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Screens.Ads;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// The router of the pause, game-over, result and continue buttons: it forwards each press to the round manager of
/// the mode being played (1 World Tour, 2 Random; any other mode does nothing), first telling the interstitial what a
/// retry or continue is for.
/// </summary>
public sealed class Btn_GameOver_Manager : Component
{
    public IRoundRoutes? _GameManager;
    public IRoundRoutes? _GM_RM;
    public Ads_IS_WM? _Ads_IS_WM;

    /// <summary>The waiting panel; not used here.</summary>
    public GameObject? _CM_waiting;

    /// <summary>Retry from the game-over panel.</summary>
    public void Restart()
    {
        MarkRetry(0);
        Route(nameof(IRoundRoutes.Retry_with_Ad))?.Retry_with_Ad();
    }

    /// <summary>Retry from the pause options.</summary>
    public void Restart_Opt()
    {
        MarkRetry(1);
        Route(nameof(IRoundRoutes.Retry_Opt_with_Ad))?.Retry_Opt_with_Ad();
    }

    /// <summary>
    /// The continue button: at once in the language that shows no interstitial; through the interstitial when one is
    /// ready; at once when the scene allows play without one; otherwise the offer stays and the button can be pressed again.
    /// </summary>
    public void Continue_IS()
    {
        var ads = _Ads_IS_WM;
        if (ads is not null) ads.Retry_or_Continue = 1;
        if (AdLanguage.InterstitialsOff())
        {
            Go_Continue_Now();
            return;
        }
        if (ads is null)
        {
            World.Log.Warning($"{nameof(Btn_GameOver_Manager)}: no interstitial component is set; the continue waits.");
            return;
        }
        if (ads.ready_Ad)
        {
            Route(nameof(IRoundRoutes.Continue_with_Ad))?.Continue_with_Ad();
            return;
        }
        if (ads.nonNetwork_Play) Go_Continue_Now();
    }

    public void Continue_via_Ad()
    {
        if (AdLanguage.InterstitialsOff())
        {
            Go_Continue_Now();
            return;
        }
        Route(nameof(IRoundRoutes.Continue_with_Ad))?.Continue_with_Ad();
    }

    public void Go_Continue() => Route(nameof(IRoundRoutes.Continue_Game))?.Continue_Game();

    public void Go_Continue_Now() => Route(nameof(IRoundRoutes.Continue_Game))?.Continue_Game();

    public void Back_to_the_Game() => Route(nameof(IRoundRoutes.Back_to_the_Game))?.Back_to_the_Game();

    public void Result_to_GetEXP() => Route(nameof(IRoundRoutes.Result_to_GetEXP))?.Result_to_GetEXP();

    public void Go_Title() => Route(nameof(IRoundRoutes.Return_to_Title))?.Return_to_Title();

    public void Go_Title_Now() => Route(nameof(IRoundRoutes.Return_to_Title))?.Return_to_Title();

    public void Count_Game_and_Go_Title()
    {
        GameCount.CountOne(World, nameof(Btn_GameOver_Manager));
        Go_Title_Now();
    }

    private void MarkRetry(int situation)
    {
        if (_Ads_IS_WM is not { } ads) return;
        ads.CM_situation = situation;
        ads.Retry_or_Continue = 0;
    }

    private IRoundRoutes? Route(string what) => GameModes.Require(World, _GameManager, _GM_RM, nameof(Btn_GameOver_Manager), what);
}
