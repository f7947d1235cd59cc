using GlobeQuiz.Game.Globe.Motion;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// The timed mode's search buttons. Its round fills the lists and takes each found country out of them (ending both
/// searches as it does); a big country is turned to at the widest view, a small one flown to at its own level.
/// </summary>
public sealed class Btn_Scope2_PR : NearestCountrySearch
{
    public IStudySelectionSink? _GM_PR;
    public root_Arrow? _root_Arrow;
    public Zoom_PR? _Zoom;

    /// <summary>A name card was chosen: select its country and fly there (as a small one once it left the big list).</summary>
    public void Select_and_Zoom_Cnt(int id)
    {
        Select_Country(id);
        if (list_Big_Cnt.Contains(id)) Fly_Big(id);
        else Fly_Small(id);
    }

    protected override void Select_Country(int id) => _GM_PR?.Country(id)?.Select_Cnt();

    protected override void Fly_Big(int id) => _Zoom?.Move_to_Cnt_Wide(id);

    protected override void Fly_Small(int id) => _Zoom?.Move_to_Cnt_Zoom(id);
}
