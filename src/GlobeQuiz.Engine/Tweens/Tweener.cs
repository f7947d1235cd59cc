using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Tweens;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T> _add;
    private readonly T _endValue;
    private T _start;
    private T _end;
    private bool _relative;
    private bool _fromTaken;

    internal Tweener(World world, Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp, Func<T, T, T> add)
        : base(world)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _endValue = endValue;
        _lerp = lerp;
        _add = add;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>The end value as given (an offset when relative).</summary>
    public T EndValue => _endValue;

    public bool IsRelative => _relative;

    /// <summary>The end value is an offset from the value the tween starts with.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        ThrowIfLocked("relative setting");
        _relative = relative;
        return this;
    }

    /// <summary>Turns the tween round: the value jumps to the given value now (offset from the current one when relative) and tweens back to the current one.</summary>
    public Tweener<T> From()
    {
        ThrowIfLocked("direction");
        if (IsTargetDead) return this;
        _end = _getter();
        _start = _relative ? _add(_end, _endValue) : _endValue;
        _fromTaken = true;
        _setter(_start);
        return this;
    }

    private protected override void OnBegin()
    {
        if (_fromTaken) return;
        _start = _getter();
        _end = _relative ? _add(_start, _endValue) : _endValue;
    }

    private protected override void Apply(double localTime, float progress) =>
        _setter(progress >= 1f ? _end : _lerp(_start, _end, Eased(progress)));
}
