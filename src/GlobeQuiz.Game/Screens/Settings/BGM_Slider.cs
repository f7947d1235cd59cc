/*
 * Ties the slider, the music source and the stored setting to one whole step. Awake places the
 * handle from the stored value. After that each move runs OnValueChanged, which snaps, sets the
 * volume and saves.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Settings;

/// <summary>The music volume slider (0..10 in even steps): the music follows at once and the step is stored.</summary>
public sealed class BGM_Slider : Component
{
    public UISlider? _BGM_Slider;
    public GameObject? _Sound_BGM;
    public Load_Save? _Load_Save;
    public float sliderValue;
    public float _Default_Volume = VolumeLevels.DefaultVolume;

    private float _levelFactor;

    public float LevelFactor => _levelFactor;

    protected override void Awake()
    {
        if (_BGM_Slider is null) return;
        _BGM_Slider.OnValueChanged.AddListener(_ => OnValueChanged());
        // Set without notifying: the listener is already attached and would save the value just
        // loaded.
        _BGM_Slider.SetValueWithoutNotify(Load_Save.BGM_Slider);
        sliderValue = _BGM_Slider.Value;
    }

    public void OnValueChanged()
    {
        if (_BGM_Slider is null) return;
        int step = SettingSteps.Snap(_BGM_Slider.Value);
        sliderValue = step;
        // The snapped step goes back silently, as a notifying write would call this method again.
        _BGM_Slider.SetValueWithoutNotify(step);
        // A step without a factor keeps the previous one.
        if (VolumeLevels.TryGetFactor(step, out var factor)) _levelFactor = factor;
        if (_Sound_BGM?.GetComponent<Engine.Audio.AudioSource>() is { } source) source.Volume = _levelFactor * _Default_Volume;
        Settings_Store.Save_Setting(_Load_Save, World, step, SaveKeys.MusicVolume);
    }
}
