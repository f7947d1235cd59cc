using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;

namespace GlobeQuiz.Engine.UI;

/// <summary>
/// Routes the pointer of the <see cref="InputFrame"/> to the UI, top-most first (reverse draw order): a press and a
/// release on the same control clicks it, a slider follows a held pointer, a dropdown opens and chooses, a blocker stops
/// everything below it. The UI takes the pointer before the globe: a gesture layer ignores the pointer while
/// <see cref="PointerTakenByUi"/> (register it after this system, through <see cref="Ensure"/>, so the flags are this step's).
/// </summary>
public sealed class UiInputSystem : IWorldSystem
{
    private readonly List<UiHit> _hits = new();
    private bool _wasDown;
    private bool _captured;
    private bool _releaseCapture;
    private bool _ownedByWorld;
    private UISelectable? _pressed;
    private GameObject? _pressedObject;
    private bool _dragging;
    private UIDropdown? _pressedList;
    private int _pressedItem = -1;
    private float _pressX;
    private float _pressY;
    private UISelectable? _hovered;
    private int _width = 1280;
    private int _height = 720;

    /// <summary>How far (pixels) a held pointer moves before a list around the pressed control takes it as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer is over something of the UI that takes it this step (a blocker or an open dropdown counts everywhere).</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>The press now held (or released this step) began on the UI; the pointer is the UI's until it is released.</summary>
    public bool PointerCapturedByUi { get; private set; }

    /// <summary>The pointer belongs to the UI this step: whatever lies under the UI must ignore it.</summary>
    public bool PointerTakenByUi => PointerOverUi || PointerCapturedByUi;

    /// <summary>The top-most object under the pointer that takes it, this step.</summary>
    public GameObject? ObjectUnderPointer { get; private set; }

    /// <summary>The control the held pointer went down on, or that it drags.</summary>
    public UISelectable? PressedControl => _pressed;

    /// <summary>The world's input system, added (with an input frame) when missing.</summary>
    public static UiInputSystem Ensure(World world)
    {
        if (world.TryGet<InputFrame>() is null) world.Set(new InputFrame());
        var system = world.GetSystem<UiInputSystem>();
        if (system is null)
        {
            system = new UiInputSystem();
            world.AddSystem(system);
        }
        return system;
    }

    public void Step(World world)
    {
        var frame = world.TryGet<InputFrame>();
        if (frame is null) return;
        if (_releaseCapture)
        {
            _captured = false;
            _releaseCapture = false;
        }
        _width = frame.ScreenWidth;
        _height = frame.ScreenHeight;
        var set = UiCanvasSet.Of(world);
        if (set.OpenDropdown is { IsActiveAndEnabled: false } gone) gone.Hide();
        set.CollectHits(_width, _height, _hits);

        float x = frame.PointerX, y = frame.PointerY;
        int top = TopHit(x, y);
        if (!frame.HasFocus)
        {
            // Focus lost mid-press: the press ends without a click.
            if (_wasDown) EndPress(x, y, -1, click: false);
            _wasDown = false;
        }
        else
        {
            bool down = frame.PointerDown;
            if (down && !_wasDown) Press(set, top, x, y);
            else if (down) Hold(x, y);
            else if (_wasDown) EndPress(x, y, top, click: true);
            _wasDown = down;
            if (frame.Wheel != 0f && !_ownedByWorld) Wheel(top, frame.Wheel);
        }
        UpdateHover(set, top, x, y, frame.HasFocus);
        PointerOverUi = top >= 0 || set.OpenDropdown is not null;
        PointerCapturedByUi = _captured;
        ObjectUnderPointer = top >= 0 ? _hits[top].Object : null;
    }

    /// <summary>The top-most object that takes the pointer at a screen point, as of the last step.</summary>
    public GameObject? HitTest(float x, float y)
    {
        int i = TopHit(x, y);
        return i >= 0 ? _hits[i].Object : null;
    }

    private int TopHit(float x, float y)
    {
        for (int i = _hits.Count - 1; i >= 0; i--)
            if (_hits[i].Contains(x, y)) return i;
        return -1;
    }

    private void Press(UiCanvasSet set, int top, float x, float y)
    {
        _pressX = x;
        _pressY = y;
        if (set.OpenDropdown is { } open)
        {
            // An open list is modal: a press on it picks an entry, a press anywhere else only closes it.
            _captured = true;
            if (top >= 0 && _hits[top].Kind == UiHitKind.DropdownList && _hits[top].Dropdown == open)
            {
                _pressedList = open;
                _pressedItem = open.ItemAt(x, y);
            }
            else open.Hide();
            return;
        }
        if (top < 0)
        {
            _ownedByWorld = true;
            return;
        }
        _captured = true;
        var hit = _hits[top];
        _pressedObject = hit.Object;
        var handler = hit.Kind == UiHitKind.Element ? UISelectable.HandlerFor(hit.Object) : null;
        if (handler is null) return;
        _pressed = handler;
        _dragging = handler.HandlesDrag;
        handler.IsPressed = true;
        handler.RaisePointerDown(Pointer(x, y));
    }

    private void Hold(float x, float y)
    {
        if (_pressed is { } held && !held.IsInteractableInHierarchy)
        {
            // Hidden or switched off under the pointer: the press is dropped, the pointer stays the UI's.
            held.IsPressed = false;
            held.RaisePointerUp(Pointer(x, y));
            _pressed = null;
            _dragging = false;
            return;
        }
        if (_dragging)
        {
            _pressed?.RaiseDrag(Pointer(x, y));
            return;
        }
        if (_pressedObject is null || !Moved(x, y)) return;
        // A drag that starts on a button inside a list belongs to the list.
        var from = _pressed is not null ? _pressed.GameObject.Parent : _pressedObject;
        var list = DragHandlerFrom(from);
        if (list is null) return;
        if (_pressed is { } was)
        {
            was.IsPressed = false;
            was.RaisePointerUp(Pointer(x, y));
        }
        _pressed = list;
        _dragging = true;
        list.IsPressed = true;
        list.RaisePointerDown(Pointer(_pressX, _pressY));
        list.RaiseDrag(Pointer(x, y));
    }

    private void EndPress(float x, float y, int top, bool click)
    {
        if (_pressed is { } h)
        {
            h.IsPressed = false;
            bool usable = h.IsInteractableInHierarchy;
            bool over = top >= 0 && _hits[top].Kind == UiHitKind.Element && UISelectable.HandlerFor(_hits[top].Object) == h;
            h.RaisePointerUp(Pointer(x, y));
            if (click && usable && over && !_dragging) h.RaiseClick();
        }
        else if (click && _pressedList is { IsExpanded: true } list)
        {
            int item = top >= 0 && _hits[top].Dropdown == list ? list.ItemAt(x, y) : -1;
            if (item >= 0 && item == _pressedItem && list.IsInteractableInHierarchy) list.Choose(item);
        }
        _pressed = null;
        _pressedObject = null;
        _pressedList = null;
        _pressedItem = -1;
        _dragging = false;
        _ownedByWorld = false;
        if (_captured) _releaseCapture = true;
    }

    private void Wheel(int top, float notches)
    {
        if (top < 0) return;
        var hit = _hits[top];
        if (hit.Kind == UiHitKind.DropdownList)
        {
            hit.Dropdown?.ScrollBy(notches);
            return;
        }
        for (var o = hit.Object; o is not null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is UISelectable { IsInteractableInHierarchy: true } s && s.RaiseWheel(notches)) return;
            if (o.GetComponent<Canvas>() is not null) return;
        }
    }

    private void UpdateHover(UiCanvasSet set, int top, float x, float y, bool focus)
    {
        UISelectable? hover = null;
        if (focus && top >= 0 && !_ownedByWorld && set.OpenDropdown is null && _hits[top].Kind == UiHitKind.Element)
            hover = UISelectable.HandlerFor(_hits[top].Object);
        if (_pressed is not null && hover != _pressed) hover = null; // while held, only the pressed control reacts
        if (_hovered != hover && _hovered is not null) _hovered.IsHovered = false;
        _hovered = hover;
        if (hover is not null) hover.IsHovered = true;
        if (_pressed is { } p) p.IsPressed = _dragging || hover == p;
        if (set.OpenDropdown is { } open)
            open.HoveredItem = top >= 0 && _hits[top].Dropdown == open ? open.ItemAt(x, y) : -1;
    }

    private bool Moved(float x, float y)
    {
        float dx = x - _pressX, dy = y - _pressY;
        return dx * dx + dy * dy > DragThreshold * DragThreshold;
    }

    private UiPointer Pointer(float x, float y) => new(x, y, _pressX, _pressY, _width, _height);

    private static UISelectable? DragHandlerFrom(GameObject? obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is UISelectable { HandlesDrag: true, IsInteractableInHierarchy: true } s) return s;
            if (o.GetComponent<Canvas>() is not null) return null;
        }
        return null;
    }

    internal static T? FindControl<T>(World world, string objectName, Func<T, bool>? accept) where T : UISelectable
    {
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Name != objectName || !o.ActiveInHierarchy || !OnEnabledCanvas(o)) continue;
            foreach (var c in o.Components)
                if (c is T control && control.IsInteractableInHierarchy && (accept is null || accept(control))) return control;
        }
        return null;
    }

    internal static GameObject? FindOnCanvas(World world, string objectName)
    {
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i] is { ActiveInHierarchy: true } o && o.Name == objectName && OnEnabledCanvas(o)) return o;
        return null;
    }

    private static bool OnEnabledCanvas(GameObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } canvas) return canvas.IsActiveAndEnabled;
        return false;
    }
}
