using System.Collections;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State;

/// <summary>Waits, then calls an action without arguments once.</summary>
public sealed class Delayed_Call_Routine : IEnumerator
{
    private readonly float _seconds;
    private readonly Action _action;
    private int _step;
    private object? _current;

    public Delayed_Call_Routine(float seconds, Action action)
    {
        _seconds = seconds;
        _action = action;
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
                _action();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();
}
