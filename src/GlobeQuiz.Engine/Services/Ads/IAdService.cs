namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>
/// The advertising service: initialise once, then load interstitial and rewarded advertisements by unit. Every
/// completion arrives through the service's callback queue, never inside the call, exactly once, and is dropped when the
/// scene that asked has unloaded (its advertisements are destroyed with it).
/// </summary>
public interface IAdService
{
    /// <summary>Deliver events on the game's main step; the game sets it before initialising.</summary>
    bool RaiseAdEventsOnMainThread { get; set; }

    bool IsInitialized { get; }

    /// <summary>Starts the service; calling it again is harmless and completes again.</summary>
    void Initialize(Action<AdInitStatus> done);

    /// <summary>The completion gets the advertisement, or an error, or (rarely) neither.</summary>
    void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> done);

    void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> done);
}
