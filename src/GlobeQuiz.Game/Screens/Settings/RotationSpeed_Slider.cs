/*
 * Edits one speed per zoom level on sliders that act as a draft of Load_Save.rotate_Slider. Each
 * time the window is enabled the sliders are reloaded from that array, so leaving through
 * Close_Window drops unconfirmed changes. Push_OK_Button copies the draft back, saves it and
 * closes through _GameStartInfo after a short delay.
 */
using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Settings;

/// <summary>The window of five rotation speeds, one per zoom level: stored only on OK.</summary>
public sealed class RotationSpeed_Slider : Component
{
    public const float OkDelay = 0.2f;

    public UISlider?[] _RotationSpeed_Slider = new UISlider?[Load_Save.ZoomLevelCount];
    public IRotationSettingWindow? _GameStartInfo;
    public Load_Save? _Load_Save;
    public float _Default_Volume = 0.2f;
    public UIText?[] Sdr = new UIText?[Load_Save.ZoomLevelCount];
    public UIText?[] Sdr_Value = new UIText?[Load_Save.ZoomLevelCount];

    protected override void Awake()
    {
        foreach (var slider in _RotationSpeed_Slider) slider?.OnValueChanged.AddListener(_ => Update_Value());
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < Load_Save.ZoomLevelCount; i++)
        {
            // Setting Value can raise the change event and run Update_Value in mid-loop; that only
            // rewrites texts, so nothing is stored.
            if (_RotationSpeed_Slider[i] is { } slider) slider.Value = Load_Save.rotate_Slider[i];
            if (Sdr[i] is { } text) text.Text = Load_Save.rotate_Slider[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Update_Value()
    {
        for (int i = 0; i < Load_Save.ZoomLevelCount; i++)
        {
            if (_RotationSpeed_Slider[i] is not { } slider) continue;
            // The cast drops the fraction just as Push_OK_Button does, so 37.9 shows as 37 and is
            // stored as 37.
            var shown = ((int)slider.Value).ToString(CultureInfo.InvariantCulture);
            if (Sdr[i] is { } text) text.Text = shown;
            if (Sdr_Value[i] is { } value) value.Text = shown;
        }
    }

    public void Set_Default_value()
    {
        foreach (var slider in _RotationSpeed_Slider)
            if (slider is not null) slider.Value = Load_Save.DefaultRotateSpeed;
        Update_Value();
    }

    public void Push_OK_Button()
    {
        // A level without a slider keeps its earlier speed, and the whole array is still saved.
        for (int i = 0; i < Load_Save.ZoomLevelCount; i++)
            if (_RotationSpeed_Slider[i] is { } slider) Load_Save.rotate_Slider[i] = (int)MathF.Truncate(slider.Value);
        if (_Load_Save is not null) _Load_Save.Save_Rotate_Slider();
        else World.Save.SetIntArray(SaveKeys.RotationSpeeds, Load_Save.rotate_Slider);
        Invoke(Close_After_OK, OkDelay);
    }

    public void Close_Window() => _GameStartInfo?.Close_Rotation_Setting_Window();

    private void Close_After_OK() => _GameStartInfo?.Close_Rotation_Setting_Window();
}
