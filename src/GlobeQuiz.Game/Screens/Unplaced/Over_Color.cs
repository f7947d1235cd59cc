/*
 * Swaps a mesh's look through pointer events: enabling finds the gesture and renderer, remembers
 * the shared material and subscribes. Over then writes the tint through Material, and Out assigns
 * the remembered material back.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Gestures;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Screens.Unplaced;

/// <summary>Tints a 3D object while the pointer is over it.</summary>
public sealed class Over_Color : Component
{
    public ColorF OverColor = new(1f, 0f, 0f, 1f);
    public PointerOverGesture? Over_Tracker;
    public MeshRenderer? Over_Renderer;
    public Material? Shared_Material;

    protected override void OnEnable()
    {
        Over_Tracker = GetComponent<PointerOverGesture>();
        Over_Renderer = GetComponent<MeshRenderer>();
        Shared_Material = Over_Renderer?.SharedMaterial;
        // Without a gesture nothing is subscribed, but Set_Over and Set_Out still work when called
        // directly.
        if (Over_Tracker is null) return;
        Over_Tracker.Over += OnOver;
        Over_Tracker.Out += OnOut;
    }

    protected override void OnDisable()
    {
        if (Over_Tracker is null) return;
        // Pairs with OnEnable; otherwise each re-enable would add the handlers again.
        Over_Tracker.Over -= OnOver;
        Over_Tracker.Out -= OnOut;
    }

    public void Set_Over()
    {
        if (Over_Renderer is not null) Over_Renderer.Material.Color = OverColor;
    }

    public void Set_Out()
    {
        if (Over_Renderer is not null) Over_Renderer.SharedMaterial = Shared_Material;
    }

    private void OnOver(object? sender, EventArgs e) => Set_Over();

    private void OnOut(object? sender, EventArgs e) => Set_Out();
}
