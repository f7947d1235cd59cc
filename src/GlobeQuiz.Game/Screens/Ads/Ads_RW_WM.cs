using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Ads;

/// <summary>
/// The rewarded advertisement of the continue offer: its button shows only when one can be shown, and a close that
/// follows the reward starts the review of the missed countries. Every close or failed show asks for the next one.
/// </summary>
public sealed class Ads_RW_WM : Component
{
    /// <summary>The button that offers the rewarded advertisement (the review of the missed countries).</summary>
    public GameObject? _Btn_RW;

    public IRoundAfterAd? _GameManager;
    public IRoundAfterAd? _GM_RM;

    public IRewardedAd? RW_Ad;
    public bool Reward_Earned;
    public bool RW_Showing;

    protected override void Start() => Load_RW();

    public void Load_RW()
    {
        Destroy_RW();
        Reward_Earned = false;
        RW_Showing = false;
        _Btn_RW?.SetActive(false);
        if (World.TryGet<IAdService>() is not { } service)
        {
            World.Log.Info($"{nameof(Ads_RW_WM)}: no advertising service; the review offer stays hidden.");
            return;
        }
        World.Log.Info("Rewarded advertisement requested.");
        service.LoadRewarded(AdUnits.Rewarded, new AdRequest(), On_RW_Loaded);
    }

    public void Destroy_RW()
    {
        if (RW_Ad is not { } held) return;
        World.Log.Info("Rewarded advertisement destroyed.");
        held.Closed -= On_RW_Closed;
        held.ShowFailed -= On_RW_Failed;
        held.Destroy();
        RW_Ad = null;
    }

    public void On_RW_Loaded(IRewardedAd? ad, AdError? error)
    {
        if (error is not null || ad is null)
        {
            World.Log.Info($"Rewarded advertisement failed to load: {error?.Message ?? "nothing came"}.");
            return;
        }
        // A second load completing while one is held: the held one goes first.
        Destroy_RW();
        World.Log.Info($"Rewarded advertisement loaded ({ad.ResponseInfo}).");
        RW_Ad = ad;
        Register_RW_Events(ad);
    }

    public void Register_RW_Events(IRewardedAd ad)
    {
        ad.Paid += v => World.Log.Info($"Rewarded advertisement paid {v.ValueMicros} micros {v.CurrencyCode}.");
        ad.ImpressionRecorded += () => World.Log.Info("Rewarded advertisement impression.");
        ad.Clicked += () => World.Log.Info("Rewarded advertisement clicked.");
        ad.Opened += () => World.Log.Info("Rewarded advertisement opened.");
        ad.Closed += On_RW_Closed;
        ad.ShowFailed += On_RW_Failed;
    }

    /// <summary>Shows the review button exactly when a rewarded advertisement can be shown.</summary>
    public void Update_Btn_RW() => _Btn_RW?.SetActive(RW_Ad is { } ad && ad.CanShowAd());

    public void ShowAd()
    {
        if (RW_Showing)
        {
            World.Log.Info("A rewarded advertisement is already showing.");
            return;
        }
        if (RW_Ad is { } ad && ad.CanShowAd())
        {
            World.Log.Info("Rewarded advertisement shown.");
            Reward_Earned = false;
            RW_Showing = true;
            _Btn_RW?.SetActive(false);
            ad.Show(On_Reward);
            return;
        }
        World.Log.Warning("No rewarded advertisement can be shown.");
        Update_Btn_RW();
        Load_RW();
    }

    public void On_Reward(AdReward reward)
    {
        World.Log.Info($"Reward earned: {reward.Amount} {reward.Type}.");
        Reward_Earned = true;
    }

    public void On_RW_Closed()
    {
        World.Log.Info("Rewarded advertisement closed.");
        After_RW();
        Load_RW();
    }

    public void After_RW()
    {
        Destroy_RW();
        RW_Showing = false;
        World.Log.Info($"Reward earned at the close: {Reward_Earned}.");
        if (!Reward_Earned) return;
        Reward_Earned = false;
        var review = GameModes.Pick(_GameManager, _GM_RM);
        if (review is null) return;
        review.Start_Review_Mode();
        World.Log.Info("The review of the missed countries starts.");
    }

    public void On_RW_Failed(AdError error)
    {
        World.Log.Error($"Rewarded advertisement failed to show: {error.Message}");
        Reward_Earned = false;
        RW_Showing = false;
        Destroy_RW();
        Load_RW();
    }
}
