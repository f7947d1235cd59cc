using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Tweens;

/// <summary>
/// Tweens, pauses and callbacks laid out on one time line. The sequence owns its tweens: they are stepped only through
/// it, each starting (and reading its start values and default easing) when the sequence reaches its place. A sequence
/// runs linearly; it is built before it starts and cannot change afterwards.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    private double _end;
    private double _lastStart;

    internal Sequence(World world) : base(world) { }

    public int Count => _items.Count;

    /// <summary>Adds a tween at the end.</summary>
    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        _lastStart = _end;
        Place(_end, tween, null);
        return this;
    }

    /// <summary>Adds a tween that starts together with the tween added last.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        Place(_lastStart, tween, null);
        return this;
    }

    /// <summary>Adds a tween at a time in seconds from the sequence's start.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        Adopt(tween);
        _lastStart = Math.Max(0f, time);
        Place(_lastStart, tween, null);
        return this;
    }

    /// <summary>Adds a tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        Shift(tween.Span);
        _lastStart = 0;
        Place(0, tween, null);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        ThrowIfLocked("content");
        _end += Math.Max(0f, seconds);
        Duration = (float)_end;
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        ThrowIfLocked("content");
        Shift(Math.Max(0f, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ThrowIfLocked("content");
        Place(_end, null, callback ?? throw new ArgumentNullException(nameof(callback)));
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        ThrowIfLocked("content");
        Place(Math.Max(0f, time), null, callback ?? throw new ArgumentNullException(nameof(callback)));
        return this;
    }

    internal bool Owns(Func<Tween, bool> match)
    {
        foreach (var item in _items)
        {
            if (item.Done || item.Tween is not { IsActive: true } t) continue;
            if (match(t) || (t is Sequence s && s.Owns(match))) return true;
        }
        return false;
    }

    internal int KillOwned(Func<Tween, bool> match, bool complete)
    {
        int killed = 0;
        foreach (var item in _items)
        {
            if (item.Done || item.Tween is not { IsActive: true } t) continue;
            if (match(t))
            {
                t.Kill(complete);
                killed++;
            }
            else if (t is Sequence s) killed += s.KillOwned(match, complete);
        }
        return killed;
    }

    private protected override void OnBegin() { }

    private protected override void Apply(double localTime, float progress)
    {
        // Items are kept in start order, so several reached in one step run in their order on the time line.
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Done) continue;
            if (localTime + Epsilon < item.Start) break;
            if (item.Callback is { } callback)
            {
                MarkDone(i);
                Call(callback);
            }
            else
            {
                var tween = item.Tween!;
                tween.GoTo(localTime - item.Start);
                if (!tween.IsActive) MarkDone(i);
            }
            if (!IsActive) return;
        }
    }

    private protected override void OnEnd(bool alive)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i].Done) continue;
            var tween = _items[i].Tween;
            MarkDone(i);
            if (tween is null) continue;
            if (alive) tween.Kill();
            else tween.Die();
        }
    }

    private void MarkDone(int i)
    {
        var item = _items[i];
        item.Done = true;
        _items[i] = item;
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfLocked("content");
        if (tween == this) throw new InvalidOperationException("A sequence cannot hold itself.");
        if (tween.World != World) throw new InvalidOperationException("A sequence holds only tweens of its own world.");
        if (tween.Parent is not null) throw new InvalidOperationException("The tween already belongs to a sequence.");
        if (tween.IsStarted || !tween.IsActive || tween.Elapsed > 0) throw new InvalidOperationException("Only a tween that has not run yet can join a sequence.");
        tween.Parent = this;
    }

    private void Place(double start, Tween? tween, Action? callback)
    {
        int at = _items.Count;
        while (at > 0 && _items[at - 1].Start > start) at--;
        _items.Insert(at, new SequenceItem { Start = start, Tween = tween, Callback = callback });
        _end = Math.Max(_end, start + (tween?.Span ?? 0));
        Duration = (float)_end;
    }

    private void Shift(double by)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            item.Start += by;
            _items[i] = item;
        }
        _lastStart += by;
        _end += by;
        Duration = (float)_end;
    }
}
