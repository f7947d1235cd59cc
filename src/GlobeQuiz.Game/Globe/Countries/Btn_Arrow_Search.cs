using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>The arrow-search button: selects the nearest small country still to be found.</summary>
public sealed class Btn_Arrow_Search : Component
{
    public root_Arrow? _root_Arrow;

    /// <summary>The challenge's round, whose countries the search selects there; null in the play scene.</summary>
    public IChallengeCountryChooser? _GM_CL;

    public void Push_Btn()
    {
        if (_GM_CL is not { } challenge)
        {
            _root_Arrow?.Select_Nearest_Small_Cnt();
            return;
        }
        int id = _root_Arrow?.Nearest_Small_Cnt(i => challenge.Country(i) is { Cnt_answered: false }) ?? -1;
        if (id >= 0) challenge.Country(id)?.Select_Cnt();
    }
}
