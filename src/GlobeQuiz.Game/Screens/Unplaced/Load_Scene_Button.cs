using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Unplaced;

/// <summary>Opens the "coming" screen, the one scene only such buttons load.</summary>
public sealed class Load_Scene_Button : Component
{
    public const string SceneName = SceneNames.Coming;

    public void Load_Scene() => World.Scenes.LoadScene(SceneName);
}
