using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Gauges;

/// <summary>
/// The draining time gauge of World Tour, Random and the timed mode: 1000 down to 0 at a rate set by the level, with
/// bonuses, penalties, a pause and the continue's refill. When it runs empty it tells its round, once, and switches its
/// own object off. Build it with <see cref="Create"/>; the round manager that owns it calls <see cref="Set_Round"/>.
/// </summary>
public sealed partial class TimeSlider : Component
{
    public const float Max_Time = 1000f;
    public const float Bonus_Seconds = 0.6f;
    public const float Refill_Seconds = 3f;
    public const float Resume_After_Refill = 2f;

    /// <summary>Drain per second by level 0..4.</summary>
    public static readonly float[] Decrease_WM = [2f, 4f, 8f, 24f, 64f];
    public static readonly float[] Decrease_RM = [2f, 4f, 8f, 24f, 24f];

    public UISlider? TimeValue;
    public float decrease;
    public bool StopTime;

    /// <summary>Held while the window has no focus (<see cref="FocusHold"/>); apart from <see cref="StopTime"/>, which a refill lifts by itself.</summary>
    public bool Held;

    /// <summary>The round told at time-up, and its drain table and level; set by the round manager that owns the gauge.</summary>
    public ITimeUpListener? _Round;
    public float[]? Decrease_Table;
    public int Decrease_Level = -1;

    // The one bonus or refill that moves the time; a new one takes over from it with its end included.
    private TimeTween? _tween;
    private float _time = Max_Time;
    private bool _warnedNoSlider;

    /// <summary>
    /// The time value. It is not clamped: a penalty may take it below 0. A write from outside (a wrong answer's
    /// penalty) while a bonus or refill runs also moves that tween's start and end by the same amount, so the penalty
    /// is not overwritten by the tween's next step.
    /// </summary>
    public float time
    {
        get => _time;
        set
        {
            float by = value - _time;
            _time = value;
            if (by != 0f && _tween is { IsActive: true } tween) tween.Shift(by);
        }
    }

    /// <summary>Whether a bonus or refill is still moving the time value.</summary>
    public bool Is_Tweening => _tween is { IsActive: true };

    internal float Raw_Time => _time;

    internal void Write_Time(float value) => _time = value;

    /// <summary>
    /// Tweens the time to min(time + t, 1000) in 0.6 s; the end is fixed now. A bonus that comes while another (or the
    /// refill) still rises adds to that one's end and takes over from it, so neither is lost.
    /// </summary>
    public void Add_Time(float t) => Start_Tween(MathF.Min((Is_Tweening ? _tween!.End : _time) + t, Max_Time), Bonus_Seconds);

    /// <summary>The owner's set-up: the listener of the time-up, and the drain by level (<see cref="Decrease_WM"/> or <see cref="Decrease_RM"/>).</summary>
    public void Set_Round(ITimeUpListener round, float[] decreaseByLevel, int level)
    {
        _Round = round;
        Decrease_Table = decreaseByLevel;
        Decrease_Level = level;
        Set_Decrease_by_Level();
    }

    /// <summary>The drain of the owner's table at its level; with no owner, or a level outside the table, the scene value stays.</summary>
    public void Set_Decrease_by_Level()
    {
        if (Decrease_Table is { } table && Decrease_Level >= 0 && Decrease_Level < table.Length) decrease = table[Decrease_Level];
    }

    public void Stop_Time() => StopTime = true;

    public void Kaijo_wait() => StopTime = false;

    /// <summary>Pauses, fills to 1000 in 3 s and resumes the countdown 2 s after the call, while the fill still runs.</summary>
    public void Refill_Time()
    {
        StopTime = true;
        Start_Tween(Max_Time, Refill_Seconds);
        Invoke(Kaijo_wait, Resume_After_Refill);
    }

    protected override void Start()
    {
        TimeValue = GetComponent<UISlider>();
        _time = Max_Time;
        Set_Decrease_by_Level();
    }

    protected override void Update()
    {
        if (TimeValue is null)
        {
            if (!_warnedNoSlider) World.Log.Error($"'{Name}': the time gauge has no slider; it does not run.");
            _warnedNoSlider = true;
            return;
        }
        // The slider as shown at the end of the last frame decides: a penalty to below 0 ends the round a frame later.
        float shown = TimeValue.Value;
        bool paused = StopTime || Held;
        if (shown > 0f && !paused)
        {
            _time -= decrease * World.Time.DeltaTime;
            TimeValue.Value = _time;
        }
        else if (shown <= 0f && !paused)
        {
            Report_Time_Up();
            GameObject.SetActive(false);
        }
        else TimeValue.Value = _time;
    }

    private void Report_Time_Up()
    {
        if (_Round is not null) _Round.Time_Up();
        else World.Log.Info($"'{Name}': time is up; no round listens.");
    }

    private void Start_Tween(float end, float seconds)
    {
        _tween?.Tween.Kill();
        _tween = new TimeTween(this, end, seconds);
    }
}
