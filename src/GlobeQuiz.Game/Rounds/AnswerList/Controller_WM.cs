using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Rounds.AnswerList;

/// <summary>
/// World Tour's answer list: the data source of its list view, one cell per country of the round in the display
/// language's order. The round fills it at its set-up and removes the chosen entry at each right answer; one entry
/// is selected at a time.
/// </summary>
public sealed class Controller_WM : Component, IListDataSource
{
    public const string Object_Name = "Controller_WM";
    public const float Row_Size = 64f;

    private const string Row_Prefix = "Row_";
    private const string Row_Infix = "_to_";

    public readonly List<Cell_Data_WM> data = new();
    public ListView? scroller;
    public Func<GameObject, Row_CellView_WM>? cellViewPrefab;
    public int numberOfCellsPerRow = 1;

    /// <summary>The entry of the cell tapped last; still the removed one after a right answer, until the next tap.</summary>
    public Cell_Data_WM? _selected_Panel;

    private readonly Action<CellView_WM?> _selectCell;

    public Controller_WM()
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
        data.Add(new Cell_Data_WM(id, name, flag));
        if (scroller is not null)
        {
            scroller.DataSource ??= this;
            scroller.ReloadData(0f);
        }
    }

    /// <summary>Removes the entry of the last tapped cell and keeps the list where it was, as a share of its length.</summary>
    public void Remove_Selected_Cell()
    {
        float p = scroller?.NormalizedPosition ?? 0f;
        int index = _selected_Panel is null ? -1 : data.FindIndex(d => ReferenceEquals(d, _selected_Panel));
        if (index >= 0)
        {
            data[index].DetachAll();
            data.RemoveAt(index);
        }
        scroller?.ReloadData(p);
    }

    public int GetRowCount(ListView list) => Get_Row_Count();

    public float GetRowSize(ListView list, int row) => Get_Row_Size(row);

    public ListRowView GetRowView(ListView list, int row) => Get_Row_View(row);

    public int Get_Row_Count() => numberOfCellsPerRow <= 0 ? 0 : (data.Count + numberOfCellsPerRow - 1) / numberOfCellsPerRow;

    public float Get_Row_Size(int row) => Row_Size;

    public Row_CellView_WM Get_Row_View(int row)
    {
        var view = scroller!.TakeRowView(cellViewPrefab!);
        int first = row * numberOfCellsPerRow, last = first + numberOfCellsPerRow - 1;
        view.GameObject.Name = Row_Prefix + first.ToString(CultureInfo.InvariantCulture) + Row_Infix + last.ToString(CultureInfo.InvariantCulture);
        view.Set_Row(data, first, _selectCell);
        return view;
    }

    /// <summary>Marks exactly the entry of this cell view; only entries whose flag changes tell their cells.</summary>
    public void Select_Cell(CellView_WM? cell)
    {
        if (cell is null) return;
        for (int i = 0; i < data.Count; i++) data[i].Set_Selected(i == cell.DataIndex);
    }
}
