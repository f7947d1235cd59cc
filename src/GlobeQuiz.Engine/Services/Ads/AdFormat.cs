/*
 * Chooses between a delayed close control and a reward countdown.
 */
namespace GlobeQuiz.Engine.Services.Ads;

public enum AdFormat
{
    Interstitial,
    Rewarded,
}
