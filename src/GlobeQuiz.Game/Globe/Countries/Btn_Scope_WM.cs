/*
 * Both buttons share Search_Next_Cnt, which works by reference on the list's own order, cursor and
 * flag. A push first wipes the other button's search, so going back to that button sorts afresh
 * from wherever the camera then is. The order holds positions in the country list, and is only
 * meaningful for the list it was sorted from.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.Globe.Motion;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// World Tour's two scope buttons: each press selects the next of the remaining big (or small) countries, nearest to
/// the camera first, and flies there; after the farthest it starts again at the nearest.
/// </summary>
public sealed class Btn_Scope_WM : Component
{
    public Camera? _Camera;
    public ICountrySelectionSink? _GameManager;
    public DecalManager? _DecalManager;
    public Zoom? _Zoom;
    public List<int> list_Big_Cnt = new();
    public List<int> list_Small_Cnt = new();
    public List<int> order_Big = new();
    public List<int> order_Small = new();
    public int cursor_Big = -1;
    public int cursor_Small = -1;
    public bool searchingBig;
    public bool searchingSmall;

    public void push_Big_Cnt()
    {
        searchingSmall = false;
        cursor_Small = -1;
        order_Small.Clear();
        Search_Next_Cnt(list_Big_Cnt, ref order_Big, ref cursor_Big, ref searchingBig, Zoom_Big_Cnt);
    }

    public void push_Small_Cnt()
    {
        searchingBig = false;
        cursor_Big = -1;
        order_Big.Clear();
        Search_Next_Cnt(list_Small_Cnt, ref order_Small, ref cursor_Small, ref searchingSmall, Zoom_Small_Cnt);
    }

    public void Search_Next_Cnt(List<int>? list, ref List<int> order, ref int cursor, ref bool searching, Action<int> fly)
    {
        // An empty list returns before any search state changes, and nothing is selected or flown
        // to.
        if (list is null || list.Count == 0) return;
        if (!searching || order.Count == 0)
        {
            searching = true;
            // Starts one before the first entry, because the increment below also runs on the
            // first press and brings it to 0.
            cursor = -1;
            order = Sort_By_Distance(list);
        }
        cursor++;
        // With three countries the cursor runs 0, 1, 2, and then 3 wraps to 0.
        if (cursor >= order.Count) cursor = 0;
        int id = list[order[cursor]];
        var country = _GameManager?.Country(id);
        country?.Select_Cnt();
        fly(country?.Cnt_id ?? id);
    }

    public List<int> Sort_By_Distance(List<int> list)
    {
        var order = new List<int>(list.Count);
        // Without a camera the distances are taken from the default position, the origin.
        ScopeOrder.Sort_By_Distance(list, order, _Camera?.Transform.Position ?? default, _DecalManager);
        return order;
    }

    public void Zoom_Big_Cnt(int id) => _Zoom?.Move_to_Cnt(id);

    public void Zoom_Small_Cnt(int id) => _Zoom?.Move_to_Cnt_Zoom(id);

    public void Add_Big_Cnt(int id) => list_Big_Cnt.Add(id);

    public void Add_Small_Cnt(int id) => list_Small_Cnt.Add(id);
}
