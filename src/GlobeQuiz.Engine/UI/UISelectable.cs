using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.UI;

/// <summary>
/// A control that the pointer works: the base of buttons, sliders, toggles and dropdowns. The input system hands the
/// pointer to the nearest control at or above the top-most thing under it; the control tints its target graphic by state.
/// </summary>
public abstract class UISelectable : UIComponent
{
    private UIGraphic? _target;
    private bool _targetChosen;

    public bool Interactable { get; set; } = true;

    public ColorF NormalColor { get; set; } = ColorF.White;

    public ColorF HighlightedColor { get; set; } = new(0.94f, 0.94f, 0.94f);

    public ColorF PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    public ColorF DisabledColor { get; set; } = new(0.8f, 0.8f, 0.8f, 0.5f);

    /// <summary>The graphic the state tints; by default the image on the control's own object. Null: no tint.</summary>
    public UIGraphic? TargetGraphic
    {
        get
        {
            EnsureTarget();
            return _target;
        }
        set
        {
            _targetChosen = true;
            if (_target?.TintSource == this) _target.TintSource = null;
            _target = value;
            if (value is not null) value.TintSource = this;
        }
    }

    /// <summary>The pointer is over this control (and not pressing another).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The pointer went down on this control and is held over it (or is dragging it).</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Usable now: interactable, active and enabled, and no group above it has switched its controls off.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled) return false;
            for (var o = GameObject; o is not null; o = o.Parent)
            {
                var group = o.GetComponent<UIGroup>();
                if (group is { Enabled: true, Interactable: false }) return false;
                if (o.GetComponent<Canvas>() is not null) break;
            }
            return true;
        }
    }

    /// <summary>True for controls that follow the pointer while it is held (a slider); a press on them never clicks.</summary>
    public virtual bool HandlesDrag => false;

    internal ColorF CurrentTint =>
        !IsInteractableInHierarchy ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;

    /// <summary>Acts as a click would (fires a button, flips a toggle, opens a dropdown); false when not usable now.</summary>
    public bool PerformClick()
    {
        if (!IsInteractableInHierarchy) return false;
        OnPointerClick();
        return true;
    }

    protected virtual void OnPointerDown(UiPointer pointer) { }

    protected virtual void OnDrag(UiPointer pointer) { }

    protected virtual void OnPointerUp(UiPointer pointer) { }

    /// <summary>A press and a release on this control.</summary>
    protected virtual void OnPointerClick() { }

    /// <summary>Wheel notches over this control; true when it used them.</summary>
    protected virtual bool OnWheel(float notches) => false;

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }

    internal void RaisePointerDown(UiPointer p) => OnPointerDown(p);

    internal void RaiseDrag(UiPointer p) => OnDrag(p);

    internal void RaisePointerUp(UiPointer p) => OnPointerUp(p);

    internal void RaiseClick() => OnPointerClick();

    internal bool RaiseWheel(float notches) => OnWheel(notches);

    internal void EnsureTarget()
    {
        if (_targetChosen || IsDestroyed) return;
        _targetChosen = true;
        _target = DefaultTarget();
        if (_target is not null) _target.TintSource = this;
    }

    protected virtual UIGraphic? DefaultTarget() => GameObject.GetComponent<UIImage>();

    /// <summary>The nearest control at or above an object; null when it is not usable (a disabled button still stops the pointer).</summary>
    internal static UISelectable? HandlerFor(GameObject? obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is UISelectable { IsActiveAndEnabled: true } s)
                    return s.IsInteractableInHierarchy ? s : null;
            if (o.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }
}
