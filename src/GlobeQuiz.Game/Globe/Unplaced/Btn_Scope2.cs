using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Globe.Countries;

namespace GlobeQuiz.Game.Globe.Unplaced;

/// <summary>World Tour's member of the fixed-rank search buttons, with the scene's arrows.</summary>
public sealed class Btn_Scope2 : WorldTourScopeSearch
{
    public GameObject?[] array_Arrow = new GameObject?[197];
}
