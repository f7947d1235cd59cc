using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Settings;

/// <summary>One five-step rotation speed for every zoom level (steps 0, 2, 4, 6, 8).</summary>
public sealed class Rotation_Speed_Slider : Component
{
    public Load_Save? _Load_Save;
    public UISlider? _Rotation_Speed_Slider;
    public float sliderValue;

    private int _speed;

    public int Speed_Value => _speed;

    protected override void Awake() => _Rotation_Speed_Slider?.OnValueChanged.AddListener(_ => OnValueChanged());

    /// <summary>
    /// Shows the stored step without raising the change event: its handler writes one speed into all five zoom
    /// levels, which would undo speeds set one by one in the speed window.
    /// </summary>
    protected override void Start()
    {
        if (_Rotation_Speed_Slider is null) return;
        _Rotation_Speed_Slider.SetValueWithoutNotify(Load_Save.Rotation_Speed_Slider);
        sliderValue = _Rotation_Speed_Slider.Value;
    }

    /// <summary>
    /// A step outside the table writes and stores nothing: its speed would be 0, which stops the globe at every zoom.
    /// </summary>
    public void OnValueChanged()
    {
        if (_Rotation_Speed_Slider is null) return;
        int step = SettingSteps.Snap(_Rotation_Speed_Slider.Value);
        _Rotation_Speed_Slider.SetValueWithoutNotify(step);
        sliderValue = step;
        if (!SettingSteps.TryGetRotationSpeed(step, out int speed))
        {
            World.Log.Warning($"Rotation step {step} is not 0, 2, 4, 6 or 8; the speeds stay.");
            return;
        }
        _speed = speed;
        for (int i = 0; i < Load_Save.ZoomLevelCount; i++) Load_Save.rotate_Slider[i] = speed;
        if (_Load_Save is not null) _Load_Save.Save_Rotate_Slider();
        else World.Save.SetIntArray(SaveKeys.RotationSpeeds, Load_Save.rotate_Slider);
        Settings_Store.Save_Setting(_Load_Save, World, step, SaveKeys.RotationStep);
    }
}
