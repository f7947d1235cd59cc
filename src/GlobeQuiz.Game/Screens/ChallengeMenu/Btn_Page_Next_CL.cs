/*
 * Passes a press on as the next-page key to Change_Page; without a menu nothing happens.
 */
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Screens.ChallengeMenu;

/// <summary>The challenge menu's next-page button.</summary>
public sealed class Btn_Page_Next_CL : Component
{
    public Menu_ChallengeMode? _Menu_ChallengeMode;

    public void Push() => _Menu_ChallengeMode?.Change_Page(Menu_ChallengeMode.NextPageKey);
}
