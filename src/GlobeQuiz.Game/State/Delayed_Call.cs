using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State;

/// <summary>
/// Builds routines that wait a number of game seconds and then call an action once. Start the result on a component
/// of your own with <see cref="Component.StartCoroutine"/>; it dies with that component.
/// </summary>
public static class Delayed_Call
{
    // The component is not used: the caller starts the routine on the component it wants to own it.
    public static Delayed_Call_Routine Delay(Component component, float seconds, Action action) =>
        new(seconds, action);

    public static Delayed_Call_Routine1<T> Delay_With_Arg<T>(Component component, float seconds, Action<T> action, T arg) =>
        new(seconds, action, arg);

    public static Delayed_Call_Routine2<T1, T2> Delay_With_Args<T1, T2>(
        Component component, float seconds, Action<T1, T2> action, T1 arg1, T2 arg2) =>
        new(seconds, action, arg1, arg2);
}
