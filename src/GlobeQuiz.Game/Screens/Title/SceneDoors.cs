using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>Doors to screens that may not be built yet: the screen when it is registered, else the "coming" screen.</summary>
public static class SceneDoors
{
    public static void Open(World world, string sceneName) =>
        world.Scenes.LoadScene(world.Scenes.IsRegistered(sceneName) ? sceneName : SceneNames.Coming);
}
