using System.Collections;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State;

/// <summary>Waits, then calls an action once with the argument it was built with.</summary>
public sealed class Delayed_Call_Routine1<T> : IEnumerator
{
    private readonly float _seconds;
    private readonly Action<T> _action;
    private readonly T _arg;
    private int _step;
    private object? _current;

    public Delayed_Call_Routine1(float seconds, Action<T> action, T arg)
    {
        _seconds = seconds;
        _action = action;
        _arg = arg;
    }

    public object Current => _current!;

    public bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = -1;
                _current = new WaitForSeconds(_seconds);
                _step = 1;
                return true;
            case 1:
                _step = -1;
                _action(_arg);
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();
}
