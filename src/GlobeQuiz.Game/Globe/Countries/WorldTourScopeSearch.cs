using GlobeQuiz.Game.Globe.Motion;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>World Tour's nearest-country search of fixed ranks: its lists come from the scene alone.</summary>
public abstract class WorldTourScopeSearch : NearestCountrySearch
{
    public ICountrySelectionSink? _GameManager;
    public root_Arrow? _root_Arrow;
    public Zoom? _Zoom;

    protected override void Select_Country(int id) => _GameManager?.Country(id)?.Select_Cnt();

    protected override void Fly_Big(int id) => _Zoom?.Move_to_Cnt(id);

    protected override void Fly_Small(int id) => _Zoom?.Move_to_Cnt_Zoom(id);
}
