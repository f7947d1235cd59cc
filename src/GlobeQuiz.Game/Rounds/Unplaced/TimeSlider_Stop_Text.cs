using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Gauges;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>Shows whether the time gauge is paused, every frame (a diagnostic display).</summary>
public sealed class TimeSlider_Stop_Text : Component
{
    public const string True_Text = "True";
    public const string False_Text = "False";

    public TimeSlider? _TimeSlider;
    public Component? _GameManager;

    private UIText? _text;

    /// <summary>A small text under the gauge's parent, at the top left of the canvas.</summary>
    public static TimeSlider_Stop_Text Create(GameObject parent, TimeSlider gauge)
    {
        var text = UiFactory.Text(parent, "TimeSlider_Stop_Text", False_Text, 24f, UiTheme.Text, TextAlign.Left);
        text.Rect().SetAnchored(UiAnchor.TopLeft, 24f, 24f, 200f, 40f);
        var stop = text.GameObject.AddComponent<TimeSlider_Stop_Text>();
        stop._TimeSlider = gauge;
        return stop;
    }

    protected override void Awake() => _text = GetComponent<UIText>();

    protected override void Update()
    {
        if (_TimeSlider is null || _text is null) return;
        _text.Text = _TimeSlider.StopTime ? True_Text : False_Text;
    }
}
