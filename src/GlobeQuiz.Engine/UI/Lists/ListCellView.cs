namespace GlobeQuiz.Engine.UI.Lists;

/// <summary>
/// A tappable cell of a row: it shows one entry at a time, moves its selected-flag listener with the entry, and reports
/// a tap only while it shows one, so a cell past the end of the data or re-bound mid-scroll never answers for an old entry.
/// A press that turns into a drag belongs to the list around the cell.
/// </summary>
public abstract class ListCellView<TDatum> : UISelectable where TDatum : ListDatum
{
    private readonly Action<bool> _listener;

    protected ListCellView()
    {
        _listener = OnSelectedChanged;
    }

    /// <summary>The list index of the entry it shows (also set for a cell past the end of the data).</summary>
    public int DataIndex { get; private set; } = -1;

    /// <summary>The entry it shows; null for none.</summary>
    public TDatum? Datum { get; private set; }

    /// <summary>Shows another entry (or none): the listener leaves the old entry and joins the new one, whose flag applies at once.</summary>
    public void Bind(int index, TDatum? datum)
    {
        Datum?.Detach(_listener);
        DataIndex = index;
        Datum = datum;
        if (datum is null) return;
        datum.Attach(_listener);
        OnSelectedChanged(datum.IsSelected);
    }

    /// <summary>Lets go of the entry (the cell's row went back to the pool).</summary>
    public void Unbind()
    {
        Datum?.Detach(_listener);
        Datum = null;
        DataIndex = -1;
    }

    /// <summary>The shown entry's selected flag changed (or a new entry was bound).</summary>
    protected abstract void OnSelectedChanged(bool selected);

    /// <summary>A tap on the cell while it shows an entry.</summary>
    protected abstract void OnTapped(TDatum datum);

    protected override void OnPointerClick()
    {
        if (Datum is { } datum) OnTapped(datum);
    }

    protected override UIGraphic? DefaultTarget() => null;

    protected internal override void OnDestroy() => Unbind();
}
