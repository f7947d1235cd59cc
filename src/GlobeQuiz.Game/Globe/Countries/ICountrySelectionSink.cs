using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// What the countries, the arrows and the search buttons report to and ask: the round that built the globe. It is
/// handed to each country when the globe is built, so no country looks its manager up or asks which mode runs.
/// </summary>
public interface ICountrySelectionSink
{
    /// <summary>A country was chosen on the globe, by a scope button or by the arrow search.</summary>
    void Set_Selected_Cnt(int id);

    /// <summary>The colours a found country is painted in; entries 0..20 are drawn from.</summary>
    ColorF[] Array_Cnt_Color { get; }

    /// <summary>The country component in slot id, or null.</summary>
    Cnt_Object? Country(int id);

    /// <summary>Whether the country takes part in the round (tappable).</summary>
    bool Is_In_Round(int id);
}
