using GlobeQuiz.Game.Globe.Countries;

namespace GlobeQuiz.Game.Globe.Unplaced;

/// <summary>World Tour's nearest-country search of fixed ranks.</summary>
public sealed class Btn_Scope3 : WorldTourScopeSearch
{
    /// <summary>Not used by the search.</summary>
    public object?[] array_Arrow = new object?[197];
}
