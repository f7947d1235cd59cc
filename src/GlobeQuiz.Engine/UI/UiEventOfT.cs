/*
 * Holds listeners in an array that adding and removing replace instead of changing, so a running
 * Invoke still calls exactly the listeners it started with.
 */
namespace GlobeQuiz.Engine.UI;

/// <summary>The listeners of a control's change event, given the new value.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    public void RemoveListener(Action<T> listener)
    {
        // The last match goes first: removing A from A, B, A leaves A, B. An unknown listener
        // gives -1 and changes nothing.
        int i = Array.LastIndexOf(_listeners, listener);
        if (i < 0) return;
        var list = _listeners.ToList();
        list.RemoveAt(i);
        _listeners = list.ToArray();
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var listeners = _listeners;
        foreach (var listener in listeners) UiGuard.Run(listener, value);
    }
}
