using GlobeQuiz.Engine.UI.Lists;
using GlobeQuiz.Game.Rounds.Lists;

namespace GlobeQuiz.Game.Rounds.Study;

/// <summary>One row of the study list: its cell views, re-bound to whichever row the list shows.</summary>
public sealed class Row_CellView_PR : ListRowView, ICountryRow<Cell_Data_PR, CellView_PR>
{
    public List<CellView_PR> rowCellViews = new();

    /// <summary>Cell i shows datum first + i, or nothing past the end of the list.</summary>
    public void Set_Row(IReadOnlyList<Cell_Data_PR> data, int first, Action<CellView_PR?> handler)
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
