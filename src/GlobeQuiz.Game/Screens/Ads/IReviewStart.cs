namespace GlobeQuiz.Game.Screens.Ads;

/// <summary>The round manager's review of the missed countries, which a rewarded advertisement earns.</summary>
public interface IReviewStart
{
    void Start_Review_Mode();
}
