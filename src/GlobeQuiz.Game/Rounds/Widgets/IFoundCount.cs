namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>A round manager that counts the countries found so far (its list of right answers).</summary>
public interface IFoundCount
{
    int Found_Count { get; }
}
