using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.UI;

/// <summary>
/// The enabled canvases of a world in draw order. The renderer asks it for the whole UI's draw list after the 3D pass;
/// the input system hit-tests the same list from the top.
/// </summary>
public sealed class UiCanvasSet : IUiDrawSource
{
    private readonly List<Canvas> _canvases = new();

    /// <summary>The world's set, made on first use.</summary>
    public static UiCanvasSet Of(World world)
    {
        var set = world.TryGet<UiCanvasSet>();
        if (set is null)
        {
            set = new UiCanvasSet();
            world.Set(set);
        }
        return set;
    }

    /// <summary>The enabled canvases, lowest sort order first.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            Sort();
            return _canvases;
        }
    }

    /// <summary>The dropdown whose list is open, if any (one at a time).</summary>
    public UIDropdown? OpenDropdown { get; internal set; }

    /// <summary>Every enabled canvas's commands, canvases in sort order.</summary>
    public void BuildDrawList(int screenWidth, int screenHeight, List<UiDrawCommand> into)
    {
        into.Clear();
        Sort();
        for (int i = 0; i < _canvases.Count; i++) _canvases[i].AppendDrawList(screenWidth, screenHeight, into);
    }

    internal void CollectHits(int screenWidth, int screenHeight, List<UiHit> into)
    {
        into.Clear();
        Sort();
        for (int i = 0; i < _canvases.Count; i++) _canvases[i].AppendHits(screenWidth, screenHeight, into);
    }

    internal void Add(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    private void Sort()
    {
        // Insertion sort: a handful of canvases, nearly always in order already, stable, and no garbage.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(_canvases[j], c) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        int o = a.SortOrder.CompareTo(b.SortOrder);
        return o != 0 ? o : a.Order.CompareTo(b.Order);
    }
}
