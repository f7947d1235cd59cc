using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Ads;

/// <summary>
/// The play scene's interstitial before a continue or a retry. Whatever happens to the advertisement (shown and closed,
/// failed, none ready), the continue or the retry goes on, once per showing.
/// </summary>
public sealed class Ads_IS_WM : Component
{
    public IRoundAfterAd? _GameManager;
    public IRoundAfterAd? _GM_RM;
    public BGM_Manager? _BGM_Manager;

    /// <summary>An interstitial is loaded.</summary>
    public bool ready_Ad;

    /// <summary>A continue may go on without an advertisement (a scene setting; read by the continue button).</summary>
    public bool nonNetwork_Play = true;

    /// <summary>What follows the interstitial: 1 continue, 0 retry.</summary>
    public int Retry_or_Continue;

    /// <summary>Where a retry came from: 0 the game-over panel, 1 the pause options. Nothing reads it.</summary>
    public int CM_situation = 1;

    public GameObject? Canvas_FX;
    public GameObject? _CM_waiting;
    public GameObject? _Result;
    public GameObject? _GetEXP;

    public IInterstitialAd? IS_Ad;

    /// <summary>The step after the current showing has run.</summary>
    public bool IS_Finished;

    protected override void Start()
    {
        CM_situation = 0;
        Load_IS();
    }

    public void Load_IS()
    {
        ready_Ad = false;
        if (World.TryGet<IAdService>() is not { } service)
        {
            World.Log.Info($"{nameof(Ads_IS_WM)}: no advertising service; continues and retries go on without one.");
            return;
        }
        service.LoadInterstitial(AdUnits.PlayInterstitial, new AdRequest(), On_IS_Loaded);
    }

    public void On_IS_Loaded(IInterstitialAd? ad, AdError? error)
    {
        if (error is not null)
        {
            World.Log.Info($"Play interstitial failed to load: {error.Message}");
            ready_Ad = false;
            return;
        }
        if (ad is null)
        {
            World.Log.Info("Play interstitial load gave nothing.");
            ready_Ad = false;
            return;
        }
        // A second load completing while one is held: the held one goes first.
        Discard_IS();
        ad.Closed += Finish_IS_Once;
        ad.ShowFailed += On_IS_Failed;
        World.Log.Info($"Play interstitial loaded ({ad.ResponseInfo}).");
        IS_Ad = ad;
        ready_Ad = true;
        IS_Finished = false;
    }

    /// <summary>Continue after the interstitial; with none, at once.</summary>
    public void Continue()
    {
        Retry_or_Continue = 1;
        Show_Or_Go_On();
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
        Show_Or_Go_On();
    }

    public void CM_waiting_Button()
    {
        if (ready_Ad && IS_Ad is { } ad && ad.CanShowAd())
        {
            Canvas_FX?.SetActive(false);
            _CM_waiting?.SetActive(false);
            Show_IS();
            return;
        }
        World.Log.Info("No play interstitial to show from the waiting panel; going on.");
        Discard_IS();
        After_IS();
    }

    public void Result_to_GetEXP()
    {
        _Result?.SetActive(false);
        _GetEXP?.SetActive(true);
    }

    public void Show_IS()
    {
        _BGM_Manager?.Stop_BGM();
        if (IS_Ad is { } ad && ad.CanShowAd())
        {
            ready_Ad = false;
            IS_Finished = false;
            ad.Show();
            return;
        }
        World.Log.Info("The play interstitial can no longer be shown; going on.");
        Discard_IS();
        After_IS();
    }

    public void Finish_IS_Once()
    {
        if (IS_Finished) return;
        IS_Finished = true;
        Discard_IS();
        After_IS();
    }

    public void On_IS_Failed(AdError error)
    {
        World.Log.Info($"Play interstitial failed to show: {error.Message}");
        Finish_IS_Once();
    }

    public void Discard_IS()
    {
        if (IS_Ad is { } held)
        {
            held.Closed -= Finish_IS_Once;
            held.ShowFailed -= On_IS_Failed;
            held.Destroy();
            IS_Ad = null;
        }
        ready_Ad = false;
    }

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

    private void Show_Or_Go_On()
    {
        if (ready_Ad && IS_Ad is { } ad && ad.CanShowAd())
        {
            Canvas_FX?.SetActive(false);
            Show_IS();
            return;
        }
        World.Log.Info("No play interstitial ready; going on at once.");
        Discard_IS();
        After_IS();
    }

    // Mode, region and level stay, so the same kind of round starts again.
    private void ReloadPlay() => World.Scenes.LoadScene(SceneNames.Play);
}
