using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Gauges;

/// <summary>Shows the time gauge's value as a whole number, every frame.</summary>
public sealed class TimeSlider_Value_Text : Component
{
    public const string Number_Format = "0";

    public TimeSlider? _TimeSlider;

    private UIText? _text;
    private double _shown = double.NaN;

    protected override void Awake() => _text = GetComponent<UIText>();

    protected override void Update()
    {
        if (_TimeSlider is null || _text is null) return;
        // A new text only when the shown number changes, not every frame.
        double rounded = Math.Round(_TimeSlider.time, MidpointRounding.AwayFromZero);
        if (rounded == 0) rounded = 0; // no "-0" while a penalty takes the time just below 0
        if (rounded == _shown) return;
        _shown = rounded;
        _text.Text = rounded.ToString(Number_Format, CultureInfo.InvariantCulture);
    }
}
