using System.Numerics;

namespace GlobeQuiz.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill rect and an optional handle whose
/// anchors it drives. As a player control it follows the pointer while held; with <see cref="UISelectable.Interactable"/>
/// off it is a gauge that the game sets.
/// </summary>
public sealed class UISlider : UISelectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private float? _mid;
    private bool _wholeNumbers;
    private RectTransform? _fill;
    private RectTransform? _handle;
    private SliderDirection _direction;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Clamped into the range (and rounded with <see cref="WholeNumbers"/>); a change raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// The value at the middle of the track, when the range is not even around it (a speed of 50 in 10..150): each
    /// half of the track is then even on its own, so the knob stands in the middle at that value. Null: the whole track
    /// is even.
    /// </summary>
    public float? MidValue
    {
        get => _mid;
        set
        {
            _mid = value;
            UpdateVisuals();
        }
    }

    /// <summary>The knob's place as 0..1 of the track.</summary>
    public float NormalizedValue
    {
        get
        {
            if (_max == _min) return 0f;
            if (HasMid(out float mid))
                return Math.Clamp(_value <= mid ? 0.5f * (_value - _min) / (mid - _min) : 0.5f + 0.5f * (_value - mid) / (_max - mid), 0f, 1f);
            return Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        }
        set
        {
            float t = Math.Clamp(value, 0f, 1f);
            if (HasMid(out float mid))
                Value = t <= 0.5f ? _min + (mid - _min) * t * 2f : mid + (_max - mid) * (t - 0.5f) * 2f;
            else Value = _min + (_max - _min) * t;
        }
    }

    // A middle value counts only inside a rising range.
    private bool HasMid(out float mid)
    {
        mid = _mid ?? 0f;
        return _mid is not null && _min < mid && mid < _max;
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rect that fills from the start to the value (its anchors are set by the slider).</summary>
    public RectTransform? FillRect
    {
        get => _fill;
        set
        {
            _fill = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rect that sits at the value across the slider's width (its anchors are set by the slider).</summary>
    public RectTransform? HandleRect
    {
        get => _handle;
        set
        {
            _handle = value;
            UpdateVisuals();
        }
    }

    public override bool HandlesDrag => true;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected internal override void Awake() => UpdateVisuals();

    protected override UIGraphic? DefaultTarget() => _handle?.GameObject.GetComponent<UIImage>();

    protected override void OnPointerDown(UiPointer pointer) => FollowPointer(pointer);

    protected override void OnDrag(UiPointer pointer) => FollowPointer(pointer);

    private void FollowPointer(UiPointer p)
    {
        var r = RectTransform.ScreenRectOf(GameObject, p.ScreenWidth, p.ScreenHeight);
        float t = _direction switch
        {
            SliderDirection.LeftToRight => r.Width > 0 ? (p.X - r.X) / r.Width : 0f,
            SliderDirection.RightToLeft => r.Width > 0 ? (r.Right - p.X) / r.Width : 0f,
            SliderDirection.TopToBottom => r.Height > 0 ? (p.Y - r.Y) / r.Height : 0f,
            _ => r.Height > 0 ? (r.Bottom - p.Y) / r.Height : 0f,
        };
        NormalizedValue = t;
    }

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        v = Math.Clamp(v, lo, hi);
        if (v == _value)
        {
            UpdateVisuals();
            return;
        }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        bool horizontal = _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = _direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;
        if (_fill is { IsDestroyed: false } fill)
        {
            float a = reversed ? 1f - t : 0f, b = reversed ? 1f : t;
            fill.SetAnchors(horizontal ? new Vector2(a, 0f) : new Vector2(0f, a), horizontal ? new Vector2(b, 1f) : new Vector2(1f, b));
        }
        if (_handle is { IsDestroyed: false } handle)
        {
            float at = reversed ? 1f - t : t;
            handle.SetAnchors(horizontal ? new Vector2(at, 0f) : new Vector2(0f, at), horizontal ? new Vector2(at, 1f) : new Vector2(1f, at));
        }
    }
}
