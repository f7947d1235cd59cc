using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// Opens the play scene straight away with a mode and a region (the <c>--play MODE [AREA]</c> option). Call it after
/// the title scene has loaded, so the saved settings are in place; the scene loads at the end of the next step.
/// </summary>
public static class PlayEntry
{
    public static void Start(World world, int mode, int area)
    {
        Load_Save.Playing_GameMode = mode;
        Load_Save.Playing_Area = area;
        PlayScene.Register(world);
        world.Scenes.LoadScene(SceneNames.Play);
    }
}
