using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>The restart panel after a time-out: play the stage again or leave the challenge.</summary>
public sealed class Btn_GameOver_Manager_CL : Component
{
    public GameObject? _Panel_Jammer;
    public GM_CL? _GameManager;

    public void Go_Title()
    {
        _Panel_Jammer?.SetActive(false);
        World.Scenes.LoadScene(SceneNames.ChallengeMenu);
    }

    public void Restart()
    {
        GameObject.SetActive(false);
        _GameManager?.Restart_Challenge();
    }
}
