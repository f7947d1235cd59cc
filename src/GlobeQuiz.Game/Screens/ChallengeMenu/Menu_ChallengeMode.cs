using System.Globalization;
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;
using Tile = GlobeQuiz.Game.Screens.ChallengeMenu.Round_Disp;

namespace GlobeQuiz.Game.Screens.ChallengeMenu;

/// <summary>
/// The challenge menu: one page per stage with its 25 round tiles in five rows, the page buttons, and the lock on the
/// next page until every round of the shown page is cleared.
/// </summary>
public sealed class Menu_ChallengeMode : Component
{
    public const string NextPageKey = "Next";
    public const string PrevPageKey = "Prev";
    public const int RowCount = 5;
    public const int TilesPerRow = 5;
    public const float TileWidth = 200f;
    public const float TileGap = 24f;

    public static string RowName(int row) => "Round_Row_" + row.ToString(CultureInfo.InvariantCulture);

    public Load_Save_Menu_Challenge? _Load_Save_Menu_Challenge;
    public GameObject? _Btn_Next_Page;
    public GameObject? _Btn_Prev_Page;
    public GameObject? _Rock_image;
    /// <summary>Makes one round tile (carrying a <see cref="Tile"/>) under the given parent.</summary>
    public Func<GameObject, GameObject>? Round_Disp;
    public GameObject?[] array_Round_Disp = new GameObject?[RowCount * TilesPerRow];
    public int Cleared_Count;
    /// <summary>The page heading and the cleared count, rewritten with every drawing.</summary>
    public UIText? _Stage_Text;
    public UIText? _Cleared_Text;
    /// <summary>The label that names what the start button plays: the shown page's stage.</summary>
    public Disp_Next_Stage_Round_CL? _Disp_Next;

    private int Page => _Load_Save_Menu_Challenge?.Page_Stage_Menu_ChallengeMode ?? ChallengeClearTable.FirstStage;

    protected override void Start() => Redraw_Page();

    public void Redraw_Page()
    {
        int page = Page;
        // Shown again first: hidden on a cleared page 9, it would otherwise stay away on every page after it.
        _Btn_Next_Page?.SetActive(true);
        SetPressable(_Btn_Next_Page, false);
        _Rock_image?.SetActive(true);

        var rows = new GameObject?[RowCount];
        for (int row = 0; row < RowCount; row++)
        {
            rows[row] = FindRow(row + 1);
            if (rows[row] is { } container)
                foreach (var child in container.Children.ToList()) Destroy(child);
        }

        Array.Clear(array_Round_Disp);
        var table = _Load_Save_Menu_Challenge?.Round_Clear_info_tableInt_saved;
        // A stage opens when every round of the one before it is cleared; a page reached otherwise (a stored page)
        // shows its rounds locked.
        bool stageLocked = page > ChallengeClearTable.FirstStage && table is not null && ClearedOn(table, page - 1) < RowCount * TilesPerRow;
        for (int i = 0; i < array_Round_Disp.Length; i++)
        {
            var container = rows[i / TilesPerRow];
            if (Round_Disp is null || container is null) continue;
            var tile = Round_Disp(container);
            float x = (i % TilesPerRow - (TilesPerRow - 1) / 2f) * (TileWidth + TileGap);
            var rect = tile.Rect();
            rect.SetAnchored(UiAnchor.Center, new Vector2(x, 0f), rect.SizeDelta);
            var disp = tile.GetComponent<Tile>()!;
            disp.Round_Disp_Stage = page;
            disp.Round_Disp_Round = i + 1;
            disp.Round_Clear = table is null ? 0 : table[page, i + 1];
            disp.Round_Locked = stageLocked;
            array_Round_Disp[i] = tile;
        }

        _Btn_Prev_Page?.SetActive(page != ChallengeClearTable.FirstStage);

        Cleared_Count = table is null ? 0 : ClearedOn(table, page);
        if (Cleared_Count >= RowCount * TilesPerRow)
        {
            if (page == ChallengeClearTable.LastStage) _Btn_Next_Page?.SetActive(false);
            else
            {
                SetPressable(_Btn_Next_Page, true);
                _Rock_image?.SetActive(false);
            }
        }

        int cleared = Cleared_Count;
        if (_Stage_Text is not null) LocalizedText.Bind(_Stage_Text, () => Filled("challenge.menu.stage", page));
        if (_Cleared_Text is not null) LocalizedText.Bind(_Cleared_Text, () => Filled("challenge.menu.cleared", cleared));
        _Disp_Next?.Show(page);
    }

    /// <summary>One page forward or back within 1 to 9 by key, then a fresh drawing; any other key does nothing.</summary>
    public void Change_Page(string key)
    {
        if (_Load_Save_Menu_Challenge is not { } holder) return;
        int page = holder.Page_Stage_Menu_ChallengeMode;
        if (key == NextPageKey)
        {
            if (page <= ChallengeClearTable.LastStage - 1) holder.Page_Stage_Menu_ChallengeMode = page + 1;
        }
        else if (key == PrevPageKey)
        {
            if (page > ChallengeClearTable.FirstStage) holder.Page_Stage_Menu_ChallengeMode = page - 1;
        }
        else return;
        Redraw_Page();
    }

    private static int ClearedOn(int[,] table, int stage)
    {
        int cleared = 0;
        for (int round = 1; round <= RowCount * TilesPerRow; round++)
            if (table[stage, round] != 0) cleared++;
        return cleared;
    }

    private GameObject? FindRow(int row)
    {
        string name = RowName(row);
        var stack = new Stack<GameObject>(GameObject.Children);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            if (obj.Name == name) return obj;
            foreach (var child in obj.Children) stack.Push(child);
        }
        return null;
    }

    private static void SetPressable(GameObject? button, bool pressable)
    {
        if (button?.GetComponent<UIButton>() is { } b) b.Interactable = pressable;
    }

    private static string Filled(string key, int n) => TextPattern.Fill(Localize_Util.Get_Localized_String(key), n);
}
