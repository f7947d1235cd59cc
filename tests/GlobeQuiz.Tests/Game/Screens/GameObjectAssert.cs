using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Tests.Game.Screens;

internal static class GameObjectAssert
{
    /// <summary>Exactly entry <paramref name="index"/> is active (none for -1).</summary>
    public static void OnlyActive(GameObject?[] objects, int index)
    {
        for (int i = 0; i < objects.Length; i++) Assert.Equal(i == index, objects[i]!.ActiveSelf);
    }
}
