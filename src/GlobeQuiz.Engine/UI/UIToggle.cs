namespace GlobeQuiz.Engine.UI;

/// <summary>An on/off switch: a click flips it; <see cref="Graphic"/> (the check mark) shows while it is on.</summary>
public sealed class UIToggle : UISelectable
{
    private bool _isOn;
    private UIGraphic? _graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Setting a new state raises <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public UIGraphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            UpdateGraphic();
        }
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    protected override void OnPointerClick() => IsOn = !IsOn;

    protected internal override void Awake() => UpdateGraphic();

    private void Set(bool on, bool notify)
    {
        if (_isOn == on) return;
        _isOn = on;
        UpdateGraphic();
        if (notify) OnValueChanged.Invoke(on);
    }

    private void UpdateGraphic()
    {
        if (_graphic is { IsDestroyed: false }) _graphic.Enabled = _isOn;
    }
}
