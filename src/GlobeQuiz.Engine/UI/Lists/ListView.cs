using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.UI.Lists;

/// <summary>
/// A vertical scrolling list that holds views only for the rows in sight: its data source gives the row count, each
/// row's height and the view of a row, and views that scroll out wait in a pool until another row needs one. Rows are
/// laid out from the top of the list's rect and clipped to it; a scroll bar on the right shows where the view is. The
/// player scrolls by dragging the content (also a drag that starts on a cell), by dragging the scroll bar or with the
/// wheel; code sets the position in reference units or as a fraction of the scrollable length (0 the start, 1 the end).
/// </summary>
public sealed class ListView : UISelectable
{
    public const string ViewportName = "Viewport";
    public const string ScrollBarName = "ScrollBar";
    public const string HandleName = "Handle";

    private readonly Dictionary<object, Stack<ListRowView>> _pool = new();
    private readonly List<ListRowView> _parked = new();
    private float[] _offsets = [0f];
    private ListRowView?[] _shown = [];
    private int _rowCount;
    private int _first;
    private int _last = -1;
    private float _scroll;
    private float _dragStartScroll;
    private bool _draggingBar;
    private bool _refreshing;
    private bool _switchOffParked;
    private GameObject? _viewport;
    private UIImage? _bar;
    private UIImage? _handle;

    public IListDataSource? DataSource { get; set; }

    /// <summary>The height of the visible area in reference units; null takes the list's own rect (set it to run without a canvas).</summary>
    public float? ViewportHeight { get; set; }

    /// <summary>Reference units one wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Width of the scroll bar in reference units; 0 hides it.</summary>
    public float ScrollBarWidth { get; set; } = 10f;

    public ColorF ScrollBarColor { get; set; } = new(0.12f, 0.16f, 0.2f, 0.35f);

    public override bool HandlesDrag => true;

    /// <summary>The object the row views live under (it fills the list's rect).</summary>
    public GameObject Viewport => _viewport ??= MakeViewport();

    public int RowCount => _rowCount;

    /// <summary>The height of every row together.</summary>
    public float ContentHeight => _offsets[_rowCount];

    public float VisibleHeight => MathF.Max(0f, ViewportHeight ?? RectTransform.GetReferenceRect().Height / LossyScaleY());

    /// <summary>How far the list can scroll: the content less the visible area, never below 0.</summary>
    public float ScrollableLength => MathF.Max(0f, ContentHeight - VisibleHeight);

    /// <summary>The distance scrolled from the start, in reference units, kept within 0..<see cref="ScrollableLength"/>.</summary>
    public float ScrollPosition
    {
        get => _scroll;
        set
        {
            _scroll = Clamp(value);
            Refresh();
        }
    }

    /// <summary>The position as a fraction of the scrollable length: 0 the start, 1 the end (0 when nothing scrolls).</summary>
    public float NormalizedPosition
    {
        get => ScrollableLength > 0f ? _scroll / ScrollableLength : 0f;
        set => ScrollPosition = (float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f) * ScrollableLength;
    }

    /// <summary>The rows in sight now, first and last (last below first when none).</summary>
    public (int First, int Last) VisibleRows => (_first, _last);

    /// <summary>The view showing a row now, or null when the row is out of sight.</summary>
    public ListRowView? ViewOf(int row) => row >= _first && row <= _last && row < _shown.Length ? _shown[row] : null;

    /// <summary>
    /// Asks the data source again for everything and shows it at a normalised position (0 start, 1 end): every shown
    /// row view is re-bound, rows past the new end go back to the pool.
    /// </summary>
    public void ReloadData(float normalizedPosition = 0f)
    {
        for (int r = _first; r <= _last && r < _shown.Length; r++) Park(r);
        _first = 0;
        _last = -1;
        _rowCount = Math.Max(0, DataSource?.GetRowCount(this) ?? 0);
        if (_offsets.Length < _rowCount + 1) _offsets = new float[_rowCount + 1];
        if (_shown.Length < _rowCount) _shown = new ListRowView?[_rowCount];
        for (int r = 0; r < _rowCount; r++) _offsets[r + 1] = _offsets[r] + MathF.Max(0f, DataSource!.GetRowSize(this, r));
        float p = float.IsFinite(normalizedPosition) ? Math.Clamp(normalizedPosition, 0f, 1f) : 0f;
        _scroll = p * ScrollableLength;
        _switchOffParked = true;
        Refresh();
    }

    /// <summary>
    /// A row view for the data source to fill: one from the pool made by the same template, else a new one made by it
    /// under <see cref="Viewport"/>. Pass the same template object each time, so its views are shared.
    /// </summary>
    public T TakeRowView<T>(Func<GameObject, T> template) where T : ListRowView
    {
        ArgumentNullException.ThrowIfNull(template);
        if (_pool.TryGetValue(template, out var stack) && stack.Count > 0) return (T)stack.Pop();
        var view = template(Viewport);
        view.Template = template;
        if (view.GameObject.Parent != Viewport) view.GameObject.SetParent(Viewport, keepWorld: false);
        return view;
    }

    /// <summary>Places the rows that are in sight, taking views for rows that came into sight and parking the others.</summary>
    public void Refresh()
    {
        if (_refreshing) return;
        _refreshing = true;
        try
        {
            _scroll = Clamp(_scroll);
            float view = VisibleHeight;
            int first = _rowCount, last = -1;
            if (_rowCount > 0 && view > 0f)
            {
                first = FirstRowAt(_scroll);
                last = first;
                while (last + 1 < _rowCount && _offsets[last + 1] < _scroll + view) last++;
            }
            for (int r = _first; r <= _last && r < _shown.Length; r++)
                if (r < first || r > last) Park(r);
            for (int r = first; r <= last; r++)
            {
                if (_shown[r] is null) Show(r);
                Place(_shown[r]!, r);
            }
            _first = first;
            _last = last;
            // Views parked this pass and not taken again leave the screen: switched off after a reload, only moved out
            // of sight while scrolling (switching objects on and off costs far more than a scroll frame).
            foreach (var parked in _parked)
            {
                if (parked.Row >= 0) continue;
                if (_switchOffParked) parked.GameObject.SetActive(false);
                else parked.RectTransform.AnchoredPosition = new Vector2(0f, -(ContentHeight + 2f * view + 1000f));
            }
            _parked.Clear();
            _switchOffParked = false;
            UpdateScrollBar(view);
        }
        finally
        {
            _refreshing = false;
        }
    }

    protected internal override void Awake()
    {
        _ = Viewport;
        // Rows hold texts their data source makes in the display language: bound again when it changes.
        LocalizedText.Follow(GameObject, this, () => { if (_rowCount > 0) ReloadData(NormalizedPosition); }, now: false);
    }

    protected override void OnPointerDown(UiPointer pointer)
    {
        _dragStartScroll = _scroll;
        _draggingBar = OnScrollBar(pointer.PressX, pointer.PressY, pointer.ScreenWidth, pointer.ScreenHeight);
    }

    protected override void OnDrag(UiPointer pointer)
    {
        float scale = Canvas.ScaleFor(pointer.ScreenWidth, pointer.ScreenHeight) * LossyScaleY();
        if (scale <= 0f) return;
        float moved = (pointer.Y - pointer.PressY) / scale;
        // Content follows the pointer; the scroll bar's handle follows it on the bar, moving the content the other way.
        float track = VisibleHeight - HandleLength(VisibleHeight);
        ScrollPosition = _draggingBar && track > 0f
            ? _dragStartScroll + moved * ScrollableLength / track
            : _dragStartScroll - moved;
    }

    protected override bool OnWheel(float notches)
    {
        if (ScrollableLength <= 0f) return false;
        ScrollPosition = _scroll - notches * WheelStep;
        return true;
    }

    protected override UIGraphic? DefaultTarget() => null;

    private void Show(int row)
    {
        var view = DataSource!.GetRowView(this, row);
        view.Row = row;
        view.GameObject.SetActive(true);
        _shown[row] = view;
    }

    private void Park(int row)
    {
        if (_shown[row] is not { } view) return;
        _shown[row] = null;
        view.Recycle();
        if (view.Template is { } t)
        {
            if (!_pool.TryGetValue(t, out var stack)) _pool[t] = stack = new Stack<ListRowView>();
            stack.Push(view);
        }
        _parked.Add(view);
    }

    private void Place(ListRowView view, int row)
    {
        var rt = view.RectTransform;
        rt.AnchorMin = UiAnchor.TopLeft;
        rt.AnchorMax = UiAnchor.TopRight;
        rt.Pivot = UiAnchor.TopLeft;
        rt.AnchoredPosition = new Vector2(0f, _offsets[row] - _scroll);
        rt.SizeDelta = new Vector2(0f, _offsets[row + 1] - _offsets[row]);
    }

    private int FirstRowAt(float y)
    {
        // The last row whose top is at or above y (binary search over the row tops).
        int lo = 0, hi = _rowCount - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (_offsets[mid] <= y) lo = mid;
            else hi = mid - 1;
        }
        // Skip rows of zero height ending exactly at y.
        while (lo + 1 < _rowCount && _offsets[lo + 1] <= y) lo++;
        return lo;
    }

    // The bar is thin: a press within a few bar widths of it counts as one on the bar.
    private bool OnScrollBar(float x, float y, int screenWidth, int screenHeight)
    {
        if (_bar is not { GameObject.ActiveSelf: true }) return false;
        var r = RectTransform.ScreenRectOf(_bar.GameObject, screenWidth, screenHeight);
        float grace = r.Width * 1.5f;
        return x >= r.X - grace && x <= r.Right + grace && y >= r.Y && y <= r.Bottom;
    }

    private float Clamp(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, ScrollableLength) : 0f;

    private float LossyScaleY()
    {
        if (!IsAttached || GameObject.GetComponent<RectTransform>() is null) return 1f;
        float s = RectTransform.GetLossyScale().Y;
        return s > 0f ? s : 1f;
    }

    private float HandleLength(float view) => ContentHeight > 0f ? MathF.Min(view, MathF.Max(ScrollBarWidth * 4f, view * view / ContentHeight)) : view;

    private void UpdateScrollBar(float view)
    {
        if (_bar is null || _handle is null) return;
        float length = ScrollableLength;
        bool shown = length > 0f && ScrollBarWidth > 0f && view > 0f;
        _bar.GameObject.SetActive(shown);
        if (!shown) return;
        _bar.Color = ScrollBarColor.WithAlpha(ScrollBarColor.A * 0.35f);
        _handle.Color = ScrollBarColor;
        float handle = HandleLength(view);
        float top = (view - handle) * (_scroll / length);
        var bar = _bar.RectTransform;
        bar.StretchVertical(-4f, ScrollBarWidth, 4f, 4f, anchorX: 1f);
        _handle.RectTransform.StretchHorizontal(top * (view - 8f) / view, handle * (view - 8f) / view);
        _bar.CornerRadius = _handle.CornerRadius = ScrollBarWidth / 2f;
    }

    private GameObject MakeViewport()
    {
        var viewport = GameObject.FindChild(ViewportName) ?? new GameObject(ViewportName, GameObject);
        viewport.Rect().Stretch();
        if (GameObject.GetComponent<RectMask>() is null) GameObject.AddComponent<RectMask>();
        var bar = new GameObject(ScrollBarName, GameObject);
        _bar = bar.AddComponent<UIImage>();
        _bar.RaycastTarget = false;
        var handle = new GameObject(HandleName, bar);
        _handle = handle.AddComponent<UIImage>();
        _handle.RaycastTarget = false;
        bar.SetActive(false);
        return viewport;
    }
}
