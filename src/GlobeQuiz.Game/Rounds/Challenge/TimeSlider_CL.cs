using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>
/// The challenge's time gauge: 1000 at the start, 8 a second down (125 s when nothing is added), bonuses tweened in,
/// a miss taken off at once; empty, it ends the game once.
/// </summary>
public sealed class TimeSlider_CL : Component
{
    public const float Max_Time = 1000f;
    public const float Decrease = 8f;
    public const float Bonus_Seconds = 0.6f;
    public const float Refill_Seconds = 3f;
    public const float Resume_After_Refill = 2f;

    public UISlider? TimeValue;
    public bool StopTime;
    public IChallengeEnd? _GameManager;

    private float _time = Max_Time;
    // What the gauge showed at the end of the last frame: a slider clamps at its lower bound.
    private float _shown = Max_Time;
    private Tweener<float>? _tween;
    private float _tweenFrom;
    private float _tweenTo;

    /// <summary>
    /// The time left. Not clamped: a miss may take it below 0. A write from outside while a bonus or refill runs moves
    /// that tween's start and end by the same amount, so the tween does not overwrite the penalty.
    /// </summary>
    public float time
    {
        get => _time;
        set
        {
            float by = value - _time;
            _time = value;
            if (by == 0f || _tween is not { IsActive: true }) return;
            _tweenFrom += by;
            _tweenTo = MathF.Min(_tweenTo + by, Max_Time);
        }
    }

    public bool Is_Tweening => _tween is { IsActive: true };

    public void Stop_Time() => StopTime = true;

    public void Kaijo_wait() => StopTime = false;

    /// <summary>
    /// Adds <paramref name="t"/> over 0.6 s, never past 1000. A bonus that comes while another still rises adds to that
    /// one's end, so neither is lost.
    /// </summary>
    public void Add_Time(float t) => Start_Tween(MathF.Min((Is_Tweening ? _tweenTo : _time) + t, Max_Time), Bonus_Seconds);

    /// <summary>Pauses, fills to 1000 in 3 s and counts again 2 s after the call, while the fill still rises.</summary>
    public void Refill_Time()
    {
        StopTime = true;
        Start_Tween(Max_Time, Refill_Seconds);
        CancelInvoke();
        Invoke(Kaijo_wait, Resume_After_Refill);
    }

    protected override void Start()
    {
        TimeValue ??= GetComponent<UISlider>();
        _time = Max_Time;
        Show(_time);
    }

    protected override void Update()
    {
        if (_shown > 0f && !StopTime)
        {
            _time -= Decrease * World.Time.DeltaTime;
            Show(_time);
        }
        else if (_shown <= 0f && !StopTime)
        {
            StopTime = true;
            _GameManager?.End_Game();
        }
        else Show(_time);
    }

    private void Show(float value)
    {
        if (TimeValue is { } slider)
        {
            slider.Value = value;
            _shown = slider.Value;
        }
        else _shown = Math.Clamp(value, 0f, Max_Time);
    }

    private void Start_Tween(float end, float seconds)
    {
        _tween?.Kill();
        _tweenTo = end;
        _tween = Tweening.To(static () => 0f, p => _time = p >= 1f ? _tweenTo : _tweenFrom + (_tweenTo - _tweenFrom) * p, 1f, seconds)
            .SetTarget(this)
            .OnStart(() => _tweenFrom = _time);
    }
}
