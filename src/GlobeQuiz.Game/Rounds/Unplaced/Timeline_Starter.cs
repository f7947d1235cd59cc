using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>A button's step that blocks input and plays a timeline; the scene takes the blocker away again.</summary>
public sealed class Timeline_Starter : Component
{
    public PlayableDirector? playableDirector;
    public UIBlocker? _PanelJammer;

    public void Push()
    {
        _PanelJammer?.GameObject.SetActive(true);
        if (playableDirector is not null) playableDirector.Play();
        else World.Log.Warning($"'{Name}': there is no timeline to start.");
    }

    public void Hide_Blocker() => _PanelJammer?.GameObject.SetActive(false);
}
