using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Engine.UI;

/// <summary>
/// Walks a canvas's active objects depth-first (children after their parent, so on top of it), laying out each rect and
/// collecting its draw commands and pointer targets; open dropdown lists come last, over the whole canvas.
/// </summary>
internal sealed class CanvasWalker
{
    private readonly List<(UIDropdown Dropdown, UiRect Header, float Scale, float Alpha)> _lists = new();
    private List<UiDrawCommand>? _draws;
    private List<UiHit>? _hits;
    private int _width;
    private int _height;

    /// <summary>The selected locale's code, for texts that name none.</summary>
    public string? LocaleCode { get; private set; }

    public void Run(Canvas canvas, int screenWidth, int screenHeight, List<UiDrawCommand>? draws, List<UiHit>? hits)
    {
        _draws = draws;
        _hits = hits;
        _width = screenWidth;
        _height = screenHeight;
        _lists.Clear();
        try
        {
            LocaleCode = canvas.World.TryGet<ILocalization>()?.SelectedLocale?.Code;
            var map = Canvas.ScreenMappingFor(screenWidth, screenHeight);
            var rootRect = canvas.RootRect(screenWidth, screenHeight);
            Visit(canvas.GameObject, rootRect, map, 1f, true, null, root: true);
            var area = map.Apply(rootRect);
            foreach (var (dropdown, header, scale, alpha) in _lists)
            {
                dropdown.LayoutList(header, scale, area);
                if (_draws is not null) dropdown.AppendList(this, alpha, LocaleCode);
                _hits?.Add(new UiHit(UiHitKind.DropdownList, dropdown.ListRect, null, dropdown.GameObject, dropdown));
            }
        }
        finally
        {
            _draws = null;
            _hits = null;
            _lists.Clear();
        }
    }

    /// <summary>Adds a command unless it is empty or wholly outside its clip.</summary>
    public void Emit(in UiDrawCommand command)
    {
        if (_draws is null || command.Rect.IsEmpty()) return;
        if (command.Clip is { } clip && !command.Rect.Overlaps(clip)) return;
        _draws.Add(command);
    }

    private void Visit(GameObject obj, in UiRect parentLocal, in UiMapping parentMap, float alpha, bool blocks, UiRect? clip, bool root)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var comps = obj.Components;
        var local = parentLocal;
        var map = parentMap;
        if (!root)
        {
            RectTransform? rt = null;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c.IsDestroyed) continue;
                if (c is Canvas) return; // a nested canvas draws itself, in its own sort order
                if (c is RectTransform r) rt ??= r;
            }
            rt?.Layout(parentLocal, parentMap, out local, out map);
        }
        var screen = map.Apply(local);
        float scale = map.Uniform;

        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is UIGroup group)
            {
                alpha *= group.Alpha;
                blocks &= group.BlocksPointer;
            }
            else if (c is RectMask) clip = clip is { } outer ? outer.Intersect(screen) : screen;
            else if (c is UISelectable s) s.EnsureTarget();
        }
        if (clip is { } k && k.IsEmpty()) return;

        bool target = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case UIGraphic graphic:
                    if (_draws is not null) graphic.AppendDraw(this, screen, scale, alpha, clip);
                    target |= graphic.RaycastTarget;
                    break;
                case UISelectable selectable:
                    // A control takes the pointer over its rect even without a picture; a switched-off one (a gauge)
                    // only where its graphics do.
                    target |= selectable.Interactable;
                    if (selectable is UIDropdown { IsExpanded: true } dropdown) _lists.Add((dropdown, screen, scale, alpha));
                    break;
                case UIBlocker blocker:
                    if (blocker.Color.A * alpha > 0f)
                        Emit(new UiDrawCommand(UiDrawKind.Rect, new UiRect(0, 0, _width, _height), blocker.Color.TimesAlpha(alpha)));
                    if (blocks) _hits?.Add(new UiHit(UiHitKind.Blocker, screen, null, obj));
                    break;
            }
        }
        if (target && blocks) _hits?.Add(new UiHit(UiHitKind.Element, screen, clip, obj));

        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], local, map, alpha, blocks, clip, root: false);
    }
}
