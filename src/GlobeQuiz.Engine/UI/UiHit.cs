using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.UI;

/// <summary>Something that takes the pointer, in draw order; the input system tests them from the last (top-most) back.</summary>
internal readonly record struct UiHit(UiHitKind Kind, UiRect Rect, UiRect? Clip, GameObject Object, UIDropdown? Dropdown = null)
{
    public bool Contains(float x, float y) =>
        Kind == UiHitKind.Blocker || (Rect.Contains(x, y) && (Clip is not { } c || c.Contains(x, y)));
}
