using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Rounds.Study;

/// <summary>
/// One cell of the study list: a flag and a name, and a marker while its entry is the chosen one. A tap selects the
/// entry's country and flies the globe to it; a cell past the end of the list hides its container and answers no tap.
/// </summary>
public sealed class CellView_PR : ListCellView<Cell_Data_PR>
{
    public GameObject? container;
    public UIText? name;
    public GameObject? select;
    public UIImage? flag_PR;

    public Controller_PR? _Controller_PR;
    public IStudyList? _GM_PR;

    private Action<CellView_PR?>? _selected;

    public void Set_Data(int index, Cell_Data_PR? datum, Action<CellView_PR?>? handler)
    {
        _selected = handler;
        container?.SetActive(datum is not null);
        select?.SetActive(false);
        if (datum is not null)
        {
            if (name is not null) name.Text = datum.Name;
            if (flag_PR is not null) flag_PR.ImagePath = datum.Flag;
        }
        // Binding moves the selected-flag listener from the old datum to this one and applies its flag.
        Bind(index, datum);
    }

    public void Selected_Changed(bool selected) => select?.SetActive(selected);

    /// <summary>A tap on the cell: the globe flies to its country, then only this entry keeps the marker.</summary>
    public void OnSelected()
    {
        if (Datum is not { } datum) return;
        _GM_PR?.Zoom_to_Cnt(datum.Cnt_id);
        _selected?.Invoke(this);
    }

    protected override void OnSelectedChanged(bool selected) => Selected_Changed(selected);

    protected override void OnTapped(Cell_Data_PR datum) => OnSelected();
}
