using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Game.Audio;

namespace GlobeQuiz.Game.Screens.Ads;

/// <summary>
/// The title's interstitial between the choice of a mode and the play scene: requested when the scene starts and after
/// every close or failed show; when none can be shown, play starts at once. Play starts once per showing.
/// </summary>
public sealed class Ads_IS_Play : Component
{
    public IPlaySceneLoader? _GameStartInfo;
    public BGM_Manager? _BGM_Manager;

    /// <summary>An interstitial is loaded.</summary>
    public bool ready_Ad;

    /// <summary>Play may start without an advertisement (a scene setting): on, so that play never waits for a network.</summary>
    public bool nonNetwork_Play = true;

    public IInterstitialAd? IS_Ad;

    /// <summary>The play scene has been requested for the current showing.</summary>
    public bool Play_Started;

    /// <summary>A load has been asked for and has not completed.</summary>
    public bool Is_Loading { get; private set; }

    protected override void Start() => Load_IS();

    public void Load_IS()
    {
        ready_Ad = false;
        Drop_Ad();
        Is_Loading = true;
        // Without a service a request is answered at once with nothing.
        if (World.TryGet<IAdService>() is not { } service) On_IS_Loaded(null, null);
        else service.LoadInterstitial(AdUnits.TitleInterstitial, new AdRequest(), On_IS_Loaded);
    }

    public void On_IS_Loaded(IInterstitialAd? ad, AdError? error)
    {
        Is_Loading = false;
        if (error is not null)
        {
            World.Log.Info($"Title interstitial failed to load: {error.Message}");
            ready_Ad = false;
            return;
        }
        if (ad is null)
        {
            World.Log.Info("Title interstitial: nothing to show.");
            ready_Ad = false;
            return;
        }
        // A second load completing while one is held: the held one goes first.
        Drop_Ad();
        ad.Closed += Close_IS;
        ad.ShowFailed += On_IS_Failed;
        World.Log.Info($"Title interstitial loaded ({ad.ResponseInfo}).");
        IS_Ad = ad;
        ready_Ad = true;
    }

    public void Show_IS()
    {
        Play_Started = false;
        if (IS_Ad is { } ad && ad.CanShowAd())
        {
            _BGM_Manager?.Stop_BGM();
            ad.Show();
            return;
        }
        World.Log.Info("Title interstitial cannot be shown; play starts.");
        ready_Ad = false;
        Load_IS();
        _BGM_Manager?.Stop_BGM();
        Start_Once();
    }

    public void Close_IS()
    {
        Drop_Ad();
        ready_Ad = false;
        Load_IS();
        Start_Once();
        World.Log.Info("Title interstitial closed.");
    }

    public void On_IS_Failed(AdError error)
    {
        World.Log.Info($"Title interstitial failed to show: {error.Message}");
        Close_IS();
    }

    public void Start_Once()
    {
        if (Play_Started) return;
        Play_Started = true;
        if (_GameStartInfo is null) World.Log.Warning($"{nameof(Ads_IS_Play)}: no game start is set; play cannot start.");
        else _GameStartInfo.Load_Play_Scene();
    }

    private void Drop_Ad()
    {
        if (IS_Ad is not { } held) return;
        held.Closed -= Close_IS;
        held.ShowFailed -= On_IS_Failed;
        held.Destroy();
        IS_Ad = null;
    }
}
