using GlobeQuiz.Game.Rounds.Panels;

namespace GlobeQuiz.Game.Rounds;

/// <summary>What the result, continue and pause buttons lead to: continue, retry, title and the review.</summary>
public abstract partial class GlobeRoundManager : IRoundRoutes
{
    public const int Max_Continues = 50;

    /// <summary>Continue panels: 0 the dim, 1 the card, 2 the continue button, 3 the review button, 4 the waiting panel.</summary>
    public const int Continue_Panel_Count = 5;

    public void Continue_with_Ad() => Routes.Continue_with_Ad();

    /// <summary>The same round goes on: score, found countries, questions and stage stay; the time gauge fills again.</summary>
    public void Continue_Game() => Routes.Continue_Game();

    public void Hide_Continue_Panels() => Routes.Hide_Continue_Panels();

    /// <summary>Retry from the game-over panel: the interstitial, then a new round at the same level.</summary>
    public void Retry_with_Ad() => Routes.Retry_with_Ad();

    /// <summary>Retry from the pause options.</summary>
    public void Retry_Opt_with_Ad() => Routes.Retry_Opt_with_Ad();

    /// <summary>Retry from the pause options at once, without an advertisement.</summary>
    public void Restart_Opt() => Routes.Restart_Opt();

    public void Return_to_Title() => Routes.Return_to_Title();

    /// <summary>Studies the round's missed countries in the study mode.</summary>
    public void Start_Review_Mode() => Routes.Start_Review_Mode();
}
