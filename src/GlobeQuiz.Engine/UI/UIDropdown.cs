namespace GlobeQuiz.Engine.UI;

/// <summary>
/// A choice among <see cref="Options"/>: a click opens a list over the canvas, a click on an entry chooses it and closes the
/// list, a click anywhere else closes it. The wheel scrolls a list taller than <see cref="MaxListHeight"/>.
/// </summary>
public sealed class UIDropdown : UISelectable
{
    private int _value;
    private float _scroll;
    private UiRect _listRect;
    private float _itemPixels;
    private float _scale = 1f;

    public List<UIDropdownOption> Options { get; } = new();

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Raised each time the list opens, after it has scrolled to the chosen entry (helpers may scroll it further).</summary>
    public UiEvent OnListOpened { get; } = new();

    /// <summary>Shows the chosen option's text (and its locale code).</summary>
    public UIText? CaptionText { get; set; }

    /// <summary>The chosen index, clamped into the options (0 with none); a change raises <see cref="OnValueChanged"/>.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded { get; private set; }

    /// <summary>The list entry under the pointer, or -1.</summary>
    public int HoveredItem { get; internal set; } = -1;

    // The list's look, in reference units.
    public float ItemHeight { get; set; } = 64f;

    public float MaxListHeight { get; set; } = 640f;

    public float ListFontSize { get; set; } = 32f;

    public float ItemPadding { get; set; } = 24f;

    public float ListCornerRadius { get; set; } = UiTheme.SmallCornerRadius;

    public float ListShadowSize { get; set; } = UiTheme.ShadowSize;

    public ColorF ListColor { get; set; } = UiTheme.Panel;

    public ColorF ItemTextColor { get; set; } = UiTheme.Text;

    public ColorF SelectedItemColor { get; set; } = UiTheme.AccentLight;

    public ColorF HoverItemColor { get; set; } = UiTheme.Hover;

    /// <summary>How far the open list is scrolled, in reference units from its top.</summary>
    public float ScrollOffset
    {
        get => _scroll;
        set => _scroll = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    /// <summary>Height of all the list's entries, in reference units.</summary>
    public float ListContentHeight => Options.Count * ItemHeight;

    /// <summary>Height of the list's visible part, in reference units.</summary>
    public float ListViewportHeight => MathF.Min(ListContentHeight, MaxListHeight > 0 ? MaxListHeight : Canvas.ReferenceHeight);

    /// <summary>
    /// The list's vertical scroll position as a scroll view gives it: 1 at the top, 0 at the bottom; 1 when everything fits.
    /// </summary>
    public float ListNormalizedPosition
    {
        get
        {
            float range = ListContentHeight - ListViewportHeight;
            return range > 0f ? 1f - Math.Clamp(_scroll / range, 0f, 1f) : 1f;
        }
        set
        {
            float range = ListContentHeight - ListViewportHeight;
            float v = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            _scroll = range > 0f ? (1f - v) * range : 0f;
        }
    }

    /// <summary>The open list's rect in screen pixels, as last laid out.</summary>
    public UiRect ListRect => _listRect;

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(params string[] texts)
    {
        foreach (var t in texts) Options.Add(new UIDropdownOption(t));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Writes the chosen option into <see cref="CaptionText"/>.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is null) return;
        if (_value >= 0 && _value < Options.Count)
        {
            CaptionText.Text = Options[_value].Text;
            CaptionText.LocaleCode = Options[_value].LocaleCode;
        }
        else CaptionText.Text = "";
    }

    public void Show()
    {
        // Allowed while a scene is being built (before the control wakes), not on a hidden one.
        if (IsExpanded || !Enabled || IsDestroyed || !GameObject.ActiveInHierarchy) return;
        var set = UiCanvasSet.Of(World);
        if (set.OpenDropdown is { } other && other != this) other.Hide();
        set.OpenDropdown = this;
        IsExpanded = true;
        HoveredItem = -1;
        ScrollToSelected();
        OnListOpened.Invoke();
    }

    public void Hide()
    {
        if (!IsExpanded) return;
        IsExpanded = false;
        HoveredItem = -1;
        var set = UiCanvasSet.Of(World);
        if (set.OpenDropdown == this) set.OpenDropdown = null;
    }

    /// <summary>Scrolls the open list so the chosen entry sits in the middle (clamped at the ends).</summary>
    public void ScrollToSelected()
    {
        float view = ListViewportHeight;
        ScrollOffset = _value * ItemHeight - (view - ItemHeight) / 2f;
        ClampScroll(view);
    }

    protected internal override void Awake() => RefreshShownValue();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected override void OnPointerClick()
    {
        if (IsExpanded) Hide();
        else Show();
    }

    private void Set(int value, bool notify)
    {
        int v = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        if (v == _value)
        {
            RefreshShownValue();
            return;
        }
        _value = v;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void ClampScroll(float viewReference)
    {
        float max = MathF.Max(0f, Options.Count * ItemHeight - viewReference);
        _scroll = Math.Clamp(_scroll, 0f, max);
    }

    /// <summary>Places the open list under the dropdown (above it when there is more room there), inside the canvas area.</summary>
    internal void LayoutList(in UiRect header, float scale, in UiRect area)
    {
        _scale = scale > 0f ? scale : 1f;
        _itemPixels = ItemHeight * scale;
        float content = Options.Count * _itemPixels;
        float max = MaxListHeight > 0f ? MaxListHeight * scale : area.Height;
        float h = MathF.Min(content, MathF.Min(max, area.Height));
        float below = area.Bottom - header.Bottom, above = header.Y - area.Y;
        float y = h <= below || below >= above ? header.Bottom : header.Y - h;
        y = Math.Clamp(y, area.Y, MathF.Max(area.Y, area.Bottom - h));
        _listRect = new UiRect(header.X, y, header.Width, h);
        ClampScroll(h / _scale);
    }

    /// <summary>The entry under a screen point of the open list, or -1.</summary>
    internal int ItemAt(float x, float y)
    {
        if (!IsExpanded || _itemPixels <= 0f || !_listRect.Contains(x, y)) return -1;
        int i = (int)MathF.Floor((y - _listRect.Y + _scroll * _scale) / _itemPixels);
        return i >= 0 && i < Options.Count ? i : -1;
    }

    internal void ScrollBy(float notches)
    {
        // Positive notches turn the wheel away from the player: the list moves back toward its top.
        _scroll -= notches * ItemHeight;
        ClampScroll(_listRect.Height / _scale);
    }

    internal void Choose(int index)
    {
        Value = index;
        Hide();
    }

    internal void AppendList(CanvasWalker walker, float alpha, string? localeCode)
    {
        var list = _listRect;
        if (list.IsEmpty()) return;
        walker.Emit(new UiDrawCommand(UiDrawKind.Rect, list, ListColor.TimesAlpha(alpha),
            CornerRadius: ListCornerRadius * _scale, ShadowSize: ListShadowSize * _scale));
        float inset = 4f * _scale, pad = ItemPadding * _scale, scrollPixels = _scroll * _scale;
        int first = Math.Max(0, (int)(scrollPixels / _itemPixels));
        for (int i = first; i < Options.Count; i++)
        {
            float top = list.Y + i * _itemPixels - scrollPixels;
            if (top >= list.Bottom) break;
            var item = new UiRect(list.X, top, list.Width, _itemPixels);
            var band = new UiRect(item.X + inset, item.Y + inset / 2f, item.Width - 2f * inset, item.Height - inset);
            if (i == _value)
                walker.Emit(new UiDrawCommand(UiDrawKind.Rect, band, SelectedItemColor.TimesAlpha(alpha), CornerRadius: 8f * _scale, Clip: list));
            else if (i == HoveredItem)
                walker.Emit(new UiDrawCommand(UiDrawKind.Rect, band, HoverItemColor.TimesAlpha(alpha), CornerRadius: 8f * _scale, Clip: list));
            var option = Options[i];
            walker.Emit(new UiDrawCommand(UiDrawKind.Text, new UiRect(item.X + pad, item.Y, item.Width - 2f * pad, item.Height),
                ItemTextColor.TimesAlpha(alpha), Text: option.Text, FontSize: ListFontSize * _scale, Align: TextAlign.Left,
                LocaleCode: option.LocaleCode ?? localeCode, Clip: list));
        }
    }
}
