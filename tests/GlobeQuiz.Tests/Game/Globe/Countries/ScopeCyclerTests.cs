/*
 * Covers the distance ordering in ScopeOrder and the search buttons of the World Tour and Random
 * modes that cycle through it. CountryFixture places countries at given distances; mode 1 tests
 * use ScopeWm and GM, mode 2 tests ScopeRm and RM. A first press ranks the list and goes to the
 * nearest country, and further presses walk that fixed order and wrap. The other button, or
 * clearing the searching flag, makes the next press rank anew.
 */
using System.Numerics;
using GlobeQuiz.Game.Globe.Countries;

namespace GlobeQuiz.Tests.Game.Globe.Countries;

public class ScopeCyclerTests
{
    /// <summary>
    /// For 2, 1, 1 an exchange sort swaps ids 0 and 1, giving 1, 0, 2, leaves the tie between 1 and
    /// 2 alone, then swaps 0 and 2, giving 1, 2, 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3f, 1f, 2f }, new[] { 1, 2, 0 })]
    [InlineData(new[] { 1f, 1f }, new[] { 0, 1 })] // equal distances are never swapped
    [InlineData(new[] { 2f, 1f, 1f }, new[] { 1, 2, 0 })] // the exchange sort leaves the tie in this order
    [InlineData(new[] { 1f, 2f, 1f }, new[] { 0, 2, 1 })]
    public void Order_by_distance_follows_the_exchange_sort(float[] distances, int[] expected)
    {
        using var f = new CountryFixture(mode: 1, distances);
        var order = new List<int>();
        ScopeOrder.Sort_By_Distance(Enumerable.Range(0, distances.Length).ToList(), order, Vector3.Zero, f.Decals);
        Assert.Equal(expected, order);
    }

    [Fact]
    public void World_Tour_cycles_through_every_remaining_country_and_wraps()
    {
        using var f = new CountryFixture(mode: 1, 30f, 10f, 20f);
        foreach (int id in new[] { 0, 1, 2 }) f.ScopeWm.Add_Small_Cnt(id);
        var shown = Presses(4, f.ScopeWm.push_Small_Cnt, () => f.GM.selected_Cnt_id);
        Assert.Equal([1, 2, 0, 1], shown);

        // A new view between presses does not re-order a running search...
        f.Decals.array_Decal[0]!.Transform.Position = new Vector3(0f, 0f, 1f);
        f.ScopeWm.push_Small_Cnt();
        Assert.Equal(2, f.GM.selected_Cnt_id);

        // ...a right answer does: the search ends and the found country leaves the list.
        f.GM.Country(2)!.Set_Answered();
        // The test does the round's part by hand: clearing the flag forces a new ranking, and
        // removing id 2 keeps the found country out of it.
        f.ScopeWm.searchingSmall = false;
        f.ScopeWm.list_Small_Cnt.Remove(2);
        // Country 0, moved to z = 1, now ranks before country 1 at 10, and the third press wraps
        // over the two that remain.
        Assert.Equal([0, 1, 0], Presses(3, f.ScopeWm.push_Small_Cnt, () => f.GM.selected_Cnt_id));
    }

    [Fact]
    public void World_Tour_s_other_button_restarts_the_search_from_the_nearest()
    {
        using var f = new CountryFixture(mode: 1, 10f, 20f, 5f, 15f);
        f.ScopeWm.Add_Big_Cnt(0);
        f.ScopeWm.Add_Big_Cnt(1);
        f.ScopeWm.Add_Small_Cnt(2);
        f.ScopeWm.Add_Small_Cnt(3);
        Assert.Equal([0, 1], Presses(2, f.ScopeWm.push_Big_Cnt, () => f.GM.selected_Cnt_id));
        f.ScopeWm.push_Small_Cnt();
        Assert.Equal(2, f.GM.selected_Cnt_id);
        Assert.False(f.ScopeWm.searchingBig);
        // After two presses on a list of two, the next big press would reach country 0 by wrapping
        // as well; the cleared cursor and order are what prove a restart.
        Assert.Equal(-1, f.ScopeWm.cursor_Big);
        Assert.Empty(f.ScopeWm.order_Big);
        f.ScopeWm.push_Big_Cnt();
        Assert.Equal(0, f.GM.selected_Cnt_id);
    }

    [Fact]
    public void Random_steps_through_the_fifteen_nearest_big_countries_only()
    {
        var distances = Enumerable.Range(0, 20).Select(i => 100f - i).ToArray(); // id 19 is nearest
        using var f = new CountryFixture(mode: 2, distances);
        for (int id = 0; id < 20; id++) f.ScopeRm.Add_Big_Cnt(id);
        var shown = Presses(16, f.ScopeRm.push_Big_Cnt, () => f.RM.selected_Cnt_id);
        // Range(5, 15) reversed is ids 19 down to 5. Ids 0 to 4, at distances 100 to 96, are cut
        // from the order.
        Assert.Equal(Enumerable.Range(5, 15).Reverse().Append(19), shown);
        Assert.Equal(15, f.ScopeRm.order_Big.Count);
    }

    [Fact]
    public void Random_small_search_keeps_eight_and_the_big_search_then_starts_anew()
    {
        var distances = Enumerable.Range(0, 12).Select(i => 1f + i).ToArray();
        using var f = new CountryFixture(mode: 2, distances);
        for (int id = 0; id < 10; id++) f.ScopeRm.Add_Small_Cnt(id);
        f.ScopeRm.Add_Big_Cnt(10);
        f.ScopeRm.Add_Big_Cnt(11);
        // Ids 8 and 9 are in the list but beyond the eight nearest, so the ninth press wraps to 0.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 0], Presses(9, f.ScopeRm.push_Small_Cnt, () => f.RM.selected_Cnt_id));
        f.ScopeRm.push_Big_Cnt();
        Assert.False(f.ScopeRm.searchingSmall);
        Assert.Equal(10, f.RM.selected_Cnt_id);
        f.ScopeRm.push_Small_Cnt();
        // The small search stood at id 0 after its wrap, so going on would give 1; 0 shows that
        // the big press ended it.
        Assert.Equal(0, f.RM.selected_Cnt_id);
    }

    [Fact]
    public void An_empty_list_does_nothing()
    {
        using var f = new CountryFixture(mode: 2, 1f);
        f.ScopeRm.push_Small_Cnt();
        Assert.False(f.ScopeRm.searchingSmall);
        // -1 means that no country is selected, so an empty list must neither select nor start a
        // search.
        Assert.Equal(-1, f.RM.selected_Cnt_id);
        using var w = new CountryFixture(mode: 1, 1f);
        w.ScopeWm.push_Big_Cnt();
        Assert.False(w.ScopeWm.searchingBig);
        Assert.Equal(-1, w.ScopeWm.cursor_Big);
        Assert.Equal(-1, w.GM.selected_Cnt_id);
    }

    /// <summary>
    /// The selected id is read through a delegate after each press, because the two modes keep it
    /// in different managers.
    /// </summary>
    private static List<int> Presses(int n, Action press, Func<int> selected)
    {
        var shown = new List<int>();
        for (int i = 0; i < n; i++)
        {
            press();
            shown.Add(selected());
        }
        return shown;
    }
}
