/*
 * Runs a routine body as a stack of enumerators, so a body can yield another enumerator and
 * continue when that one ends. Scheduler calls Advance, which runs to the next wait and records in
 * ResumeAt, ResumeAfterFrame and WaitingFor when to go on. Scheduler checks those before the next
 * call.
 */
using System.Collections;

namespace GlobeQuiz.Engine.Core;

/// <summary>A running routine: an enumerator advanced once per step until it ends, honouring its waits.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; internal set; }

    internal double ResumeAt { get; set; } = double.NegativeInfinity;

    internal long ResumeAfterFrame { get; set; }

    internal Routine? WaitingFor { get; set; }

    /// <summary>Advances until the routine yields or ends; false once it has ended.</summary>
    internal bool Advance(GameClock clock)
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            // An ended enumerator is popped and the one below it goes on in the same call, without
            // costing a step.
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case WaitForSeconds w:
                    // At time 2.0 a wait of 0.5 gives ResumeAt 2.5; the frame mark holds even a
                    // zero wait until a later frame.
                    ResumeAt = clock.Time + w.Seconds;
                    ResumeAfterFrame = clock.FrameCount;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Routine other:
                    WaitingFor = other;
                    ResumeAt = double.NegativeInfinity;
                    ResumeAfterFrame = clock.FrameCount;
                    return true;
                default:
                    ResumeAt = double.NegativeInfinity;
                    ResumeAfterFrame = clock.FrameCount;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}
