using GlobeQuiz.Game.Rounds.Lists;

namespace GlobeQuiz.Game.Rounds.AnswerList;

/// <summary>
/// World Tour's answer list: the data source of its list view, one cell per country of the round in the display
/// language's order. The round fills it at its set-up and removes the chosen entry at each right answer; one entry
/// is selected at a time.
/// </summary>
public sealed class Controller_WM : CountryListSource<Cell_Data_WM, Row_CellView_WM, CellView_WM>
{
    public const string Object_Name = "Controller_WM";

    /// <summary>The entry of the cell tapped last; still the removed one after a right answer, until the next tap.</summary>
    public Cell_Data_WM? _selected_Panel;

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
}
