using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// One country on the globe in World Tour and Random: its look (base, selected, found, outside the region), the
/// report of a selection to the round that built it (<see cref="_Sink"/>), and its found state.
/// </summary>
public sealed class Cnt_Object : CountryObject
{
    public static readonly ColorF Out_of_Area_Color = new(0.1f, 0.35f, 0.35f, 1f);

    /// <summary>The round manager that built this country; given by the globe build.</summary>
    public ICountrySelectionSink? _Sink;

    protected override void Awake() => Init_Look();

    /// <summary>Selected look and a report to the round. A found country stays as it is.</summary>
    public void Select_Cnt()
    {
        if (Cnt_selected || Cnt_answered) return;
        Set_Shared(1);
        Set_Highlighted(true);
        Cnt_selected = true;
        _Sink?.Set_Selected_Cnt(Cnt_id);
    }

    public override void Deselect_Cnt()
    {
        if (Cnt_answered) return;
        Set_Shared(0);
        Set_Color(Cnt_base_color);
        Set_Highlighted(false);
        Cnt_selected = false;
    }

    public void Set_Answered()
    {
        if (Highlight is { } h)
        {
            h.Highlighted = false;
            h.Enabled = false;
        }
        Set_Shared(2);
        int k = World.Random.Range(0, 21);
        var colors = _Sink?.Array_Cnt_Color;
        if (colors is not null && k < colors.Length) Set_Color(colors[k]);
        Cnt_selected = false;
        Cnt_answered = true;
    }
}
