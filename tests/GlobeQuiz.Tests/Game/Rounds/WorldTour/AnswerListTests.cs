/*
 * Drives the answer list through a real World Tour round and compares three things that must
 * agree: the entries in the list's data, the cell views showing them, and the row the round
 * manager holds as chosen. Cells are reused while the list scrolls, so the tests look entries up
 * through each cell's Datum and never rely on a cell staying with one country.
 */
using GlobeQuiz.Game.Rounds.AnswerList;

namespace GlobeQuiz.Tests.Game.Rounds.WorldTour;

/// <summary>The answer list on the recycling list view: single selection, markers that follow their entries, removals.</summary>
public class AnswerListTests
{
    [Fact]
    public void Tapping_two_rows_leaves_only_the_second_marked_and_chosen_and_OK_waits_for_a_country()
    {
        using var round = new WorldTourRound(area: 1);
        var ids = round.ListIds;
        round.TapRow(ids[0]);
        round.TapRow(ids[2]);
        Assert.Equal([false, false, true], round.List.data.Take(3).Select(d => d.IsSelected));
        Assert.Equal(ids[2], round.GM.selected_Panel_id);
        Assert.False(round.GM._Btn_OK_Manager!.Is_Enabled);
        // The country differs from the marked row on purpose: OK needs one choice of each kind,
        // not a matching pair.
        round.ChooseCountry(ids[7]);
        Assert.True(round.GM._Btn_OK_Manager.Is_Enabled);
        var marked = round.ShownCells.Where(c => c.select!.ActiveSelf).Select(c => c.Datum!.Cnt_ID);
        Assert.Equal([ids[2]], marked);
    }

    [Fact]
    public void Scrolling_rebinds_rows_so_every_shown_entry_has_one_listener_and_its_own_marker()
    {
        using var round = new WorldTourRound(area: 0);
        int first = round.ListIds[1];
        round.TapRow(first);
        // The walk ends at 0, back at the top, so that the row tapped at the start is in sight
        // again for the final marker check.
        foreach (float p in new[] { 0.5f, 1f, 0.25f, 0f })
        {
            round.View.NormalizedPosition = p;
            var shown = round.ShownCells.ToList();
            Assert.NotEmpty(shown);
            Assert.All(shown, c => Assert.Equal(c.Datum!.IsSelected, c.select!.ActiveSelf));
            Assert.All(shown, c => Assert.Equal(c.DataIndex, round.List.data.IndexOf(c.Datum!)));
            var shownData = shown.Select(c => c.Datum!).ToHashSet();
            // A shown entry has one listener and a hidden one none. A cell that kept its
            // subscription when rebound would leave a count on an entry out of sight, or 2 on one
            // shown again.
            Assert.All(round.List.data, d => Assert.Equal(shownData.Contains(d) ? 1 : 0, d.ListenerCount));
        }
        Assert.Single(round.ShownCells, c => c.select!.ActiveSelf);
        Assert.Equal(first, round.GM.selected_Panel_id);
    }

    [Fact]
    public void A_cell_without_an_entry_answers_no_tap_and_a_right_answer_keeps_the_relative_scroll()
    {
        using var round = new WorldTourRound(area: 1);
        var cell = round.ShownCells.First();
        // Unbinds a live cell by giving it no entry; the index 500 must not be used to look one
        // up.
        cell.Set_Data(500, null, null);
        cell.OnSelected();
        Assert.Equal(-1, round.GM.selected_Panel_id);
        Assert.False(cell.container!.ActiveSelf);

        round.World.StepSeconds(2);
        // Tapping the last row scrolls the list to its end, so the relative position is 1 and must
        // still be 1 once the content is a row shorter.
        int last = round.ListIds[^1];
        round.AnswerRight(last);
        Assert.Equal(1f, round.View.NormalizedPosition, 3);
        Assert.DoesNotContain(last, round.ListIds);
        Assert.Equal(last, round.List._selected_Panel!.Cnt_ID); // kept until the next tap
        Assert.All(round.ShownCells, c => Assert.NotEqual(last, c.Datum!.Cnt_ID));
    }

    [Fact]
    public void Removing_the_only_entry_leaves_an_empty_list()
    {
        using var round = new WorldTourRound(area: 1);
        var list = round.List;
        list.Reset_List();
        list.Add_Cell(4, "A", null);
        round.World.Step();
        Assert.Single(round.ShownCells);
        // Set directly in place of a tap, because the removal works on the selected panel.
        list._selected_Panel = list.data[0];
        list.Remove_Selected_Cell();
        round.World.Step();
        Assert.Empty(list.data);
        Assert.Empty(round.ShownCells);
        Assert.Equal(0, list.Get_Row_Count());
    }
}
