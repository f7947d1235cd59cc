namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>The challenge's round manager as its country objects and search buttons see it.</summary>
public interface IChallengeCountryChooser : ISelectionReceiver
{
    /// <summary>The name of the object that carries the round manager.</summary>
    const string ObjectName = "GM_CL";

    /// <summary>The country component in slot id, or null.</summary>
    Cnt_Object_CL? Country(int id);
}
