namespace GlobeQuiz.Game.Screens.Ads;

/// <summary>What the advertisement screens lead back to in a round: the continue after an interstitial, the review after a reward.</summary>
public interface IRoundAfterAd
{
    /// <summary>The same round goes on with a full time gauge.</summary>
    void Continue_Game();

    /// <summary>Studies the round's missed countries in the study mode.</summary>
    void Start_Review_Mode();
}
