using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// Opens the play scene straight away with a mode and a region (the <c>--play MODE [AREA]</c> option), as soon as the
/// title has loaded, so the saved settings are in place: right after the boot has reached it, or at the end of the
/// next step when the boot is not running.
/// </summary>
public static class PlayEntry
{
    public static void Start(World world, int mode, int area)
    {
        PlayScene.Register(world);
        if (world.Scenes.ActiveScene?.Name != SceneNames.Boot)
        {
            Open(world, mode, area);
            return;
        }
        void OnLoaded(Scene scene)
        {
            if (scene.Name != SceneNames.Title) return;
            world.Scenes.SceneLoaded -= OnLoaded;
            Open(world, mode, area);
        }
        world.Scenes.SceneLoaded += OnLoaded;
    }

    private static void Open(World world, int mode, int area)
    {
        Load_Save.Playing_GameMode = mode;
        Load_Save.Playing_Area = area;
        world.Scenes.LoadScene(SceneNames.Play);
    }
}
