using GlobeQuiz.Engine.Tweens;

namespace GlobeQuiz.Game.Rounds.Gauges;

/// <summary>
/// One bonus or refill of the time gauge. It keeps its own start and end so that a penalty taken while it runs can
/// move both, instead of being overwritten by the next step of the tween.
/// </summary>
internal sealed class TimeTween
{
    private readonly TimeSlider _gauge;
    private float _start;
    private float _end;
    private bool _started;

    public TimeTween(TimeSlider gauge, float end, float duration)
    {
        _gauge = gauge;
        _end = end;
        // The tween runs an eased 0..1 progress; the easing is the default in force when it starts.
        Tween = Tweening.To(static () => 0f, Apply, 1f, duration)
            .SetTarget(gauge)
            .OnStart(() =>
            {
                _start = _gauge.Raw_Time;
                _started = true;
            });
    }

    public Tweener<float> Tween { get; }

    public bool IsActive => Tween.IsActive;

    public float End => _end;

    /// <summary>Moves the tween's start (once taken) and end by the same amount, the end never above the full gauge.</summary>
    public void Shift(float by)
    {
        _end = MathF.Min(_end + by, TimeSlider.Max_Time);
        if (_started) _start += by;
    }

    private void Apply(float progress) =>
        _gauge.Write_Time(progress >= 1f ? _end : _start + (_end - _start) * progress);
}
