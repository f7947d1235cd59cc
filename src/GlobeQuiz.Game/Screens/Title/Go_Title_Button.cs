/*
 * Loads the title scene through the world's scene service when pushed.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Title;

public sealed class Go_Title_Button : Component
{
    public void Push() => World.Scenes.LoadScene(SceneNames.Title);
}
