using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Screens.Utilities;

/// <summary>
/// Opens a dropdown's list scrolled so the chosen option is in view. The list is drawn by the dropdown itself, so this
/// sits on the dropdown and runs each time its list opens.
/// </summary>
public sealed class Dropdown_Scroll_To_Selected : Component
{
    public UIDropdown? List_Scroll;

    protected override void Awake()
    {
        List_Scroll = GetComponent<UIDropdown>();
        List_Scroll?.OnListOpened.AddListener(Scroll);
    }

    public void Scroll()
    {
        if (List_Scroll is not { } dropdown) return;
        dropdown.ListNormalizedPosition = Position(dropdown.ListContentHeight, dropdown.ListViewportHeight, dropdown.ItemHeight, dropdown.Value);
    }

    /// <summary>1 = top, 0 = bottom: 1 - item height x value / (content - viewport), clamped; 1 when everything fits.</summary>
    public static float Position(float contentHeight, float viewportHeight, float itemHeight, int value)
    {
        float range = contentHeight - viewportHeight;
        if (range <= 0f) return 1f;
        return 1f - Math.Clamp(itemHeight * value / range, 0f, 1f);
    }
}
