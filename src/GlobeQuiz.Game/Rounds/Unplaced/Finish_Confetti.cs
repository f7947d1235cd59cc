using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Timelines;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>Before its first frame: shows the confetti and plays the finish timeline.</summary>
public sealed class Finish_Confetti : Component
{
    public GameObject? _Kamifubiki;
    public PlayableDirector? _PlayableDirector_Finish;

    protected override void Start()
    {
        _Kamifubiki?.SetActive(true);
        _PlayableDirector_Finish?.Play();
    }
}
