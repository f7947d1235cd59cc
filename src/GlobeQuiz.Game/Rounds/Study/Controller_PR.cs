using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Rounds.Study;

/// <summary>The study list's data: its entries, and the rows the list view asks for, made from one row template.</summary>
public sealed class Controller_PR : Component, IListDataSource
{
    public const string Object_Name = "Controller_PR";
    public const float Row_Size = 64f;

    private const string Row_Prefix = "Row_";
    private const string Row_Infix = "_to_";

    public readonly List<Cell_Data_PR> data = new();
    public ListView? scroller;
    public Func<GameObject, Row_CellView_PR>? cellViewPrefab;
    public int numberOfCellsPerRow = 1;

    private readonly Action<CellView_PR?> _selectCell;

    public Controller_PR()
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

    public void Add_Cell(int id, string name, string? flag) => Add_Cell(id, () => name, flag);

    /// <summary>An entry whose name is made in the display language whenever its row shows.</summary>
    public void Add_Cell(int id, Func<string> name, string? flag)
    {
        data.Add(new Cell_Data_PR(id, name, flag));
        scroller?.ReloadData(0f);
    }

    public int GetRowCount(ListView list) => Get_Row_Count();

    public float GetRowSize(ListView list, int row) => Get_Row_Size(row);

    public ListRowView GetRowView(ListView list, int row) => Get_Row_View(row);

    public int Get_Row_Count() => numberOfCellsPerRow <= 0 ? 0 : (data.Count + numberOfCellsPerRow - 1) / numberOfCellsPerRow;

    public float Get_Row_Size(int row) => Row_Size;

    public Row_CellView_PR Get_Row_View(int row)
    {
        var view = scroller!.TakeRowView(cellViewPrefab!);
        int first = row * numberOfCellsPerRow;
        int last = first + numberOfCellsPerRow - 1;
        view.GameObject.Name = Row_Prefix + first.ToString(CultureInfo.InvariantCulture) + Row_Infix + last.ToString(CultureInfo.InvariantCulture);
        view.Set_Row(data, first, _selectCell);
        return view;
    }

    /// <summary>Marks exactly the datum of this cell view; only data whose flag changes tell their cells.</summary>
    public void Select_Cell(CellView_PR? cell)
    {
        if (cell is null) return;
        for (int i = 0; i < data.Count; i++) data[i].Set_Selected(i == cell.DataIndex);
    }
}
