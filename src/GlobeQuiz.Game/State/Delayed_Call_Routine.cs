namespace GlobeQuiz.Game.State;

/// <summary>Waits, then calls an action without arguments once.</summary>
public sealed class Delayed_Call_Routine(float seconds, Action action) : Delayed_Call_Step(seconds)
{
    protected override void Call() => action();
}
