using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Unplaced;

/// <summary>Leaves its scene for the title 1 s after the scene starts (or at once as a button).</summary>
public sealed class Title_Return_Timer : Component
{
    public const float Delay = 1f;

    protected override void Start() => Invoke(Back_to_Title, Delay);

    public void Back_to_Title() => World.Scenes.LoadScene(SceneNames.Title);
}
