using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Trophies;

/// <summary>
/// The trophy screen: the data source of the grid (five trophies a row, category by category), the detail panel of
/// the tapped trophy, the star total, and the way back to the title, which turns the trophies that were new into seen
/// ones and stores the table. Esc goes back too.
/// </summary>
public sealed class Controller_TY : Component, IListDataSource
{
    public const string Object_Name = "Controller_TY";
    public const string Picture_Folder = "ui/trophies/";
    public const string Picture_Extension = ".png";
    public const string Question_Picture = Picture_Folder + "tr_question" + Picture_Extension;
    public const string Placeholder_Name_Key = "trophy.screen.placeholder_name";
    public const string Placeholder_Condition_Key = "trophy.screen.placeholder_condition";
    public const string Back_Key = "Escape";
    public const float Row_Size = 240f;
    public const float Back_Delay = 0.2f;
    public const int Seen = 4;
    public const int New = 3;

    private const string Row_Prefix = "Row_";
    private const string Row_Infix = "_to_";

    public readonly List<Cell_Data_TY> data = new();
    public ListView? scroller;
    public Func<GameObject, Row_CellView_TY>? cellViewPrefab;
    public int numberOfCellsPerRow = 5;
    public UIImage? _ImageUP;
    public string? _Sprite_Q = Question_Picture;
    public UIText? _Name;
    public UIText? _Cdn;
    public GameObject? _icon_BG;
    public GameObject?[] _Star = new GameObject?[12];
    public UIText? _Text_Star_goukei;
    public GameObject? _ModelCredit;
    public int Star_Total;
    public readonly string?[,] ddd = new string?[10, 100];
    public readonly string?[] img_Star = new string?[6];
    public readonly int[] TY_Count = [20, 10, 7, 1];
    public readonly List<int> _new_A = new();
    public readonly List<int> _new_B = new();

    /// <summary>Shown in the detail panel until the first tap.</summary>
    public GameObject? _Hint;

    private readonly Action<CellView_TY?> _selectCell;
    private string[] _rowNames = [];
    private bool _leaving;

    public Controller_TY()
    {
        _selectCell = Select_Cell;
    }

    /// <summary>The trophy screen's star pictures: slot n shows n stars.</summary>
    public static string Star_Picture_Path(int n) => Picture_Folder + "stars_" + n.ToString(CultureInfo.InvariantCulture) + Picture_Extension;

    public static string Placeholder_Name() => Localize_Util.Get_Localized_String(Placeholder_Name_Key);

    protected override void Start()
    {
        if (scroller is not null) scroller.DataSource = this;
        for (int n = 1; n < img_Star.Length; n++) img_Star[n] ??= World.Resources.LoadSprite(Star_Picture_Path(n));
        for (int c = 3; c >= 0; c--) Load_Trophy_Images(c);
        Build_List();
        Disp_Star_Total();
    }

    protected override void Update()
    {
        if (World.TryGet<InputFrame>() is { } input && input.KeysPressed.Contains(Back_Key)) Back_to_title_01();
    }

    /// <summary>The pictures of one category: each kept only when it is an image.</summary>
    public void Load_Trophy_Images(int c)
    {
        for (int t = 0; t < TY_Count[c]; t++)
        {
            var file = TrophyTables.Cell(Load_Save.csvData_TY_filename, c, t);
            ddd[c, t] = file.Length == 0 ? null : World.Resources.LoadSprite(Picture_Folder + file + Picture_Extension);
        }
    }

    public void Build_List()
    {
        foreach (var d in data) d.DetachAll();
        data.Clear();
        _new_A.Clear();
        _new_B.Clear();
        Star_Total = 0;
        var table = Load_Save.Trophy_status_tableInt_saved;
        for (int c = 0; c < TY_Count.Length; c++)
        {
            for (int t = 0; t < TY_Count[c]; t++)
            {
                var nameKey = TrophyTables.NameKeyPrefix + TrophyTables.Cell(Load_Save.csvData_TY_Name, c, t);
                var conditionKey = TrophyTables.ConditionKeyPrefix + TrophyTables.Cell(Load_Save.csvData_TY_Cdn, c, t);
                string name() => Localize_Util.Get_Localized_String(nameKey);
                string condition() => Localize_Util.Get_Localized_String(conditionKey);
                int stars = Read_Stars(c, t);
                var starPicture = stars >= 1 && stars < img_Star.Length ? img_Star[stars] : null;
                int status = c < table.GetLength(0) && t < table.GetLength(1) ? table[c, t] : 0;
                data.Add(new Cell_Data_TY(name, condition, ddd[c, t], starPicture, status, stars));
                if (status == New)
                {
                    _new_A.Add(c);
                    _new_B.Add(t);
                }
                if (status is New or Seen) Star_Total += stars;
            }
        }
        int rows = Row_Count;
        _rowNames = new string[rows];
        for (int r = 0; r < rows; r++)
        {
            int first = r * numberOfCellsPerRow;
            _rowNames[r] = Row_Prefix + first.ToString(CultureInfo.InvariantCulture) + Row_Infix +
                (first + numberOfCellsPerRow - 1).ToString(CultureInfo.InvariantCulture);
        }
        scroller?.ReloadData(0f);
    }

    /// <summary>
    /// The star count of a trophy as the star table gives it; a missing cell or one that is no whole number is logged
    /// and counts as 0. A count above 5 has no star picture but still shows as its number.
    /// </summary>
    public static int Read_Stars(int c, int t)
    {
        var rows = Load_Save.csvData_TY_Str;
        string? cell = c < rows.Count && t < rows[c].Length ? rows[c][t] : null;
        if (cell is not null && int.TryParse(cell, NumberStyles.None, CultureInfo.InvariantCulture, out int stars)) return stars;
        World.Current?.Log.Error($"Trophy [{c}][{t}] has no star count ('{LogText.Quote(cell)}'); it counts as 0 stars.");
        return 0;
    }

    public void Disp_Star_Total()
    {
        if (_Text_Star_goukei is not null) _Text_Star_goukei.Text = Star_Total.ToString(CultureInfo.InvariantCulture);
    }

    public int GetRowCount(ListView list) => Get_Row_Count(list);

    public float GetRowSize(ListView list, int row) => Get_Row_Size(row);

    public ListRowView GetRowView(ListView list, int row) => Get_Row_View(row);

    public int Get_Row_Count(ListView list) => Row_Count;

    private int Row_Count => numberOfCellsPerRow <= 0 ? 0 : (data.Count + numberOfCellsPerRow - 1) / numberOfCellsPerRow;

    public float Get_Row_Size(int row) => Row_Size;

    public Row_CellView_TY Get_Row_View(int row)
    {
        var view = scroller!.TakeRowView(cellViewPrefab!);
        if (row >= 0 && row < _rowNames.Length) view.GameObject.Name = _rowNames[row];
        view.Set_Row(data, row * numberOfCellsPerRow, _selectCell);
        return view;
    }

    /// <summary>Marks exactly the datum of this cell view; only data whose flag changes tell their cells.</summary>
    public void Select_Cell(CellView_TY? cell)
    {
        if (cell is null) return;
        for (int i = 0; i < data.Count; i++) data[i].Set_Selected(i == cell.DataIndex);
    }

    /// <summary>The detail of a trophy; its texts are made in the display language now and after every change of it.</summary>
    public void Show_Detail(Func<string> name, Func<string> condition, int stars, string? picture, int status)
    {
        Hide_Stars();
        switch (status)
        {
            case 0:
            case 1:
                Set_Detail(Placeholder_Name, () => Localize_Util.Get_Localized_String(Placeholder_Condition_Key), _Sprite_Q, earned: false);
                break;
            case 2:
                Set_Detail(name, condition, _Sprite_Q, earned: false);
                break;
            case New:
            case Seen:
                Set_Detail(name, condition, picture, earned: true);
                break;
            default:
                return;
        }
        _Hint?.SetActive(false);
        if (_ImageUP is not null) _ImageUP.Enabled = true;
        Show_Stars(stars);
    }

    public void Hide_Stars()
    {
        foreach (var star in _Star) star?.SetActive(false);
    }

    /// <summary>Star objects 0 to stars - 1; more stars than objects shows every object.</summary>
    public void Show_Stars(int stars)
    {
        int shown = Math.Clamp(stars, 0, _Star.Length);
        for (int i = 0; i < shown; i++) _Star[i]?.SetActive(true);
        Center_Stars(shown);
    }

    public void Back_to_title_01()
    {
        if (_leaving) return;
        _leaving = true;
        var table = Load_Save.Trophy_status_tableInt_saved;
        for (int k = 0; k < _new_A.Count; k++) table[_new_A[k], _new_B[k]] = Seen;
        World.Save.SetIntArray2D(SaveKeys.TrophyTable, table);
        Invoke(Back_to_title_02, Back_Delay);
    }

    public void Back_to_title_02() => World.Scenes.LoadScene(SceneNames.Title);

    private void Set_Detail(Func<string> name, Func<string> condition, string? picture, bool earned)
    {
        if (_Name is not null) LocalizedText.Bind(_Name, name);
        if (_Cdn is not null) LocalizedText.Bind(_Cdn, condition);
        if (_ImageUP is not null) _ImageUP.ImagePath = picture;
        _icon_BG?.SetActive(earned);
        _ModelCredit?.SetActive(earned);
    }

    // The shown stars sit centred in their row, whatever their number.
    private void Center_Stars(int shown)
    {
        const float step = 46f;
        for (int i = 0; i < shown; i++)
            if (_Star[i]?.GetComponent<RectTransform>() is { } rt)
                rt.AnchoredPosition = new System.Numerics.Vector2((i - (shown - 1) / 2f) * step, rt.AnchoredPosition.Y);
    }
}
