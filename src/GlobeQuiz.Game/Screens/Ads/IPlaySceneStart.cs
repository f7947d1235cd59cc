namespace GlobeQuiz.Game.Screens.Ads;

/// <summary>What starts the play scene after the title interstitial (the title's game-start controller).</summary>
public interface IPlaySceneStart
{
    void Load_Play_Scene();
}
