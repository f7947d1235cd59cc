namespace GlobeQuiz.Game.Screens.Ads;

/// <summary>The advertisement units of the game, one per component.</summary>
public static class AdUnits
{
    public const string TitleInterstitial = "globequiz-title-interstitial";
    public const string PlayInterstitial = "globequiz-play-interstitial";
    public const string Rewarded = "globequiz-review-rewarded";
}
