using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>The stage result: after a cleared stage Next leaves the challenge, after a time-out it opens the restart panel.</summary>
public sealed class Result_CL_Stage : Component
{
    public GameObject?[] array_PanelRestart = [];
    public GM_CL? _GameManager;

    private Vector2? _home;

    protected override void Awake() => DefaultEase.OutQuart();

    /// <summary>
    /// The first showing in a scene slides up from a screen below with the blocker over the round, and lifts it on
    /// arrival; later showings appear in place.
    /// </summary>
    protected override void OnEnable()
    {
        var rect = GameObject.Rect();
        if (_home is { } home)
        {
            SlideUp.Place(rect, home);
            return;
        }
        _home = rect.AnchoredPosition;
        _GameManager?._Panel_Jammer?.SetActive(true);
        SlideUp.Play(rect, _home.Value, () => _GameManager?._Panel_Jammer?.SetActive(false));
    }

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
