using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Globe.Motion;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// The challenge's search buttons. Its round fills the lists at every round and takes each found or located country
/// out of them (ending both searches as it does); a big country is turned to, a small one flown to at its own level.
/// </summary>
public sealed class Btn_Scope2_CL : NearestCountrySearch
{
    public GameObject?[] array_Arrow = new GameObject?[197];
    public IChallengeCountryChooser? _GM_CL;
    public root_Arrow? _root_Arrow;
    public Zoom_CL? _Zoom;

    protected override void Select_Country(int id) => _GM_CL?.Country(id)?.Select_Cnt();

    protected override void Fly_Big(int id) => _Zoom?.Move_to_Cnt(id);

    protected override void Fly_Small(int id) => _Zoom?.Move_to_Cnt_Zoom(id);
}
