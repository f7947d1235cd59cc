namespace GlobeQuiz.Engine.Services.Ads;

public interface IInterstitialAd : IAd
{
    /// <summary>Covers the screen; <see cref="IAd.Closed"/> or <see cref="IAd.ShowFailed"/> follows.</summary>
    void Show();
}
