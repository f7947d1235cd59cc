namespace GlobeQuiz.Engine.UI;

/// <summary>Settings for an object and everything under it: a fade, whether it takes the pointer, whether its controls work.</summary>
public sealed class UIGroup : UIComponent
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of everything drawn under this object (0..1).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False lets the pointer pass through this object and its children as if they were not there.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>False makes the controls under this object unusable (they still draw and still stop the pointer).</summary>
    public bool Interactable { get; set; } = true;
}
