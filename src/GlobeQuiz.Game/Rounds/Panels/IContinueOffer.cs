namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>A round manager that offers the continue panels after a round that was not cleared.</summary>
public interface IContinueOffer
{
    void Offer_Continue();
}
