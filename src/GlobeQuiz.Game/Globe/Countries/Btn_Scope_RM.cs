/*
 * Each button keeps its own order and cursor. The first press sorts the button's list by distance
 * from the camera, and later presses step through that stored order. Pressing the other button
 * drops the running flag, so the next press here sorts again. Orders hold positions in the country
 * lists, not ids; Select turns a position into an id, selects the country and starts the flight.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.Globe.Motion;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// Random's two scope buttons: like World Tour's, but each search steps only through the 15 nearest big or the 8
/// nearest small countries before it starts again at the nearest.
/// </summary>
public sealed class Btn_Scope_RM : Component
{
    public const int Big_Limit = 15;
    public const int Small_Limit = 8;

    public Camera? _Camera;
    public ICountrySelectionSink? _GM_RM;
    public DecalManager? _DecalManager;
    public Zoom_RM? _Zoom;
    public List<int> list_Big_Cnt = new();
    public List<int> list_Small_Cnt = new();
    public List<int> order_Big = new();
    public List<int> order_Small = new();
    public int cursor_Big;
    public int cursor_Small;
    public bool searchingBig;
    public bool searchingSmall;

    public void push_Big_Cnt() => Search_Big_Cnt();

    public void push_Small_Cnt() => Search_Small_Cnt();

    public void Search_Big_Cnt()
    {
        searchingSmall = false;
        // A running search keeps its order although each flight moves the camera; sorting again
        // here could bring back countries already visited.
        if (searchingBig) cursor_Big++;
        else
        {
            Sort_By_Distance(list_Big_Cnt, order_Big, Big_Limit);
            cursor_Big = 0;
            searchingBig = true;
        }
        // With nothing to visit the flag is dropped, so the next press sorts again and can see
        // countries added since.
        if (order_Big.Count == 0)
        {
            searchingBig = false;
            return;
        }
        // With 15 entries, the press after cursor 14 gives 15, which wraps to 0.
        if (cursor_Big >= order_Big.Count) cursor_Big = 0;
        Select_Big_Cnt(order_Big[cursor_Big]);
    }

    public void Search_Small_Cnt()
    {
        searchingBig = false;
        if (searchingSmall) cursor_Small++;
        else
        {
            Sort_By_Distance(list_Small_Cnt, order_Small, Small_Limit);
            cursor_Small = 0;
            searchingSmall = true;
        }
        if (order_Small.Count == 0)
        {
            searchingSmall = false;
            return;
        }
        if (cursor_Small >= order_Small.Count) cursor_Small = 0;
        Select_Small_Cnt(order_Small[cursor_Small]);
    }

    public void Sort_By_Distance(List<int> list, List<int> order, int limit)
    {
        ScopeOrder.Sort_By_Distance(list, order, _Camera?.Transform.Position ?? default, _DecalManager);
        // Cut after sorting, so the nearest remain: an order of 20 with limit 15 loses entries 15
        // to 19.
        if (order.Count > limit) order.RemoveRange(limit, order.Count - limit);
    }

    public void Select_Big_Cnt(int position) => Select(list_Big_Cnt, position, id => _Zoom?.Move_to_Cnt(id));

    public void Select_Small_Cnt(int position) => Select(list_Small_Cnt, position, id => _Zoom?.Move_to_Cnt_Zoom(id));

    public void Add_Big_Cnt(int id) => list_Big_Cnt.Add(id);

    public void Add_Small_Cnt(int id) => list_Small_Cnt.Add(id);

    private void Select(List<int> list, int position, Action<int> fly)
    {
        // The order was made from the list as it then was; a position past its end means the list shrank meanwhile.
        if (position < 0 || position >= list.Count) return;
        int id = list[position];
        var country = _GM_RM?.Country(id);
        country?.Select_Cnt();
        // The flight starts even when the round returns no country, using the id from the list.
        fly(country?.Cnt_id ?? id);
    }
}
