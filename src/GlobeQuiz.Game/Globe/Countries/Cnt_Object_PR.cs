using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// A country of the study and the timed mode. Selected by the list, a card or a search button, it reports to its
/// round; a tap does not select it but shows or hides its name, turn by turn.
/// </summary>
public sealed class Cnt_Object_PR : CountryObject
{
    /// <summary>The name is shown by a tap.</summary>
    public bool Cnt_condition;

    /// <summary>The round of this scene; given by the globe build.</summary>
    public IStudySelectionSink? _GM_PR;

    public ColorF[] Color_Rnd = new ColorF[FoundPalette.Count];
    public int Color_Rnd_No;

    protected override void Start()
    {
        Init_Look();
        Color_Rnd = FoundPalette.Draw(World.Random);
    }

    public void Select_Cnt()
    {
        if (Cnt_selected) return;
        World.Log.Info($"Selected country {Cnt_id}.");
        Set_Shared(1);
        Cnt_selected = true;
        Set_Highlighted(true);
        _GM_PR?.Set_Selected_Cnt(Cnt_id);
    }

    public override void Deselect_Cnt()
    {
        if (Cnt_answered) return;
        Set_Shared(0);
        Set_Color(Cnt_base_color);
        World.Log.Info($"Deselected country {Cnt_id}.");
        Set_Highlighted(false);
        // A round deselects only after a selection, so this hides the name it showed.
        if (_GM_PR is { Count_Select: not 0 } round) round.Hide_Cnt_Decal(Cnt_id);
        Cnt_selected = false;
    }

    /// <summary>
    /// A tap: a flash, then the name shown (with its burst) or hidden, in turn; a name that has gone by itself is
    /// shown again rather than hidden. The selection stays as it is.
    /// </summary>
    public void Touch_Cnt()
    {
        GetComponent<HighlightEffect>()?.Flash();
        if (Cnt_condition && (_GM_PR?.Is_Name_Shown(Cnt_id) ?? true))
        {
            Cnt_condition = false;
            _GM_PR?.Hide_Cnt_Decal(Cnt_id);
            return;
        }
        Cnt_condition = true;
        _GM_PR?.Touch_Cnt_Effect(Cnt_id);
    }

    /// <summary>Found (the timed mode): one of its found colours; the round switches the collider off itself.</summary>
    public void Set_Answered()
    {
        if (Highlight is { } h)
        {
            h.Highlighted = false;
            h.Enabled = false;
        }
        Color_Rnd_No = World.Random.Range(0, FoundPalette.Count);
        Set_Shared(2);
        Set_Color(Color_Rnd[Color_Rnd_No]);
        Cnt_selected = false;
        Cnt_answered = true;
    }
}
