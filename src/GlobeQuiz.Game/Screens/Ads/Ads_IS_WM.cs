using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Ads;

/// <summary>
/// STAND-IN for the play scene's interstitial until the game has advertisements: no interstitial is ever loaded
/// (<see cref="ready_Ad"/> stays false), so a continue or a retry goes straight on as it would after a closed one.
/// The advertisement build replaces this class; keep its fields and operations as the routers and round managers use them.
/// </summary>
public sealed class Ads_IS_WM : Component
{
    public IRoundAfterAd? _GameManager;
    public IRoundAfterAd? _GM_RM;
    public BGM_Manager? _BGM_Manager;

    /// <summary>An interstitial is loaded. Never, here.</summary>
    public bool ready_Ad;

    /// <summary>A continue may go on without an advertisement; on, so that continues work with none.</summary>
    public bool nonNetwork_Play = true;

    /// <summary>What follows the interstitial: 1 continue, 0 retry.</summary>
    public int Retry_or_Continue;

    /// <summary>Where a retry came from: 0 the game-over panel, 1 the pause options. Nothing reads it.</summary>
    public int CM_situation = 1;

    public GameObject? Canvas_FX;
    public GameObject? _CM_waiting;
    public GameObject? _Result;
    public GameObject? _GetEXP;

    protected override void Start()
    {
        CM_situation = 0;
        Load_IS();
    }

    public void Load_IS() => ready_Ad = false;

    /// <summary>Continue after the interstitial; with none, at once.</summary>
    public void Continue()
    {
        Retry_or_Continue = 1;
        GoOnWithoutAd();
    }

    /// <summary>Retry after the interstitial; with none (or in the language that shows none), at once.</summary>
    public void Retry()
    {
        Retry_or_Continue = 0;
        if (AdLanguage.InterstitialsOff())
        {
            ReloadPlay();
            return;
        }
        GoOnWithoutAd();
    }

    public void CM_waiting_Button() => GoOnWithoutAd();

    public void Result_to_GetEXP()
    {
        _Result?.SetActive(false);
        _GetEXP?.SetActive(true);
    }

    public void Discard_IS() => ready_Ad = false;

    /// <summary>The step after an interstitial: continue the round, reload the play scene, or just ask for the next one.</summary>
    public void After_IS()
    {
        _CM_waiting?.SetActive(false);
        switch (Retry_or_Continue)
        {
            case 1:
                Canvas_FX?.SetActive(true);
                GameModes.Require(World, _GameManager, _GM_RM, nameof(Ads_IS_WM), nameof(IRoundAfterAd.Continue_Game))?.Continue_Game();
                Load_IS();
                break;
            case 0:
                ReloadPlay();
                break;
            default:
                Load_IS();
                break;
        }
    }

    private void GoOnWithoutAd()
    {
        World.Log.Info("No interstitial in this build; the round goes on at once.");
        Discard_IS();
        After_IS();
    }

    // Mode, region and level stay, so the same kind of round starts again.
    private void ReloadPlay() => World.Scenes.LoadScene(SceneNames.Play);
}
