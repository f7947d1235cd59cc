using System.Collections;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State;

/// <summary>
/// The step counter the three delayed-call routines share: step 0 starts the wait, step 1 calls, anything else ends.
/// </summary>
public abstract class Delayed_Call_Step : IEnumerator
{
    private readonly float _seconds;
    private int _step;
    private object? _current;

    protected Delayed_Call_Step(float seconds) => _seconds = seconds;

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
                Call();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();

    protected abstract void Call();
}
