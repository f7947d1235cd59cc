/*
 * Opens and closes a PauseMenu made of bare game objects and checks which of them are active after
 * each call. Opening shows the blocker and the options and hides the HUD; closing undoes this,
 * except that its argument decides whether the blocker stays.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Rounds.Panels;

namespace GlobeQuiz.Tests.Game.Rounds.Panels;

/// <summary>The pause menu every mode opens and closes; the challenge keeps its blocker up after a round clear.</summary>
public sealed class PauseMenuTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_covers_the_round_and_closing_brings_it_back_with_the_blocker_as_asked(bool blockerStays)
    {
        using var world = new PanelWorld();
        PauseMenu menu = default;
        GameObject[] hud = [];
        world.Load(() =>
        {
            hud = [new GameObject("Hud1"), new GameObject("Hud2")];
            menu = new PauseMenu(new GameObject("Blocker"), new GameObject("Banner"), hud,
                new GameObject("Title"), new GameObject("Back"), new GameObject("Retry"));
            // The options and blocker start hidden, so finding them active later proves that Open
            // showed them. The banner is left on.
            foreach (var option in new[] { menu.Title!, menu.Back!, menu.Retry!, menu.Blocker! }) option.SetActive(false);
        });

        menu.Open();
        Assert.True(menu.Shown);
        Assert.True(menu.Blocker!.ActiveSelf);
        Assert.All(hud, h => Assert.False(h.ActiveSelf));
        Assert.True(menu.Title!.ActiveSelf && menu.Retry!.ActiveSelf);

        menu.Close(blockerStays);
        Assert.False(menu.Shown);
        // The argument is the blocker's state after closing: true keeps it up, false takes it
        // down.
        Assert.Equal(blockerStays, menu.Blocker.ActiveSelf);
        Assert.False(menu.Banner!.ActiveSelf);
        Assert.All(hud, h => Assert.True(h.ActiveSelf));
        Assert.False(menu.Title.ActiveSelf || menu.Retry.ActiveSelf);
    }
}
