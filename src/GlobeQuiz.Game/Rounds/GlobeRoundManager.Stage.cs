namespace GlobeQuiz.Game.Rounds;

/// <summary>The stage-start timeline: its banner, and the input blocked while a stage-up plays it.</summary>
public abstract partial class GlobeRoundManager
{
    public const string NextStage_Event_End_Signal = nameof(NextStage_Event_End);

    /// <summary>Called by the zoom's check at every tenth right answer while countries remain.</summary>
    public void Play_NextStage()
    {
        World.Log.Info($"{GetType().Name}: next stage {Stage_No}.");
        _Panel_Jammer?.SetActive(true);
        Play_Stage_Timeline();
    }

    /// <summary>The end signal of the stage-start timeline.</summary>
    public void NextStage_Event_End() => _Panel_Jammer?.SetActive(false);

    protected void Play_Stage_Timeline()
    {
        if (_PlayableDirector_NextStage is not { } director) return;
        director.Bind(NextStage_Event_End_Signal, NextStage_Event_End);
        director.Play();
    }
}
