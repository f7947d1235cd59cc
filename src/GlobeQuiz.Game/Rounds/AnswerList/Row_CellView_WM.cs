using GlobeQuiz.Engine.UI.Lists;
using GlobeQuiz.Game.Rounds.Lists;

namespace GlobeQuiz.Game.Rounds.AnswerList;

/// <summary>A row of the answer list; made once from the template and re-bound as the list scrolls.</summary>
public sealed class Row_CellView_WM : ListRowView, ICountryRow<Cell_Data_WM, CellView_WM>
{
    public List<CellView_WM> rowCellViews = new();

    /// <summary>Cell i shows entry first + i, or none past the end of the list.</summary>
    public void Set_Row(IReadOnlyList<Cell_Data_WM> data, int first, Action<CellView_WM?> handler)
    {
        for (int i = 0; i < rowCellViews.Count; i++)
        {
            int index = first + i;
            rowCellViews[i].Set_Data(index, index >= 0 && index < data.Count ? data[index] : null, handler);
        }
    }

    protected override void OnRecycled()
    {
        foreach (var cell in rowCellViews) cell.Unbind();
    }
}
