using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Gauges;

/// <summary>Holds the combo display objects; no behaviour of its own.</summary>
public sealed class ComboManager : Component
{
    public const string Object_Name = "ComboManager";
    public const string Gauge_Name = "ComboSlider";
    public const float Width = 520f;
    public const string Label_Key = "play.combo";

    /// <summary>Room at the pill's left end for the badge and the gauge's name.</summary>
    public const float Label_Width = 150f;
    public const float Height = 40f;

    public ComboSlider? _ComboSlider;
    public Canvas? Canvas;
    public GameObject? _TimeSlider;
    public RectTransform? _Rect;
    public GameObject? Combo_giza;

    /// <summary>
    /// The combo display under the time gauge: an amber bar in a white pill with a badge at its left end. The gauge's
    /// object starts hidden (no combo yet). The gauge is named in the pill, after the badge.
    /// </summary>
    public static ComboManager Create(GameObject parent, TimeSlider? timeSlider = null, Func<string>? label = null)
    {
        var root = new GameObject(Object_Name, parent);
        var rect = root.Rect().SetAnchored(UiAnchor.Top, 0f, HudLook.Margin + TimeSlider.Height + 14f, Width, Height);

        var gaugeObj = new GameObject(Gauge_Name, root);
        gaugeObj.Rect().Stretch();
        UiFactory.Panel(gaugeObj, "Background", HudLook.Panel, Height / 2f, 10f).RaycastTarget = false;
        var bar = new GameObject("Bar", gaugeObj);
        bar.Rect().Stretch(left: 56f + Label_Width, top: 13f, right: 20f, bottom: 13f);
        var name = UiFactory.Text(gaugeObj, "Label", "", 26f, HudLook.Combo_Dark, TextAlign.Left);
        LocalizedText.Bind(name, label ?? (() => Localize_Util.Get_Localized_String(Label_Key)));
        name.Rect().Stretch(left: 50f, right: Width - 50f - Label_Width);
        UiFactory.Panel(bar, "Track", UiTheme.Track, 7f, 0f).RaycastTarget = false;
        var fill = UiFactory.Panel(bar, "Fill", HudLook.Combo_Fill, 7f, 0f);
        fill.RaycastTarget = false;

        var giza = UiFactory.Image(gaugeObj, "Combo_giza", null, HudLook.Combo_Fill);
        giza.Rect().SetAnchored(UiAnchor.Left, 8f, 0f, 32f, 32f);
        giza.CornerRadius = 16f;
        giza.RaycastTarget = false;
        var core = UiFactory.Image(giza.GameObject, "Core", null, HudLook.Combo_Dark);
        core.Rect().SetAnchored(UiAnchor.Center, 0f, 0f, 12f, 12f);
        core.CornerRadius = 6f;
        core.RaycastTarget = false;

        var slider = gaugeObj.AddComponent<UISlider>();
        slider.Interactable = false;
        slider.FillRect = fill.Rect();
        slider.MinValue = 0f;
        slider.MaxValue = ComboSlider.Full;
        slider.Value = ComboSlider.Full;
        var gauge = gaugeObj.AddComponent<ComboSlider>();
        gaugeObj.SetActive(false);

        var manager = root.AddComponent<ComboManager>();
        manager._ComboSlider = gauge;
        manager._Rect = rect;
        manager._TimeSlider = timeSlider?.GameObject;
        manager.Combo_giza = giza.GameObject;
        manager.Canvas = Find_Canvas(parent);
        gauge._ComboManager = manager;
        return manager;
    }

    private static Canvas? Find_Canvas(GameObject? obj)
    {
        for (; obj is not null; obj = obj.Parent)
            if (obj.GetComponent<Canvas>() is { } canvas) return canvas;
        return null;
    }
}
