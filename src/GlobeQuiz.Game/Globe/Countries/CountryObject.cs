using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// What every country on a globe shares, whichever mode built it: its id and name, the selected and found flags, the
/// three shared materials, and its pale base colour from the colour manager. A look is set in two steps: the shared
/// material first, then the colour of the country's own copy of it.
/// </summary>
public abstract class CountryObject : Component
{
    public int Cnt_id;
    public string Cnt_name = "";
    public bool Cnt_selected;
    public bool Cnt_answered;

    /// <summary>Base, selected and found materials, shared by every country.</summary>
    public Material?[] _material = new Material?[3];

    public CountryColorManager? _CountryColorManager;
    public float Cnt_hue;
    public float Cnt_sat_rnd;
    public float Cnt_val_rnd;
    public ColorF Cnt_base_color = ColorF.White;
    public bool Recolor_ON = true;

    private MeshRenderer? _renderer;
    private HighlightEffect? _highlight;

    protected MeshRenderer? Renderer => _renderer ??= GetComponent<MeshRenderer>();

    protected HighlightEffect? Highlight => _highlight ??= GetComponent<HighlightEffect>();

    /// <summary>The base look and a base colour of its own, kept in step with the colour manager.</summary>
    protected void Init_Look()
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

    /// <summary>Back to the base look: the round chose another country (a found one keeps its look).</summary>
    public abstract void Deselect_Cnt();

    public virtual void Refresh_Color()
    {
        if (Cnt_answered || !Recolor_ON || _CountryColorManager is null) return;
        Cnt_base_color = _CountryColorManager.Base_Color(Cnt_hue, Cnt_sat_rnd, Cnt_val_rnd);
        if (!Cnt_selected) Set_Color(Cnt_base_color);
    }

    public void Set_Out_of_Area()
    {
        Recolor_ON = false;
        Cnt_base_color = Cnt_Object.Out_of_Area_Color;
        Set_Color(Cnt_base_color);
    }

    public void Enable_Highlight()
    {
        if (Highlight is { } h) h.Enabled = true;
    }

    protected void Set_Highlighted(bool on)
    {
        if (Highlight is { } h) h.Highlighted = on;
    }

    protected void Set_Collider(bool on)
    {
        if (GetComponent<MeshCollider>() is { } collider) collider.Enabled = on;
    }

    protected void Set_Shared(int slot)
    {
        if (Renderer is { } r) r.SharedMaterial = _material[slot];
    }

    /// <summary>The look the country shows now, whether or not it has a renderer.</summary>
    public ColorF Shown_Color { get; private set; } = ColorF.White;

    protected void Set_Color(ColorF color)
    {
        Shown_Color = color;
        if (Renderer is { } r) r.Material.Color = color;
    }
}
