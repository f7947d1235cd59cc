namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>A score keeper's count of the continues used in this round.</summary>
public interface IContinueCount
{
    int Continue_kaisu { get; }
}
