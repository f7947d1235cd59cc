using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.UI;

/// <summary>A component of a UI object; it sits next to the object's <see cref="UI.RectTransform"/>.</summary>
public abstract class UIComponent : Component
{
    /// <summary>The object's rect transform, added on first use when the object has none.</summary>
    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
}
