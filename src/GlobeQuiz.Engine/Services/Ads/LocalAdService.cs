using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;

namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>
/// The advertising service without a network: it "loads" in-house cards after the configured delay and shows them as
/// overlays. Failures (not initialised, offline, load failed, empty load, show failed) come from the settings. When a
/// scene unloads, the advertisements it loaded are destroyed.
/// </summary>
public sealed class LocalAdService : IAdService
{
    private readonly World _world;
    private readonly List<LocalAd> _ads = new();
    private readonly Dictionary<LocalAd, AdCardOverlay> _overlays = new();
    private double? _readyAt;

    public LocalAdService(World world, LocalServiceSettings settings)
    {
        _world = world;
        Settings = settings;
        Queue = ServiceCallbackQueue.Of(world);
        world.Scenes.SceneLoaded += DestroyOthers;
    }

    public LocalServiceSettings Settings { get; }

    public bool RaiseAdEventsOnMainThread { get; set; }

    public bool IsInitialized => _readyAt is { } at && Now + 1e-6 >= at;

    /// <summary>The advertisement on screen now, if any (tests close it through this).</summary>
    public IAd? Showing => _ads.Find(a => a.IsShowing);

    /// <summary>The card on screen now, if any.</summary>
    public AdCardOverlay? ShowingCard => _ads.Find(a => a.IsShowing) is { } ad ? Overlay(ad) : null;

    /// <summary>Advertisements loaded and not yet destroyed.</summary>
    public int LiveCount => _ads.Count;

    internal ServiceCallbackQueue Queue { get; }

    internal Logger Log => _world.Log;

    internal double Now => _world.Time.UnscaledTime;

    public void Initialize(Action<AdInitStatus> done)
    {
        if (!RaiseAdEventsOnMainThread) Log.Warning("The advertising service starts without main-thread delivery.");
        // Ready at a fixed time from the first call, whether or not the scene that asked is still there to hear it.
        _readyAt ??= Now + Settings.AdsInitDelay;
        Queue.Post(_readyAt.Value - Now, () => done(new AdInitStatus(true, "local advertising service ready")));
    }

    public void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> done) =>
        Load(AdFormat.Interstitial, unitId, (ad, error) => done(ad, error));

    public void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> done) =>
        Load(AdFormat.Rewarded, unitId, (ad, error) => done(ad, error));

    /// <summary>Closes the showing card as the player would; false when none shows or it cannot be closed yet.</summary>
    public bool CloseShowing() => ShowingCard?.TryClose() == true;

    internal AdCardOverlay Open(LocalAd ad)
    {
        var overlay = AdCardOverlay.Open(_world, ad, Settings);
        _overlays[ad] = overlay;
        return overlay;
    }

    internal void ShowingEnded(LocalAd ad) => _overlays.Remove(ad);

    internal void Forget(LocalAd ad)
    {
        _ads.Remove(ad);
        _overlays.Remove(ad);
    }

    private AdCardOverlay? Overlay(LocalAd ad) => _overlays.GetValueOrDefault(ad);

    private void Load(AdFormat format, string unitId, Action<LocalAd?, AdError?> done)
    {
        if (!IsInitialized)
        {
            Queue.Post(0, () => done(null, new AdError("the advertising service is not initialised")));
            return;
        }
        var owner = _world.Scenes.ActiveScene;
        Queue.Post(Settings.AdLoadDelay, () =>
        {
            if (Settings.Offline) done(null, new AdError("no network connection"));
            else if (Settings.AdLoadFails) done(null, new AdError("no advertisement to show"));
            else if (Settings.AdLoadEmpty) done(null, null);
            else
            {
                var ad = new LocalAd(this, format, unitId, PickCreative(), owner, Now);
                _ads.Add(ad);
                done(ad, null);
            }
        });
    }

    private AdCreative? PickCreative()
    {
        var list = _world.TryGet<IAdCreativeSource>()?.Creatives;
        return list is { Count: > 0 } ? list[_world.Random.Range(0, list.Count)] : null;
    }

    private void DestroyOthers(Scene loaded)
    {
        foreach (var ad in _ads.ToArray())
            if (ad.Owner != loaded) ad.Destroy();
    }
}
