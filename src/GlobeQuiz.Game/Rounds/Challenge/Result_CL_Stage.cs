using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>The stage result: after a cleared stage Next leaves the challenge, after a time-out it opens the restart panel.</summary>
public sealed class Result_CL_Stage : Component
{
    public GameObject?[] array_PanelRestart = [];
    public GM_CL? _GameManager;

    public void Next()
    {
        if (_GameManager is { Cleared_Stage: true } manager)
        {
            manager.Cleared_Stage = false;
            World.Scenes.LoadScene(SceneNames.ChallengeMenu);
            return;
        }
        foreach (var panel in array_PanelRestart) panel?.SetActive(true);
        GameObject.SetActive(false);
    }
}
