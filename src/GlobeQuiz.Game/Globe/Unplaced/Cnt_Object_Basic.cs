/*
 * Switches one country's mesh between three materials as it is chosen, released and answered.
 * Start draws a palette index at random and keeps it, so Set_Answered can bring the same colour
 * back. Select_Cnt also reports the id to the round, and the two flags decide which calls are
 * ignored.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Countries;

namespace GlobeQuiz.Game.Globe.Unplaced;

/// <summary>An older country object with a fixed palette instead of the colour manager; no mode makes it.</summary>
public sealed class Cnt_Object_Basic : Component
{
    public static readonly ColorF[] Palette =
    [
        new(0f, 0f, 1f), new(0f, 1f, 0f), new(1f, 0.75f, 0f), new(0.75f, 0.6f, 0.7f), new(0f, 1f, 0.83f), new(1f, 1f, 0f),
        new(0f, 0.55f, 1f), new(0f, 0.9f, 0f), new(0.58f, 1f, 0f), new(1f, 0.6f, 0f), new(0f, 0.75f, 0f),
    ];

    public int Cnt_id;
    public string Cnt_name = "";
    public bool Cnt_selected;
    public bool Cnt_answered;
    /// <summary>
    /// Index 0 is the idle material, 1 the selected one, 2 the answered one.
    /// </summary>
    public Material?[] _material = new Material?[3];
    /// <summary>The round this country reports to; given by the globe build.</summary>
    public ICountrySelectionSink? activeScript;
    /// <summary>
    /// Tint applied on deselection in place of the palette colour from Start.
    /// </summary>
    public ColorF TTT = ColorF.White;
    public int Palette_Index;

    private MeshRenderer? Renderer => GetComponent<MeshRenderer>();

    protected override void Start()
    {
        if (Renderer is { } r) r.SharedMaterial = _material[0];
        Palette_Index = World.Random.Range(0, Palette.Length);
        if (Renderer is { } r2) r2.Material.Color = Palette[Palette_Index];
    }

    public void Select_Cnt()
    {
        // A repeated call returns here, before the round is told again.
        if (Cnt_selected) return;
        activeScript?.Set_Selected_Cnt(Cnt_id);
        World.Log.Info($"Selected country {Cnt_id}.");
        if (Renderer is { } r) r.SharedMaterial = _material[1];
        Cnt_selected = true;
    }

    public void Deselect_Cnt()
    {
        // An answered country keeps its look, since this returns before the renderer is touched.
        if (Cnt_answered) return;
        if (Renderer is { } r)
        {
            r.SharedMaterial = _material[0];
            r.Material.Color = TTT;
        }
        World.Log.Info($"Deselected country {Cnt_id}.");
        Cnt_selected = false;
    }

    public void Set_Answered()
    {
        if (Renderer is { } r)
        {
            // The material goes in before the colour, so that the colour lands on the new one.
            r.SharedMaterial = _material[2];
            r.Material.Color = Palette[Palette_Index];
        }
        Cnt_selected = false;
        Cnt_answered = true;
    }
}
