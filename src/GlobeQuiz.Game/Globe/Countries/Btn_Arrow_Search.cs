using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>The arrow-search button: selects the nearest small country still to be found.</summary>
public sealed class Btn_Arrow_Search : Component
{
    public root_Arrow? _root_Arrow;

    public void Push_Btn() => _root_Arrow?.Select_Nearest_Small_Cnt();
}
