using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Globe.Countries;

namespace GlobeQuiz.Game.Globe.Unplaced;

/// <summary>World Tour's member of the fixed-rank search buttons: its lists come from the scene alone.</summary>
public sealed class Btn_Scope2 : NearestCountrySearch
{
    public GameObject?[] array_Arrow = new GameObject?[197];
    public ICountrySelectionSink? _GameManager;
    public root_Arrow? _root_Arrow;
    public Zoom? _Zoom;

    protected override void Select_Country(int id) => _GameManager?.Country(id)?.Select_Cnt();

    protected override void Fly_Big(int id) => _Zoom?.Move_to_Cnt(id);

    protected override void Fly_Small(int id) => _Zoom?.Move_to_Cnt_Zoom(id);
}
