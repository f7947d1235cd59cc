using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// One country on the globe in World Tour and Random: its look (base, selected, found, outside the region), the
/// report of a selection to the round that built it (<see cref="_Sink"/>), and its found state.
/// </summary>
public sealed class Cnt_Object : Component
{
    public static readonly ColorF Out_of_Area_Color = new(0.1f, 0.35f, 0.35f, 1f);

    public int Cnt_id;
    public string Cnt_name = "";
    public bool Cnt_selected;
    public bool Cnt_answered;

    /// <summary>Base, selected and found materials, shared by every country.</summary>
    public Material?[] _material = new Material?[3];

    /// <summary>The round manager that built this country; given by the globe build.</summary>
    public ICountrySelectionSink? _Sink;
    public CountryColorManager? _CountryColorManager;
    public float Cnt_hue;
    public float Cnt_sat_rnd;
    public float Cnt_val_rnd;
    public ColorF Cnt_base_color = ColorF.White;
    public bool Recolor_ON = true;

    private MeshRenderer? _renderer;
    private HighlightEffect? _highlight;

    private MeshRenderer? Renderer => _renderer ??= GetComponent<MeshRenderer>();

    private HighlightEffect? Highlight => _highlight ??= GetComponent<HighlightEffect>();

    protected override void Awake()
    {
        Set_Shared(0);
        _CountryColorManager = CountryColorManager.Instance;
        Cnt_hue = _CountryColorManager.Random_Hue;
        Cnt_sat_rnd = World.Random.Range(-1f, 1f);
        Cnt_val_rnd = World.Random.Range(-1f, 1f);
        _CountryColorManager.Add_Listener(Refresh_Color);
        Refresh_Color();
    }

    protected override void OnDestroy()
    {
        if (CountryColorManager.Exists) _CountryColorManager?.Remove_Listener(Refresh_Color);
    }

    public void Refresh_Color()
    {
        if (Cnt_answered || !Recolor_ON || _CountryColorManager is null) return;
        Cnt_base_color = _CountryColorManager.Base_Color(Cnt_hue, Cnt_sat_rnd, Cnt_val_rnd);
        if (!Cnt_selected) Set_Color(Cnt_base_color);
    }

    /// <summary>Selected look and a report to the round. A found country stays as it is.</summary>
    public void Select_Cnt()
    {
        if (Cnt_selected || Cnt_answered) return;
        Set_Shared(1);
        if (Highlight is { } h) h.Highlighted = true;
        Cnt_selected = true;
        _Sink?.Set_Selected_Cnt(Cnt_id);
    }

    public void Deselect_Cnt()
    {
        if (Cnt_answered) return;
        Set_Shared(0);
        Set_Color(Cnt_base_color);
        if (Highlight is { } h) h.Highlighted = false;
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

    public void Set_Out_of_Area()
    {
        Recolor_ON = false;
        Cnt_base_color = Out_of_Area_Color;
        Set_Color(Cnt_base_color);
    }

    public void Enable_Highlight()
    {
        if (Highlight is { } h) h.Enabled = true;
    }

    private void Set_Shared(int slot)
    {
        if (Renderer is { } r) r.SharedMaterial = _material[slot];
    }

    private void Set_Color(ColorF color)
    {
        if (Renderer is { } r) r.Material.Color = color;
    }
}
