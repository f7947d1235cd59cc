namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>The challenge's round manager as its country objects see it: where a chosen country is reported.</summary>
public interface IChallengeCountryChooser
{
    /// <summary>The name of the object that carries the round manager; the country objects find it by that name.</summary>
    const string ObjectName = "GM_CL";

    void Set_Selected_Cnt(int id);
}
