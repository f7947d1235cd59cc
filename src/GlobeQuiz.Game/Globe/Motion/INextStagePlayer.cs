namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>A round manager that can play its next-stage timeline.</summary>
public interface INextStagePlayer
{
    void Play_NextStage();
}
