using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Globe.Countries;

namespace GlobeQuiz.Game.Globe.Unplaced;

/// <summary>Random's nearest-country search of fixed ranks; its lists come from the scene only.</summary>
public sealed class Btn_Scope3_RM : NearestCountrySearch
{
    public ICountrySelectionSink? _GM_RM;
    public root_Arrow? _root_Arrow;
    public Zoom_RM? _Zoom;

    protected override void Select_Country(int id) => _GM_RM?.Country(id)?.Select_Cnt();

    protected override void Fly_Big(int id) => _Zoom?.Move_to_Cnt(id);

    protected override void Fly_Small(int id) => _Zoom?.Move_to_Cnt_Zoom(id);
}
