using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Ads;

/// <summary>The display language in which no interstitial is ever shown: continue and retry go on at once.</summary>
public static class AdLanguage
{
    public const int NoInterstitialIndex = 4;

    public static bool InterstitialsOff() =>
        string.Equals(Localize_Util.Get_Language_Key(), Languages.MainKeys[NoInterstitialIndex], StringComparison.Ordinal);
}
