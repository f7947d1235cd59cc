using GlobeQuiz.Game.Rounds.Lists;

namespace GlobeQuiz.Game.Rounds.Study;

/// <summary>The study list's data: its entries, and the rows the list view asks for, made from one row template.</summary>
public sealed class Controller_PR : CountryListSource<Cell_Data_PR, Row_CellView_PR, CellView_PR>
{
    public const string Object_Name = "Controller_PR";

    public void Add_Cell(int id, string name, string? flag) => Add_Cell(id, () => name, flag);

    /// <summary>An entry whose name is made in the display language whenever its row shows.</summary>
    public void Add_Cell(int id, Func<string> name, string? flag)
    {
        data.Add(new Cell_Data_PR(id, name, flag));
        scroller?.ReloadData(0f);
    }
}
