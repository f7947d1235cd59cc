using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>
/// The restart-lives display: 1 to 3 lives switch on that many icons from the first and show the "lives" part; 0 shows
/// the "no life" part instead; any other count changes nothing. Icons are only ever switched on.
/// </summary>
public static class LifeDisplay
{
    public static void Show(World world, int lives, GameObject?[] icons, GameObject? withLives, GameObject? withoutLives)
    {
        if (lives == 0)
        {
            withLives?.SetActive(false);
            withoutLives?.SetActive(true);
            return;
        }
        if (lives is < 1 or > 3) return;
        for (int i = 0; i < lives && i < icons.Length; i++)
        {
            icons[i]?.SetActive(true);
            world.Log.Info($"Life icon {i + 1} on.");
        }
        withLives?.SetActive(true);
        withoutLives?.SetActive(false);
    }
}
