using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.UI;

public static class UiObjectExtensions
{
    /// <summary>The object's rect transform, added when it has none, so builders can write <c>obj.Rect().Stretch()</c>.</summary>
    public static RectTransform Rect(this GameObject obj) =>
        obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    public static RectTransform Rect(this Component component) => component.GameObject.Rect();
}
