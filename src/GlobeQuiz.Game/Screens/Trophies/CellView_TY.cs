using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Screens.Trophies;

/// <summary>
/// One cell of the trophy grid. Every trophy shows its star count; an earned one (3, 4) its picture in a frame on a
/// gradient, a new one (3) also the new mark; the others the question picture. A tap marks the cell and fills the
/// detail panel; a cell past the end of the list hides its container and answers no tap.
/// </summary>
public sealed class CellView_TY : ListCellView<Cell_Data_TY>
{
    public GameObject? container;
    public UIText? name;
    public UIText? Star_txt;
    public GameObject? selectionPanel;
    public UIImage? BG;
    public GameObject? select;
    public UIImage? Trophy;
    public UIImage? naiyou;
    public UIImage? Star_TY;
    public UIImage? Q;
    public GameObject? waku;
    public GameObject? new_TY;
    public ColorF selectedColor = UiTheme.Accent;
    public ColorF unSelectedColor = ColorF.White;

    public Controller_TY? _Controller_TY;

    private Action<CellView_TY?>? _selected;

    protected override void Awake() =>
        _Controller_TY ??= World.Find(Controller_TY.Object_Name)?.GetComponent<Controller_TY>();

    public void Set_Data(int index, Cell_Data_TY? datum, Action<CellView_TY?>? handler)
    {
        _selected = handler;
        container?.SetActive(datum is not null);
        name?.GameObject.SetActive(false);
        if (BG?.GameObject.GetComponent<UIGradient>() is { } gradient) gradient.Enabled = false;
        Trophy?.GameObject.SetActive(false);
        Star_TY?.GameObject.SetActive(false);
        new_TY?.SetActive(false);
        waku?.SetActive(false);
        Q?.GameObject.SetActive(true);
        if (datum is not null)
        {
            if (name is not null) name.Text = datum.Name;
            if (Star_txt is not null) Star_txt.Text = TrophyDigits.Of(datum.Stars);
            if (Star_TY is not null) Star_TY.ImagePath = datum.StarPicture;
            if (naiyou is not null) naiyou.ImagePath = datum.Picture;
            switch (datum.Status)
            {
                case 0:
                    if (name is not null) name.Text = Controller_TY.Placeholder_Name();
                    break;
                case 3:
                case 4:
                    if (BG?.GameObject.GetComponent<UIGradient>() is { } on) on.Enabled = true;
                    Trophy?.GameObject.SetActive(true);
                    Q?.GameObject.SetActive(false);
                    waku?.SetActive(true);
                    if (datum.Status == 3) new_TY?.SetActive(true);
                    break;
            }
        }
        // Binding moves the selected-flag listener from the old datum to this one and applies its flag.
        Bind(index, datum);
        if (datum is null) select?.SetActive(false);
    }

    public void Selected_Changed(bool selected) => select?.SetActive(selected);

    /// <summary>A tap on the cell: mark it, then show its trophy in the detail panel.</summary>
    public void OnSelected()
    {
        if (Datum is not { } datum) return;
        _selected?.Invoke(this);
        _Controller_TY?.Show_Detail(() => datum.Name, () => datum.Condition, datum.Stars, datum.Picture, datum.Status);
    }

    protected override void OnSelectedChanged(bool selected) => Selected_Changed(selected);

    protected override void OnTapped(Cell_Data_TY datum) => OnSelected();
}
