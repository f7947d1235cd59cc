using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>The rank card's bar: the top-ranked value fills it to 0.9.</summary>
public sealed class Gauge_Slider_CL : Component
{
    public const float Full = 0.9f;

    public UISlider? _Slider;

    protected override void Awake() => _Slider ??= GetComponent<UISlider>();

    public void Set_Gauge(float ratio)
    {
        if (_Slider is not null) _Slider.Value = ratio * Full;
    }

    /// <summary>value ÷ top as a bar ratio; 0 when the top value is 0 or less, so the bar never shows NaN.</summary>
    public static float Ratio(float value, float top) => top > 0f ? value / top : 0f;
}
