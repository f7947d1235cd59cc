using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Game.Rounds.Gauges;

public sealed partial class TimeSlider
{
    public const string Object_Name = "TimeSlider";
    public const float Width = 880f;
    public const float Height = 64f;

    /// <summary>
    /// The time gauge at the top centre of the reference canvas: a white rounded bar with its number on the left and
    /// the draining fill on the right. The value text is a child, so it hides with the gauge at time-up.
    /// </summary>
    public static TimeSlider Create(GameObject parent, string name = Object_Name)
    {
        var obj = new GameObject(name, parent);
        obj.Rect().SetAnchored(UiAnchor.Top, 0f, HudLook.Margin, Width, Height);
        var back = UiFactory.Panel(obj, "Background", HudLook.Panel, Height / 2f, 12f);
        back.RaycastTarget = false;

        var bar = new GameObject("Bar", obj);
        bar.Rect().Stretch(left: 150f, top: 20f, right: 28f, bottom: 20f);
        UiFactory.Panel(bar, "Track", UiTheme.Track, 12f, 0f).RaycastTarget = false;
        var fill = UiFactory.Panel(bar, "Fill", HudLook.Time_Fill, 12f, 0f);
        fill.RaycastTarget = false;

        var slider = obj.AddComponent<UISlider>();
        slider.Interactable = false;
        slider.FillRect = fill.Rect();
        slider.MinValue = 0f;
        slider.MaxValue = Max_Time;
        slider.Value = Max_Time;

        var text = UiFactory.Text(obj, "Value", "1000", 40f, UiTheme.Text);
        text.Rect().Stretch(left: 16f, right: Width - 150f);
        var gauge = obj.AddComponent<TimeSlider>();
        gauge.TimeValue = slider;
        text.GameObject.AddComponent<TimeSlider_Value_Text>()._TimeSlider = gauge;
        return gauge;
    }
}
