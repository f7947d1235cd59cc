namespace GlobeQuiz.Game.State;

/// <summary>Waits, then calls an action once with the two arguments it was built with (copies taken then).</summary>
public sealed class Delayed_Call_Routine2<T1, T2>(float seconds, Action<T1, T2> action, T1 arg1, T2 arg2) : Delayed_Call_Step(seconds)
{
    protected override void Call() => action(arg1, arg2);
}
