namespace GlobeQuiz.Engine.UI.Lists;

/// <summary>
/// One entry of a list's data with a selected flag. The cell view that shows the entry listens to the flag; a recycled
/// cell moves its listener, so an entry shown on screen has exactly one.
/// </summary>
public abstract class ListDatum
{
    private Action<bool>? _selectedChanged;

    public bool IsSelected { get; private set; }

    /// <summary>How many listeners the flag has now (one while a cell shows the entry, none otherwise).</summary>
    public int ListenerCount => _selectedChanged?.GetInvocationList().Length ?? 0;

    /// <summary>Stores the flag; the listeners hear it only when it changes.</summary>
    public void SetSelected(bool selected)
    {
        if (IsSelected == selected) return;
        IsSelected = selected;
        _selectedChanged?.Invoke(selected);
    }

    /// <summary>Adds a listener once: one already attached is not added again.</summary>
    public void Attach(Action<bool> listener)
    {
        Detach(listener);
        _selectedChanged += listener;
    }

    public void Detach(Action<bool> listener) => _selectedChanged -= listener;

    /// <summary>Drops every listener (the list that held the entry is being rebuilt).</summary>
    public void DetachAll() => _selectedChanged = null;
}
