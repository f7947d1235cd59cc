using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Globe.Countries;

namespace GlobeQuiz.Game.Globe.Unplaced;

/// <summary>World Tour's nearest-country search of fixed ranks; its lists come from the scene only.</summary>
public sealed class Btn_Scope3 : NearestCountrySearch
{
    /// <summary>Not used by the search.</summary>
    public object?[] array_Arrow = new object?[197];

    public ICountrySelectionSink? _GameManager;
    public root_Arrow? _root_Arrow;
    public Zoom? _Zoom;

    protected override void Select_Country(int id) => _GameManager?.Country(id)?.Select_Cnt();

    protected override void Fly_Big(int id) => _Zoom?.Move_to_Cnt(id);

    protected override void Fly_Small(int id) => _Zoom?.Move_to_Cnt_Zoom(id);
}
