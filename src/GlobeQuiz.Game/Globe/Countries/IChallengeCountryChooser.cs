namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>The challenge's round manager as its country objects see it: where a chosen country is reported.</summary>
public interface IChallengeCountryChooser : ISelectionReceiver
{
    /// <summary>The name of the object that carries the round manager.</summary>
    const string ObjectName = "GM_CL";
}
