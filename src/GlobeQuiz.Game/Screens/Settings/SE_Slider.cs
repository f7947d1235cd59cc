/*
 * Keeps the effect volume slider on even steps and stores each change. Awake shows the held level
 * silently; afterwards every change event passes through OnValueChanged, which snaps the value and
 * hands it to Settings_Store.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Settings;

/// <summary>The effect volume slider: the step is stored; the effect player takes it when it is next created.</summary>
public sealed class SE_Slider : Component
{
    public UISlider? _SE_Slider;
    public GameObject? _Sound_SE;
    public Load_Save? _Load_Save;
    public float sliderValue;
    public float _Default_Volume = VolumeLevels.DefaultVolume;

    protected override void Awake()
    {
        if (_SE_Slider is null) return;
        _SE_Slider.OnValueChanged.AddListener(_ => OnValueChanged());
        // Set without notifying, so that merely showing the held level does not store it again.
        _SE_Slider.SetValueWithoutNotify(Load_Save.SE_Slider);
        sliderValue = _SE_Slider.Value;
        World.Log.Info($"Effect level {Load_Save.SE_Slider}, slider at {sliderValue}.");
    }

    public void OnValueChanged()
    {
        if (_SE_Slider is null) return;
        int step = SettingSteps.Snap(_SE_Slider.Value);
        sliderValue = step;
        // The handle jumps to the snapped step, for example from 5 to 4; notifying here would call
        // this handler again from inside itself.
        _SE_Slider.SetValueWithoutNotify(step);
        Settings_Store.Save_Setting(_Load_Save, World, step, SaveKeys.EffectVolume);
    }
}
