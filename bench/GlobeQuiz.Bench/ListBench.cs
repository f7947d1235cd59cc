/*
 * Measures what scrolling a long list costs a frame, in microseconds and allocated bytes. Run
 * builds a world holding one ListView, then calls Frame repeatedly: each call moves a scripted
 * pointer, steps the world and builds the draw list. The list gets its rows from Source, which
 * takes a view built by MakeRow and has its Cell show that row's entry. The warm-up must come
 * before the allocation counter is first read, or the cost of creating views would count as
 * scrolling cost.
 */
using System.Diagnostics;
using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Bench;

/// <summary>
/// One frame of a 196-row answer list (a flag and a name a row, 64 high) while a drag scrolls it, headless: the step
/// (pointer routing, the drag, re-binding the rows that came into sight) and the canvas's draw list. Printed as the
/// median frame and the bytes allocated per frame once every row has been in sight.
/// </summary>
public static class ListBench
{
    private const int Rows = 196;
    private const int Frames = 600;

    public static void Print()
    {
        var (us, bytes) = Run();
        Console.WriteLine("list_scroll_frame_us " + us.ToString("0.0", CultureInfo.InvariantCulture));
        Console.WriteLine("list_scroll_alloc_bytes_per_frame " + bytes.ToString("0", CultureInfo.InvariantCulture));
    }

    private static (double MedianUs, double BytesPerFrame) Run()
    {
        using var world = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Output = null });
        var source = new Source();
        // Assigned inside the scene callback, so it is null until LoadSceneNow has built the
        // scene.
        ListView? list = null;
        world.Scenes.Register("list", _ =>
        {
            var canvas = UiFactory.Canvas();
            var obj = new GameObject("List", canvas.GameObject);
            obj.Rect().SetAnchored(UiAnchor.TopRight, -40, 120, 560, 840);
            list = obj.AddComponent<ListView>();
            list.DataSource = source;
        });
        world.Scenes.LoadSceneNow("list");
        list!.ReloadData();
        UiInputSystem.Ensure(world);
        var input = world.Get<InputFrame>();
        input.ScreenWidth = 1280;
        input.ScreenHeight = 720;
        var draws = new List<UiDrawCommand>(256);
        // Sized for the measured frames up front, so adding a time does not grow the list while
        // allocations are counted.
        var times = new List<double>(Frames);

        // Drags from the list's middle up and down its whole length, 8 px a frame, so rows keep coming into sight.
        float x = (1920 - 40 - 280) * 2f / 3f, top = 160, bottom = 600;
        int frame = 0;
        void Frame()
        {
            // One cycle is 110 frames: phases 0 to 54 move the pointer from y 600 up to 168,
            // phases 55 to 109 from 160 down to 592.
            int phase = frame++ % 110;
            input.PointerX = x;
            input.PointerDown = phase < 108;
            input.PointerY = phase < 55 ? bottom - phase * 8 : top + (phase - 55) * 8;
            // The pointer is up at both turning points, so the two directions are separate drags;
            // it is also up in phases 108 and 109.
            if (phase == 0 || phase == 55) input.PointerDown = false;
            world.Step();
            UiCanvasSet.Of(world).BuildDrawList(input.ScreenWidth, input.ScreenHeight, draws);
        }

        // Warm: every row in sight once, so the pool holds every view it will need.
        for (float p = 0; p <= 1f; p += 0.01f) list.NormalizedPosition = p;
        // The frame counter runs on into the measured loop, which therefore starts at phase 80
        // (300 % 110).
        for (int i = 0; i < 300; i++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = new Stopwatch();
        for (int i = 0; i < Frames; i++)
        {
            watch.Restart();
            Frame();
            times.Add(watch.Elapsed.TotalMicroseconds);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        times.Sort();
        // With 600 sorted times this takes index 300, the upper of the two middle values.
        return (times[times.Count / 2], allocated / (double)Frames);
    }

    private sealed class Entry(string name) : ListDatum
    {
        public string Name { get; } = name;
    }

    private sealed class Cell : ListCellView<Entry>
    {
        /// <summary>
        /// Null until MakeRow sets it after AddComponent, hence the null check in Show.
        /// </summary>
        public UIText? Label { get; set; }

        public UIImage? Mark { get; set; }

        public void Show(int index, Entry? entry)
        {
            Bind(index, entry);
            if (entry is not null && Label is not null) Label.Text = entry.Name;
        }

        protected override void OnSelectedChanged(bool selected)
        {
            if (Mark is not null) Mark.GameObject.SetActive(selected);
        }

        protected override void OnTapped(Entry datum) => datum.SetSelected(true);
    }

    private sealed class Row : ListRowView
    {
        public Cell? Cell { get; set; }

        /// <summary>
        /// A recycled row drops its binding; GetRowView binds it again through Show when the row is
        /// next taken.
        /// </summary>
        protected override void OnRecycled() => Cell?.Unbind();
    }

    private sealed class Source : IListDataSource
    {
        private readonly List<Entry> _entries = new();
        private readonly Func<GameObject, Row> _template = MakeRow;

        public Source()
        {
            for (int i = 0; i < Rows; i++) _entries.Add(new Entry("Country " + i.ToString(CultureInfo.InvariantCulture)));
        }

        public int GetRowCount(ListView list) => _entries.Count;

        /// <summary>
        /// The rows are equally high, so the content is 196 × 64 = 12544 units long.
        /// </summary>
        public float GetRowSize(ListView list, int row) => 64f;

        public ListRowView GetRowView(ListView list, int row)
        {
            // The view may have shown another row before, so Show has to replace what depends on
            // the entry.
            var view = list.TakeRowView(_template);
            view.Cell!.Show(row, _entries[row]);
            return view;
        }

        /// <summary>
        /// Builds the parts that stay the same whichever entry is shown, such as the flag; the
        /// label starts empty because Show fills it at each binding.
        /// </summary>
        private static Row MakeRow(GameObject parent)
        {
            var obj = new GameObject("Row", parent);
            var row = obj.AddComponent<Row>();
            var cellObject = UiFactory.Node(obj, "Cell");
            var bg = cellObject.AddComponent<UIImage>();
            bg.Color = UiTheme.Panel;
            bg.CornerRadius = 12;
            var flag = UiFactory.Image(cellObject, "Flag", "flags/jp.png");
            flag.Rect().SetAnchored(UiAnchor.Left, 12, 0, 72, 48);
            var label = UiFactory.Text(cellObject, "Name", "", 30, align: TextAlign.Left);
            label.Rect().Stretch(100, 0, 12, 0);
            var mark = UiFactory.Image(cellObject, "Select", null, UiTheme.Accent);
            mark.GameObject.SetActive(false);
            var cell = cellObject.AddComponent<Cell>();
            cell.Label = label;
            cell.Mark = mark;
            row.Cell = cell;
            return row;
        }
    }
}
