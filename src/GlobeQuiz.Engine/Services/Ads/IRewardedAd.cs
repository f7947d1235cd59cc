namespace GlobeQuiz.Engine.Services.Ads;

public interface IRewardedAd : IAd
{
    /// <summary>Covers the screen; <paramref name="onReward"/> comes when the reward is earned, before <see cref="IAd.Closed"/>.</summary>
    void Show(Action<AdReward> onReward);
}
