/*
 * Drives a ListView over the numbered entries of NumberList and checks how it recycles row views,
 * clamps its position, reloads, scrolls and reports taps. The logic tests use Headless, which sets
 * the viewport height by hand; the pointer tests place a list on a UiScene canvas through AddList
 * and act on it in screen coordinates. Both set DataSource before calling ReloadData, and the
 * tests reload again after removing entries. AssertOneListenerPerShownEntry is the shared check
 * that the cells in sight and the entries' listeners agree.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Engine.UI.Lists;

public class ListViewTests
{
    /// <summary>A list with a virtual viewport and no canvas, as a round's logic sees it.</summary>
    private static (World World, ListView List, NumberList Source) Headless(int count, int cellsPerRow = 1, float viewport = 600f)
    {
        var world = TestWorld.Create();
        ListView? list = null;
        var source = new NumberList(count, cellsPerRow);
        world.LoadScene("list", _ =>
        {
            list = new GameObject("List").AddComponent<ListView>();
            list.ViewportHeight = viewport;
            list.DataSource = source;
        });
        // LoadScene has run its callback by the time it returns, so the list is set here.
        list!.ReloadData();
        return (world, list, source);
    }

    /// <summary>
    /// Runs lazily and reads VisibleRows when enumeration starts, so a caller must finish with the
    /// cells before it scrolls. The last row is included, and each row in the range must have a
    /// view.
    /// </summary>
    private static IEnumerable<NumberCell> ShownCells(ListView list)
    {
        var (first, last) = list.VisibleRows;
        for (int r = first; r <= last; r++)
            foreach (var c in ((NumberRow)list.ViewOf(r)!).Cells) yield return c;
    }

    private static void AssertOneListenerPerShownEntry(ListView list, NumberList source)
    {
        // Cells past the last entry carry no datum and are left out, or a half-filled last row
        // would put null among the shown entries.
        var shown = ShownCells(list).Where(c => c.Datum is not null).Select(c => c.Datum!).ToHashSet();
        // An entry in sight must have exactly one listener and one out of sight none: a second
        // means a cell was bound twice, a leftover means a recycled cell did not let go.
        foreach (var d in source.Data) Assert.Equal(shown.Contains(d) ? 1 : 0, d.ListenerCount);
        foreach (var c in ShownCells(list))
            Assert.Equal(c.Datum, c.DataIndex < source.Data.Count ? source.Data[c.DataIndex] : null);
    }

    [Fact]
    public void Only_rows_in_sight_get_views_which_are_re_bound_as_the_list_scrolls_and_each_entry_keeps_one_listener()
    {
        var (world, list, source) = Headless(196);
        using var _ = world;
        Assert.Equal((0, 9), list.VisibleRows); // 600 / 64: rows 0..9 (the tenth only in part)
        Assert.Equal(196 * 64f - 600f, list.ScrollableLength);
        source.Select(source.Data[3]);
        // The path mixes long jumps with a repeated position and a short step: 0.5 to 0.49 is
        // about 119 units, not quite two rows, so most views stay in place.
        foreach (float p in new[] { 0.1f, 0.5f, 0.5f, 0.49f, 1f, 0f, 0.02f, 0.73f, 0f })
        {
            list.NormalizedPosition = p;
            AssertOneListenerPerShownEntry(list, source);
        }
        // A step of 37 is shorter than a row of 64, so no row is skipped and the offsets vary
        // against the row edges.
        for (float y = 0; y <= list.ScrollableLength; y += 37f) list.ScrollPosition = y;
        AssertOneListenerPerShownEntry(list, source);
        // A 600 high viewport touches at most 11 rows of 64 at once (offset 63 reaches into row
        // 10), so 12 leaves one to spare.
        Assert.True(source.RowsMade <= 12, $"{source.RowsMade} row views made");

        // The marker follows the entries, not the views: row 3 back in sight shows its mark, and only there.
        list.ScrollPosition = 0;
        Assert.Equal([3], ShownCells(list).Where(c => c.Marked).Select(c => c.DataIndex));
        list.ScrollPosition = 64 * 20;
        Assert.DoesNotContain(ShownCells(list), c => c.Marked);
        // Views waiting in the pool hold no entry.
        var pooled = list.Viewport.Children.Select(o => o.GetComponent<NumberRow>()!).Where(r => r.Row < 0).ToList();
        // At offset 1280 just rows 20 to 29 are in sight, while the sweep needed 11 views at some
        // offsets, so at least one must be waiting. Without this check the next one would pass on
        // an empty pool.
        Assert.NotEmpty(pooled);
        Assert.All(pooled.SelectMany(r => r.Cells), c => Assert.Null(c.Datum));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Reload_at_a_normalised_position_reads_back_clamped(float asked, float read)
    {
        var (world, list, _) = Headless(196);
        using var _w = world;
        list.ReloadData(asked);
        Assert.Equal(read, list.NormalizedPosition, 4);
        Assert.Equal(read * list.ScrollableLength, list.ScrollPosition, 2);
    }

    [Fact]
    public void Removing_entries_keeps_the_relative_position_moves_rows_up_and_the_last_removal_leaves_an_empty_list()
    {
        // 12 rows of 64 are 768 long, so 468 can be scrolled; half of that is 234, inside row 3.
        var (world, list, source) = Headless(12, viewport: 300f);
        using var _ = world;
        list.NormalizedPosition = 0.5f;
        var before = ShownCells(list).First().Datum!.Value;

        float p = list.NormalizedPosition;
        // A datum's value equals its index only until the first removal, which is why it can serve
        // as the index here. Afterwards 404 can be scrolled, and half, 202, is again in row 3.
        source.Data.RemoveAt(before); // the first row in sight goes: the one below moves up into its place
        list.ReloadData(p);
        Assert.Equal(0.5f, list.NormalizedPosition, 4);
        AssertOneListenerPerShownEntry(list, source);
        Assert.Equal(11, list.RowCount);

        // Shrinking row by row passes the point where the content gets shorter than the viewport:
        // four rows take 256 of 300.
        while (source.Data.Count > 1)
        {
            source.Data.RemoveAt(source.Data.Count - 1);
            list.ReloadData(list.NormalizedPosition);
            AssertOneListenerPerShownEntry(list, source);
        }
        // Kept aside because Clear drops it from the source, and its listener count is still to be
        // checked.
        var last = source.Data[0];
        source.Data.Clear();
        list.ReloadData(list.NormalizedPosition);
        Assert.Equal(0, list.RowCount);
        Assert.Equal(0f, list.NormalizedPosition);
        Assert.Equal(0, last.ListenerCount);
        Assert.DoesNotContain(list.Viewport.Children, o => o.ActiveSelf);
    }

    [Fact]
    public void A_cell_past_the_end_shows_nothing_and_reports_no_tap_and_a_re_bound_cell_reports_its_new_entry()
    {
        using var ui = UiScene.Build(root => { });
        // 38 entries at 5 a row make 8 rows of 100, so 300 of the 800 can be scrolled in a
        // viewport of 500.
        var source = new NumberList(38, cellsPerRow: 5, rowSize: 100f);
        var list = AddList(ui, source, 500f);

        list.NormalizedPosition = 1f; // rows 3..7 in sight; row 7 holds 35..37 and two empty cells
        var empty = ((NumberRow)list.ViewOf(7)!).Cells[4];
        Assert.Null(empty.Datum);
        Tap(ui, empty);
        Assert.Empty(source.Taps);

        var cell = ((NumberRow)list.ViewOf(7)!).Cells[0];
        Tap(ui, cell);
        list.NormalizedPosition = 0f; // the same views now show rows 0..4
        // Single accepts the tapped view showing entry 0 or being out of use; if it showed any
        // other entry, two cells would match and it would throw.
        var reused = ShownCells(list).Single(c => c == cell || c.DataIndex == 0);
        Tap(ui, reused);
        Assert.Equal([35, reused.Datum!.Value], source.Taps);
        Assert.Equal(1, source.Data.Count(d => d.IsSelected));
        AssertOneListenerPerShownEntry(list, source);
    }

    [Fact]
    public void A_drag_from_a_cell_or_the_wheel_scrolls_without_tapping_and_rows_are_clipped_to_the_list()
    {
        using var ui = UiScene.Build(root => { });
        var source = new NumberList(196);
        var list = AddList(ui, source, 640f);

        // The pointer goes up 200 in two moves and the list scrolls the full 200, so the distance
        // counts from the press itself.
        ui.Down(400, 300);
        ui.Move(400, 250);
        ui.Move(400, 100);
        ui.Up(400, 100);
        Assert.Empty(source.Taps);
        Assert.Equal(200f, list.ScrollPosition, 1);

        ui.Input.PointerX = 400;
        ui.Input.PointerY = 300;
        ui.Input.Wheel = -2;
        ui.World.Step();
        ui.Input.Wheel = 0;
        Assert.Equal(200f + 2 * list.WheelStep, list.ScrollPosition, 1);
        // Far more than the way back to the top, so the position must stop at 0.
        ui.Input.Wheel = 100;
        ui.World.Step();
        ui.Input.Wheel = 0;
        Assert.Equal(0f, list.ScrollPosition);

        var draws = ui.Draw();
        // The same rectangle AddList gives the list: 600 by 640 at (100, 100).
        var clip = new UiRect(100, 100, 600, 640);
        Assert.All(draws.Where(d => d.Rect.X >= 100 && d.Rect.Y >= 0), d => Assert.Equal(clip, d.Clip));
        Assert.Contains(draws, d => d.Rect.X > 680 && d.Rect.Width <= 10); // the scroll bar's handle

        // The bar at the list's right edge (x 686..696): its handle follows the pointer, a whole bar's length to the end.
        ui.Down(691, 120);
        ui.Move(691, 140);
        ui.Move(691, 120 + 640);
        ui.Up(691, 120 + 640);
        Assert.Equal(1f, list.NormalizedPosition);
        // The handle now rests at the bottom, y 700 to 740, so this press lands on its top edge.
        ui.Down(691, 700);
        ui.Move(691, 690);
        ui.Move(691, 700 - 320);
        ui.Up(691, 700 - 320);
        Assert.Equal(1f - 320f / (640 - 40), list.NormalizedPosition, 3); // the handle is 40 long: 600 of travel
        Assert.Empty(source.Taps);
        list.ScrollPosition = 0;

        ui.Click(400, 130); // row 0 sits at 100..164
        Assert.Equal([0], source.Taps);
        ui.Click(400, 760); // below the list: nothing
        Assert.Equal([0], source.Taps);
    }

    private static ListView AddList(UiScene ui, NumberList source, float height)
    {
        // The source is attached only after the object is built, and ReloadData comes last because
        // it needs the source.
        var list = ui.World.Build(() =>
        {
            var obj = new GameObject("List", ui.Canvas.GameObject);
            obj.Rect().SetAnchored(UiAnchor.TopLeft, 100, 100, 600, height);
            return obj.AddComponent<ListView>();
        });
        list.DataSource = source;
        list.ReloadData();
        return list;
    }

    private static void Tap(UiScene ui, Component cell)
    {
        // Pointer positions are in pixels of a 1920 by 1080 screen, so the cell's rectangle is
        // asked for at that size and hit in its middle.
        var r = RectTransform.ScreenRectOf(cell.GameObject, 1920, 1080);
        ui.Click(r.X + r.Width / 2, r.Y + r.Height / 2);
    }
}
