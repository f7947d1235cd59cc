/*
 * Takes the place of a round manager behind the routers and the ad component, and keeps the names
 * of the routes it was sent without acting on them.
 */
using GlobeQuiz.Game.Rounds.Panels;

namespace GlobeQuiz.Tests.Game.Rounds.Panels;

/// <summary>Records each route it is sent, by name.</summary>
internal sealed class FakeRoutes : IRoundRoutes
{
    /// <summary>
    /// Kept in call order with repeats, so a test can compare the whole sequence and notice a route
    /// sent twice.
    /// </summary>
    public List<string> Calls { get; } = new();

    public void Retry_with_Ad() => Calls.Add(nameof(Retry_with_Ad));

    public void Retry_Opt_with_Ad() => Calls.Add(nameof(Retry_Opt_with_Ad));

    public void Continue_with_Ad() => Calls.Add(nameof(Continue_with_Ad));

    public void Continue_Game() => Calls.Add(nameof(Continue_Game));

    public void Hide_Continue_Panels() => Calls.Add(nameof(Hide_Continue_Panels));

    public void Back_to_the_Game() => Calls.Add(nameof(Back_to_the_Game));

    public void Result_to_GetEXP() => Calls.Add(nameof(Result_to_GetEXP));

    public void Return_to_Title() => Calls.Add(nameof(Return_to_Title));

    public void Start_Review_Mode() => Calls.Add(nameof(Start_Review_Mode));
}
