using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Gauges;

/// <summary>Shows the time gauge's value as a whole number, every frame.</summary>
public sealed class TimeSlider_Value_Text : Component
{
    public const string Number_Format = "0";

    public TimeSlider? _TimeSlider;

    // The texts of 0..1000, made once: the gauge runs every frame and should leave no garbage behind.
    private static readonly string?[] Whole_Numbers = new string?[(int)TimeSlider.Max_Time + 1];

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
        _text.Text = Text_Of(rounded);
    }

    private static string Text_Of(double rounded)
    {
        if (rounded < 0 || rounded >= Whole_Numbers.Length) return rounded.ToString(Number_Format, CultureInfo.InvariantCulture);
        int i = (int)rounded;
        return Whole_Numbers[i] ??= rounded.ToString(Number_Format, CultureInfo.InvariantCulture);
    }
}
