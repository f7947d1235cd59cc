namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>A round manager whose round still has countries to find, big and small, and a next stage to play.</summary>
public interface IRemainingCountries : INextStagePlayer
{
    List<int> list_nokori_Big { get; }

    List<int> list_nokori_Small { get; }
}
