using System.Collections;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State;

/// <summary>Waits, then calls an action once with the two arguments it was built with.</summary>
public sealed class Delayed_Call_Routine2<T1, T2> : IEnumerator
{
    private readonly float _seconds;
    private readonly Action<T1, T2> _action;
    private readonly T1 _arg1;
    private readonly T2 _arg2;
    private int _step;
    private object? _current;

    public Delayed_Call_Routine2(float seconds, Action<T1, T2> action, T1 arg1, T2 arg2)
    {
        _seconds = seconds;
        _action = action;
        _arg1 = arg1;
        _arg2 = arg2;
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
                _action(_arg1, _arg2);
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();
}
