using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.UI;

/// <summary>
/// Ready-made UI objects in the game's look, so scene builders stay short. Each returns its main component; place it
/// with <c>.Rect().SetAnchored(...)</c> or <c>.Rect().Stretch(...)</c>. Child objects have fixed names ("Label",
/// "Background", "Fill", "Handle", "Checkmark", "Arrow") for scenes that restyle them.
/// </summary>
public static class UiFactory
{
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty object filling its parent, for grouping and layout.</summary>
    public static GameObject Node(GameObject parent, string name)
    {
        var obj = new GameObject(name, parent);
        obj.Rect().Stretch();
        return obj;
    }

    /// <summary>A rounded panel with a soft shadow, filling its parent.</summary>
    public static UIImage Panel(GameObject parent, string name, ColorF? color = null,
        float cornerRadius = UiTheme.CornerRadius, float shadowSize = UiTheme.ShadowSize)
    {
        var image = Node(parent, name).AddComponent<UIImage>();
        image.Color = color ?? UiTheme.Panel;
        image.CornerRadius = cornerRadius;
        image.ShadowSize = shadowSize;
        return image;
    }

    /// <summary>A picture (or a plain rect when the path is null), 100x100 in the middle of its parent.</summary>
    public static UIImage Image(GameObject parent, string name, string? imagePath, ColorF? color = null)
    {
        var obj = new GameObject(name, parent);
        obj.Rect();
        var image = obj.AddComponent<UIImage>();
        image.ImagePath = imagePath;
        image.Color = color ?? ColorF.White;
        return image;
    }

    /// <summary>A text filling its parent.</summary>
    public static UIText Text(GameObject parent, string name, string text, float fontSize = UiTheme.FontSize,
        ColorF? color = null, TextAlign align = TextAlign.Center)
    {
        var label = Node(parent, name).AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? UiTheme.Text;
        label.Align = align;
        return label;
    }

    /// <summary>A 320x96 accent button with a white "Label".</summary>
    public static UIButton Button(GameObject parent, string name, string? label = null, Action? onClick = null)
    {
        var obj = new GameObject(name, parent);
        obj.Rect().SetAnchored(UiAnchor.Center, Vector2.Zero, new Vector2(320f, 96f));
        var image = obj.AddComponent<UIImage>();
        image.Color = UiTheme.Accent;
        image.CornerRadius = UiTheme.CornerRadius;
        image.ShadowSize = 8f;
        var button = obj.AddComponent<UIButton>();
        button.TargetGraphic = image;
        if (label is not null) Text(obj, "Label", label, UiTheme.FontSize, UiTheme.TextOnAccent);
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A 480x32 slider: a track, a fill and, when the player may drag it, a round "Handle". A gauge (not interactable)
    /// has no handle and lets the pointer through.
    /// </summary>
    public static UISlider Slider(GameObject parent, string name, float min = 0f, float max = 1f, float value = 0f, bool interactable = true)
    {
        var obj = new GameObject(name, parent);
        obj.Rect().SetAnchored(UiAnchor.Center, Vector2.Zero, new Vector2(480f, 32f));
        var track = Panel(obj, "Background", UiTheme.Track, 16f, 0f);
        var fill = Panel(obj, "Fill", UiTheme.Accent, 16f, 0f);
        var slider = obj.AddComponent<UISlider>();
        slider.FillRect = fill.Rect();
        if (interactable)
        {
            var handle = new GameObject("Handle", obj);
            handle.Rect().SizeDelta = new Vector2(48f, 16f);
            var knob = handle.AddComponent<UIImage>();
            knob.Color = ColorF.White;
            knob.CornerRadius = 24f;
            knob.ShadowSize = 6f;
            slider.HandleRect = handle.Rect();
            slider.TargetGraphic = knob;
        }
        else
        {
            track.RaycastTarget = false;
            fill.RaycastTarget = false;
            slider.Interactable = false;
            slider.TargetGraphic = null;
        }
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        return slider;
    }

    /// <summary>A 400x64 toggle: a box with a "Checkmark" on the left and a "Label" beside it.</summary>
    public static UIToggle Toggle(GameObject parent, string name, string? label = null, bool isOn = false)
    {
        var obj = new GameObject(name, parent);
        obj.Rect().SetAnchored(UiAnchor.Center, Vector2.Zero, new Vector2(400f, 64f));
        var box = new GameObject("Background", obj);
        box.Rect().SetAnchored(UiAnchor.Left, Vector2.Zero, new Vector2(56f, 56f));
        var boxImage = box.AddComponent<UIImage>();
        boxImage.Color = UiTheme.Track;
        boxImage.CornerRadius = UiTheme.SmallCornerRadius;
        var check = Panel(box, "Checkmark", UiTheme.Accent, 8f, 0f);
        check.Rect().Stretch(10f, 10f, 10f, 10f);
        if (label is not null) Text(obj, "Label", label, UiTheme.FontSize, UiTheme.Text, TextAlign.Left).Rect().Stretch(left: 80f);
        var toggle = obj.AddComponent<UIToggle>();
        toggle.TargetGraphic = boxImage;
        toggle.Graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A 480x72 white dropdown with its "Label" caption and an "Arrow".</summary>
    public static UIDropdown Dropdown(GameObject parent, string name, IEnumerable<UIDropdownOption>? options = null, int value = 0)
    {
        var obj = new GameObject(name, parent);
        obj.Rect().SetAnchored(UiAnchor.Center, Vector2.Zero, new Vector2(480f, 72f));
        var image = obj.AddComponent<UIImage>();
        image.Color = UiTheme.Panel;
        image.CornerRadius = UiTheme.SmallCornerRadius;
        image.ShadowSize = 8f;
        var caption = Text(obj, "Label", "", 32f, UiTheme.Text, TextAlign.Left);
        caption.Rect().Stretch(24f, 0f, 72f, 0f);
        var arrow = new GameObject("Arrow", obj);
        arrow.Rect().SetAnchored(UiAnchor.Right, new Vector2(-24f, 0f), new Vector2(24f, 12f));
        for (int i = 0; i < 6; i++)
        {
            // A small downward triangle, stepped in thin bars.
            var bar = Image(arrow, "Bar", null, UiTheme.Text);
            bar.RaycastTarget = false;
            bar.Rect().SetAnchored(UiAnchor.Top, new Vector2(0f, i * 2f), new Vector2(24f - i * 4f, 2f));
        }
        var dropdown = obj.AddComponent<UIDropdown>();
        dropdown.TargetGraphic = image;
        dropdown.CaptionText = caption;
        if (options is not null) dropdown.Options.AddRange(options);
        dropdown.SetValueWithoutNotify(value);
        dropdown.RefreshShownValue();
        return dropdown;
    }

    /// <summary>A full-screen blocker, optionally dimming what lies behind it.</summary>
    public static UIBlocker Blocker(GameObject parent, string name, ColorF? color = null)
    {
        var blocker = Node(parent, name).AddComponent<UIBlocker>();
        blocker.Color = color ?? ColorF.Clear;
        return blocker;
    }

    /// <summary>An object filling its parent that clips its children to its rect.</summary>
    public static RectMask Mask(GameObject parent, string name) => Node(parent, name).AddComponent<RectMask>();
}
