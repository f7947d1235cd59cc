using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// One country on the challenge's globe: base, selected, found (a colour of its own palette) and located (grey, no
/// points) looks, no highlight, and a reset to the base look before every round.
/// </summary>
public sealed class Cnt_Object_CL : Component
{
    public static readonly ColorF[] Palette_Bases =
    [
        new(0f, 0f, 1f), new(0f, 1f, 0f), new(1f, 0.75f, 0f), new(0.75f, 0f, 1f), new(0f, 1f, 0.83f), new(1f, 1f, 0f),
        new(0f, 0.55f, 1f), new(0f, 0.7f, 0.5f), new(0.58f, 1f, 0f), new(1f, 0.6f, 0f), new(0f, 0.75f, 0f),
    ];
    public static readonly ColorF Gray = new(0.3f, 0.3f, 0.3f, 1f);

    public int Cnt_id;
    public string Cnt_name = "";
    public bool Cnt_selected;
    public bool Cnt_answered;
    public Material?[] _material = new Material?[3];
    public CountryColorManager? _CountryColorManager;
    public float Cnt_hue;
    public float Cnt_sat_rnd;
    public float Cnt_val_rnd;
    public ColorF Cnt_base_color = ColorF.White;
    public IChallengeCountryChooser? _GM_CL;
    public ColorF[] Color_Rnd = new ColorF[11];
    public ColorF Cnt_gray_color;
    public int Color_Rnd_No;

    private MeshRenderer? Renderer => GetComponent<MeshRenderer>();

    /// <summary>The look the country shows now, whether or not it has a renderer.</summary>
    public ColorF Shown_Color { get; private set; } = ColorF.White;

    protected override void Start()
    {
        Set_Shared(0);
        _CountryColorManager = CountryColorManager.Instance;
        Cnt_hue = _CountryColorManager.Random_Hue;
        Cnt_sat_rnd = World.Random.Range(-1f, 1f);
        Cnt_val_rnd = World.Random.Range(-1f, 1f);
        _CountryColorManager.Add_Listener(Refresh_Color);
        Refresh_Color();
        for (int i = 0; i < Color_Rnd.Length; i++)
        {
            var b = Palette_Bases[i];
            Color_Rnd[i] = new ColorF(b.R + World.Random.Range(-0.25f, 0f), b.G + World.Random.Range(-0.25f, 0f), b.B + World.Random.Range(-0.25f, 0f), 1f);
        }
    }

    protected override void OnDestroy()
    {
        if (CountryColorManager.Exists) _CountryColorManager?.Remove_Listener(Refresh_Color);
    }

    public void Refresh_Color()
    {
        if (Cnt_answered || _CountryColorManager is null) return;
        Cnt_base_color = _CountryColorManager.Base_Color(Cnt_hue, Cnt_sat_rnd, Cnt_val_rnd);
        if (!Cnt_selected) Set_Color(Cnt_base_color);
    }

    public void Select_Cnt()
    {
        if (Cnt_selected) return;
        World.Log.Info($"Country {Cnt_id} chosen on the globe.");
        Set_Shared(1);
        Cnt_selected = true;
        _GM_CL ??= World.Find(IChallengeCountryChooser.ObjectName)?.GetComponents<IChallengeCountryChooser>().FirstOrDefault();
        _GM_CL?.Set_Selected_Cnt(Cnt_id);
    }

    public void Deselect_Cnt()
    {
        if (Cnt_answered) return;
        Set_Shared(0);
        Set_Color(Cnt_base_color);
        Cnt_selected = false;
    }

    /// <summary>Found without points: grey and untappable until the next round.</summary>
    public void Set_Located()
    {
        Set_Collider(false);
        Set_Shared(0);
        Cnt_gray_color = Gray;
        Set_Color(Cnt_gray_color);
        Cnt_selected = false;
        Cnt_answered = true;
    }

    public void Set_Answered()
    {
        Set_Collider(false);
        Color_Rnd_No = World.Random.Range(0, Color_Rnd.Length);
        Set_Shared(2);
        Set_Color(Color_Rnd[Color_Rnd_No]);
        Cnt_selected = false;
        Cnt_answered = true;
    }

    public void Reset_Cnt()
    {
        Set_Shared(0);
        Set_Color(Cnt_base_color);
        Cnt_selected = false;
        Set_Collider(true);
        Cnt_answered = false;
        Refresh_Color();
    }

    private void Set_Collider(bool on)
    {
        if (GetComponent<MeshCollider>() is { } collider) collider.Enabled = on;
    }

    private void Set_Shared(int slot)
    {
        if (Renderer is { } r) r.SharedMaterial = _material[slot];
    }

    private void Set_Color(ColorF color)
    {
        Shown_Color = color;
        if (Renderer is { } r) r.Material.Color = color;
    }
}
