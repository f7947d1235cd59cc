using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Gauges;

/// <summary>
/// The combo gauge: shown means a combo is running. It comes up full with a right answer, drains 0.1 a frame (a full
/// gauge lasts 1000 frames), is refilled by each further right answer and hides when it runs empty or on a miss.
/// </summary>
public sealed class ComboSlider : Component
{
    public const float Full = 100f;
    public const float Drain_Per_Frame = 0.1f;

    public UISlider? ComboTimeValue;
    public float ComboTime;
    public int ComboKaisu;
    public ComboManager? _ComboManager;
    public UIText? _Combo_time;

    /// <summary>Held while the window has no focus (<see cref="FocusHold"/>): the gauge neither drains nor runs out.</summary>
    public bool Held;

    /// <summary>Whether a combo is running: the round manager passes this to the score keeper.</summary>
    public bool Is_Running => IsAttached && GameObject.ActiveSelf && !GameObject.IsDestroyed;

    protected override void OnEnable()
    {
        ComboTimeValue = GetComponent<UISlider>();
        ComboTime = Full;
        ComboKaisu = 0;
        // The slider shows full at once: it still reads 0 from the last time the gauge ran empty, and the next frame
        // would hide the gauge again before any answer could refill it.
        if (ComboTimeValue is not null) ComboTimeValue.Value = ComboTime;
    }

    public void Combo_Hit()
    {
        ComboKaisu += 1;
        if (ComboTimeValue is not null) ComboTimeValue.Value = Full;
        ComboTime = Full;
    }

    public void Combo_Break() => GameObject.SetActive(false);

    protected override void Update()
    {
        if (Held) return;
        ComboTime -= Drain_Per_Frame;
        if (ComboTimeValue is null) return;
        if (ComboTimeValue.Value <= 0f)
        {
            ComboKaisu = 0;
            GameObject.SetActive(false);
        }
        ComboTimeValue.Value = ComboTime;
    }
}
