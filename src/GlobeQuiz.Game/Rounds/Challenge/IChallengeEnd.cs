namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>What the challenge's time gauge tells when it runs empty.</summary>
public interface IChallengeEnd
{
    void End_Game();
}
