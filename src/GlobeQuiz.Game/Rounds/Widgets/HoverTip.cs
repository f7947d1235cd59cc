using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>
/// A short text beside a button while the pointer rests on it (the mouse's stand-in for a long press on a phone);
/// it shows only while the button can be used.
/// </summary>
public sealed class HoverTip : Component
{
    public const float Height = 56f;
    public const float Gap = 16f;

    public UIButton? Button;
    public GameObject? Tip;

    /// <summary>A tip to the left of <paramref name="button"/>, switched off until the pointer rests on the button.</summary>
    /// <remarks>The tip is made in the display language by <paramref name="text"/>, and again (with its width) after every change of it.</remarks>
    public static HoverTip Create(UIButton button, Func<string> text)
    {
        var obj = button.GameObject;
        var tip = UiFactory.Panel(obj, "Tip", HudLook.Tip_Back, Height / 2f, 8f);
        tip.RaycastTarget = false;
        var label = UiFactory.Text(tip.GameObject, "Text", "", HudLook.Small_Font, UiTheme.TextOnAccent);
        label.RaycastTarget = false;
        LocalizedText.Follow(label.GameObject, label, () =>
        {
            label.Text = text();
            float width = 40f + 0.62f * HudLook.Small_Font * label.Text.Length;
            tip.Rect().SetAnchored(UiAnchor.Left, -Gap, 0f, width, Height, UiAnchor.Right);
        });
        tip.GameObject.SetActive(false);
        var hover = obj.AddComponent<HoverTip>();
        hover.Button = button;
        hover.Tip = tip.GameObject;
        return hover;
    }

    protected override void LateUpdate()
    {
        bool show = Button is { IsHovered: true, IsInteractableInHierarchy: true };
        if (Tip is not null && Tip.ActiveSelf != show) Tip.SetActive(show);
    }
}
