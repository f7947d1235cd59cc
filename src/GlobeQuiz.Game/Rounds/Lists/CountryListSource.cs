using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Rounds.Lists;

/// <summary>
/// What the answer list and the study list share as the data source of their list view: the entries, the rows made
/// from one row template and named by the entries they show, and one entry selected at a time.
/// </summary>
public abstract class CountryListSource<TData, TRow, TCell> : Component, IListDataSource
    where TData : ListDatum
    where TRow : ListRowView, ICountryRow<TData, TCell>
    where TCell : ListCellView<TData>
{
    public const float Row_Size = 64f;

    private const string Row_Prefix = "Row_";
    private const string Row_Infix = "_to_";

    public readonly List<TData> data = new();
    public ListView? scroller;
    public Func<GameObject, TRow>? cellViewPrefab;
    public int numberOfCellsPerRow = 1;

    private readonly Action<TCell?> _selectCell;

    protected CountryListSource()
    {
        _selectCell = Select_Cell;
    }

    protected override void Awake()
    {
        if (scroller is not null) scroller.DataSource = this;
        Reset_List();
    }

    public void Reset_List()
    {
        foreach (var d in data) d.DetachAll();
        data.Clear();
    }

    public int GetRowCount(ListView list) => Get_Row_Count();

    public float GetRowSize(ListView list, int row) => Get_Row_Size(row);

    public ListRowView GetRowView(ListView list, int row) => Get_Row_View(row);

    public int Get_Row_Count() => numberOfCellsPerRow <= 0 ? 0 : (data.Count + numberOfCellsPerRow - 1) / numberOfCellsPerRow;

    public float Get_Row_Size(int row) => Row_Size;

    public TRow Get_Row_View(int row)
    {
        var view = scroller!.TakeRowView(cellViewPrefab!);
        int first = row * numberOfCellsPerRow, last = first + numberOfCellsPerRow - 1;
        view.GameObject.Name = Row_Prefix + first.ToString(CultureInfo.InvariantCulture) + Row_Infix + last.ToString(CultureInfo.InvariantCulture);
        view.Set_Row(data, first, _selectCell);
        return view;
    }

    /// <summary>Marks exactly the entry of this cell view; only entries whose flag changes tell their cells.</summary>
    public void Select_Cell(TCell? cell)
    {
        if (cell is null) return;
        for (int i = 0; i < data.Count; i++) data[i].SetSelected(i == cell.DataIndex);
    }
}
