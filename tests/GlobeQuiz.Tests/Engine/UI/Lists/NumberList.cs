/*
 * Supplies the list view tests with numbered entries, several to a row if asked, and records what
 * the list does with them. The list asks NumberList for a row; it takes a view from the list,
 * which calls MakeRow when a new one is needed, and binds each cell to its entry. A tap travels
 * from the cell to Select, which logs it and marks that entry alone as selected.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Tests.Engine.UI.Lists;

internal sealed class NumberDatum(int value) : ListDatum
{
    public int Value { get; } = value;
}

internal sealed class NumberCell : ListCellView<NumberDatum>
{
    public bool Marked { get; private set; }

    /// <summary>
    /// Follows the selection of whichever entry is bound, so a re-bound view must be told its new
    /// entry's state.
    /// </summary>
    protected override void OnSelectedChanged(bool selected) => Marked = selected;

    protected override void OnTapped(NumberDatum datum) => Source!.Select(datum);

    public NumberList? Source { get; set; }
}

internal sealed class NumberRow : ListRowView
{
    public List<NumberCell> Cells { get; } = new();

    protected override void OnRecycled()
    {
        // Lets go of the entries when the row leaves sight; otherwise a waiting view would go on
        // listening to them.
        foreach (var c in Cells) c.Unbind();
    }
}

/// <summary>A data source of numbered entries, a few cells a row, for the list view's tests and nothing else.</summary>
internal sealed class NumberList : IListDataSource
{
    private readonly Func<GameObject, NumberRow> _template;

    public NumberList(int count, int cellsPerRow = 1, float rowSize = 64f)
    {
        CellsPerRow = cellsPerRow;
        RowSize = rowSize;
        for (int i = 0; i < count; i++) Data.Add(new NumberDatum(i));
        _template = MakeRow;
    }

    public List<NumberDatum> Data { get; } = new();

    public int CellsPerRow { get; }

    public float RowSize { get; }

    public int RowsMade { get; private set; }

    public List<int> Taps { get; } = new();

    /// <summary>
    /// Rounds up so that a part-filled row counts: 38 entries at 5 a row give 42 / 5 = 8, and no
    /// entries give 0.
    /// </summary>
    public int GetRowCount(ListView list) => (Data.Count + CellsPerRow - 1) / CellsPerRow;

    public float GetRowSize(ListView list, int row) => RowSize;

    public ListRowView GetRowView(ListView list, int row)
    {
        var view = list.TakeRowView(_template);
        for (int i = 0; i < view.Cells.Count; i++)
        {
            int index = row * CellsPerRow + i;
            // A reused view still has its former entries, so each cell is bound anew, with null
            // past the end: row 7, cell 4 is index 39 of 38.
            view.Cells[i].Bind(index, index < Data.Count ? Data[index] : null);
        }
        return view;
    }

    public void Select(NumberDatum datum)
    {
        Taps.Add(datum.Value);
        foreach (var d in Data) d.SetSelected(d == datum);
    }

    private NumberRow MakeRow(GameObject parent)
    {
        RowsMade++;
        var obj = new GameObject("Row", parent);
        var row = obj.AddComponent<NumberRow>();
        for (int i = 0; i < CellsPerRow; i++)
        {
            var cellObject = new GameObject("Cell" + i, obj);
            // Cells share the width equally, cell 2 of 5 spanning 0.4 to 0.6; without the cast,
            // integer division would give 0.
            cellObject.Rect().SetAnchors(new(i / (float)CellsPerRow, 0f), new((i + 1) / (float)CellsPerRow, 1f));
            cellObject.Rect().SizeDelta = System.Numerics.Vector2.Zero;
            var cell = cellObject.AddComponent<NumberCell>();
            cell.Source = this;
            row.Cells.Add(cell);
        }
        return row;
    }
}
