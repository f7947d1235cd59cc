using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.Screens.Ads;
using GlobeQuiz.Game.State;
using GlobeQuiz.Game.Rounds.Panels;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>
/// The older router of the same buttons, still bound in places: it forwards by mode like
/// <see cref="Btn_GameOver_Manager"/> but knows nothing of the interstitial.
/// </summary>
public sealed class Btn_GameOver_Router : Component
{
    public GameObject? _Panel_Jammer;
    public BGM_Manager? _BGM_Manager;
    public IRoundRoutes? _GameManager;
    public IRoundRoutes? _GM_RM;

    // Held by the scene and not used.
    public ScoreManager? _ScoreManager;
    public Load_Save? _Load_Save_WM;
    public Ads2_IS_Retry? _Ads2_IS_Retry;
    public Ads2_RW_Continue? _Ads2_RW_Continue;

    public void Restart() => Route(nameof(IRoundRoutes.Retry_with_Ad))?.Retry_with_Ad();

    public void Restart_Opt() => Route(nameof(IRoundRoutes.Retry_Opt_with_Ad))?.Retry_Opt_with_Ad();

    public void Go_Continue()
    {
        Route(nameof(IRoundRoutes.Hide_Continue_Panels))?.Hide_Continue_Panels();
        Route(nameof(IRoundRoutes.Continue_Game))?.Continue_Game();
    }

    public void Stop_BGM_and_Hide_Continue()
    {
        _BGM_Manager?.Stop_BGM();
        Route(nameof(IRoundRoutes.Hide_Continue_Panels))?.Hide_Continue_Panels();
    }

    public void Back_to_the_Game() => Route(nameof(IRoundRoutes.Back_to_the_Game))?.Back_to_the_Game();

    public void Result_to_GetEXP() => Route(nameof(IRoundRoutes.Result_to_GetEXP))?.Result_to_GetEXP();

    public void Exit_To_Title() => Route(nameof(IRoundRoutes.Return_to_Title))?.Return_to_Title();

    public void Count_Game_and_Exit()
    {
        GameCount.CountOne(World, nameof(Btn_GameOver_Router));
        Exit_To_Title();
    }

    /// <summary>Straight to the title, whatever the mode; the router goes with its own object.</summary>
    public void Go_Title()
    {
        _Panel_Jammer?.SetActive(false);
        World.Scenes.LoadScene(SceneNames.Title);
        Destroy(GameObject);
    }

    private IRoundRoutes? Route(string what) => GameModes.Require(World, _GameManager, _GM_RM, nameof(Btn_GameOver_Router), what);
}
