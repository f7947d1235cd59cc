using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Unplaced;

/// <summary>A button that opens the consent-change scene.</summary>
public sealed class GDPR_Scene_Button : Component
{
    public void GDPR_setting() => World.Scenes.LoadScene(SceneNames.GdprChange);
}
