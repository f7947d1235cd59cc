namespace GlobeQuiz.Game.State;

/// <summary>Waits, then calls an action once with the argument it was built with (a copy taken then).</summary>
public sealed class Delayed_Call_Routine1<T>(float seconds, Action<T> action, T arg) : Delayed_Call_Step(seconds)
{
    protected override void Call() => action(arg);
}
