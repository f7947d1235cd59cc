namespace GlobeQuiz.Game.Screens.Ads;

/// <summary>What the title interstitial hands play over to once it is done: the title's start step.</summary>
public interface IPlaySceneLoader
{
    void Load_Play_Scene();
}
