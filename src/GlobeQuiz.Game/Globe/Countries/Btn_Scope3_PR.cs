using GlobeQuiz.Game.Globe.Motion;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// The study mode's search buttons. The study round fills the lists; a big country is turned to (and, in the study
/// view, zoomed to level 3), a small one flown to at its own level. The study list also selects through here.
/// </summary>
public sealed class Btn_Scope3_PR : NearestCountrySearch
{
    /// <summary>Not used by the search.</summary>
    public object?[] array_Arrow = new object?[197];

    public IStudySelectionSink? _GM_PR2;
    public root_Arrow? _root_Arrow;
    public Zoom? _Zoom;

    /// <summary>Selects a country and flies to it as the search would: as a big one when the big list holds it.</summary>
    public void Select_and_Zoom_Cnt(int id)
    {
        Select_Country(id);
        if (list_Big_Cnt.Contains(id)) Zoom_Big_Cnt(id);
        else Zoom_Small_Cnt(id);
    }

    public void Zoom_Big_Cnt(int id)
    {
        _Zoom?.Move_to_Cnt(id);
        World.Log.Info($"Zoom to big country {id}.");
    }

    public void Zoom_Small_Cnt(int id)
    {
        _Zoom?.Move_to_Cnt_Zoom(id);
        World.Log.Info($"Zoom to small country {id}.");
    }

    /// <summary>
    /// Choosing the selected country again keeps the selection as it is; only its name, if it has gone by itself,
    /// shows again.
    /// </summary>
    protected override void Select_Country(int id)
    {
        if (_GM_PR2?.Country(id) is not { } country) return;
        if (!country.Cnt_selected) country.Select_Cnt();
        else if (_DecalManager is { } decals && !decals.Is_Shown(id)) decals.Replay_Decal(id);
    }

    protected override void Fly_Big(int id) => Zoom_Big_Cnt(id);

    protected override void Fly_Small(int id) => Zoom_Small_Cnt(id);
}
