using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;
using GlobeQuiz.Game.Rounds.Cards;

namespace GlobeQuiz.Game.Rounds.AnswerList;

/// <summary>
/// One cell of the answer list: the flag and name of the entry it shows and its selection marker. A tap chooses the
/// entry's country as the answer and marks the cell; a cell without an entry hides its container and takes no tap.
/// </summary>
public sealed class CellView_WM : ListCellView<Cell_Data_WM>
{
    public GameObject? container;
    public UIText? name;
    public UIImage? flag_WM;
    public GameObject? select;

    // Declared by the cell template; the answer list leaves them as they are.
    public GameObject? selectionPanel;
    public UIImage? BG;
    public GameObject? Trophy;
    public GameObject? Star_TY;
    public GameObject? Q;
    public GameObject? waku;
    public ColorF selectedColor = UiTheme.Accent;
    public ColorF unSelectedColor = ColorF.White;

    public Controller_WM? _Controller_WM;
    public IAnswerRound? _GameManager;
    /// <summary>How a long name fits the row (null: as it comes, on one line).</summary>
    public NameFit? Name_Fit;

    private Action<CellView_WM?>? _selected;

    public void Set_Data(int index, Cell_Data_WM? datum, Action<CellView_WM?>? handler)
    {
        _selected = handler;
        container?.SetActive(datum is not null);
        select?.SetActive(false);
        if (datum is not null)
        {
            if (name is not null)
            {
                if (Name_Fit is { } fit) fit.Apply(name, datum.Name);
                else name.Text = datum.Name;
            }
            if (flag_WM is not null) flag_WM.ImagePath = datum.Flag;
        }
        // Binding moves the selected-flag listener from the old entry to this one and applies its flag.
        Bind(index, datum);
    }

    public void Selected_Changed(bool selected) => select?.SetActive(selected);

    /// <summary>A tap on a cell that shows an entry.</summary>
    public void OnSelected()
    {
        if (Datum is not { } datum || _GameManager is not { Accepts_Selection: true } round) return;
        round.Set_Selected_Panel(datum.Cnt_ID);
        _selected?.Invoke(this);
        if (_Controller_WM is not null) _Controller_WM._selected_Panel = datum;
    }

    protected override void OnSelectedChanged(bool selected) => Selected_Changed(selected);

    protected override void OnTapped(Cell_Data_WM datum) => OnSelected();
}
