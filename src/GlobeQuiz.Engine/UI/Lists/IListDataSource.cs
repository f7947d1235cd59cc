namespace GlobeQuiz.Engine.UI.Lists;

/// <summary>What a <see cref="ListView"/> asks of the game: how many rows, how tall each is, and the view of a row.</summary>
public interface IListDataSource
{
    int GetRowCount(ListView list);

    /// <summary>The row's height in reference units.</summary>
    float GetRowSize(ListView list, int row);

    /// <summary>
    /// The view that shows the row, filled with its data: normally <see cref="ListView.TakeRowView{T}"/> from the list's
    /// pool, re-bound to the row.
    /// </summary>
    ListRowView GetRowView(ListView list, int row);
}
