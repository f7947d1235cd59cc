using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// A country of the challenge: found in one of its own colours, or located without points in grey; both untappable
/// until the next round resets it. It has no highlight.
/// </summary>
public sealed class Cnt_Object_CL : CountryObject
{
    public static readonly ColorF Gray_Color = new(0.3f, 0.3f, 0.3f, 1f);

    /// <summary>The challenge round; given by the globe build.</summary>
    public ISelectionReceiver? _GM_CL;

    public ColorF[] Color_Rnd = new ColorF[FoundPalette.Count];
    public ColorF Cnt_gray_color = ColorF.White;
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
        _GM_CL?.Set_Selected_Cnt(Cnt_id);
    }

    public override void Deselect_Cnt()
    {
        if (Cnt_answered) return;
        Set_Shared(0);
        Set_Color(Cnt_base_color);
        World.Log.Info($"Deselected country {Cnt_id}.");
        Cnt_selected = false;
    }

    /// <summary>Located without being an answer: grey and untappable.</summary>
    public void Set_Located()
    {
        Set_Collider(false);
        Set_Shared(0);
        Cnt_gray_color = Gray_Color;
        Set_Color(Cnt_gray_color);
        Cnt_selected = false;
        Cnt_answered = true;
    }

    public void Set_Answered()
    {
        Set_Collider(false);
        Color_Rnd_No = World.Random.Range(0, FoundPalette.Count);
        Set_Shared(2);
        Set_Color(Color_Rnd[Color_Rnd_No]);
        Cnt_selected = false;
        Cnt_answered = true;
    }

    /// <summary>Before each round: the base look from the colour manager, tappable again.</summary>
    public void Reset_Cnt()
    {
        Set_Shared(0);
        Set_Color(Cnt_base_color);
        Cnt_selected = false;
        Set_Collider(true);
        Cnt_answered = false;
        Refresh_Color();
    }
}
