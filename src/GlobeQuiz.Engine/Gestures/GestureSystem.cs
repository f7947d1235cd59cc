using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Gestures;

/// <summary>
/// Turns the mouse of the input frame into touch-style gestures, after the UI has had the pointer. A press that moves
/// past <see cref="DragThreshold"/> drives every enabled <see cref="ScreenTransformGesture"/>; a press and release
/// without that is a tap, cast from the main camera at the release point onto the colliders, and reaches the
/// <see cref="TapGesture"/> of the object hit. Wheel notches go to <see cref="Pinch"/>.
/// </summary>
public sealed class GestureSystem : IWorldSystem
{
    /// <summary>Screen width that <see cref="DragThreshold"/> is given for; the threshold grows with the screen.</summary>
    public const float ReferenceWidth = 1280f;

    private readonly List<ScreenTransformGesture> _transforms = new();
    private readonly List<ScreenTransformGesture> _scratch = new();
    private readonly List<PointerOverGesture> _overs = new();
    private PointerOverGesture? _over;
    private Vector2 _hoverPosition = new(float.NaN, float.NaN);
    private Phase _phase;
    private bool _wasDown;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;
    private GameObject? _pressedObject;

    private GestureSystem(World world) => Pinch = new PinchSource(world);

    private enum Phase
    {
        Idle,
        Pressed,
        Dragging,
        Ignored,
    }

    /// <summary>Pixels a press must move (on a 1280-wide screen) before it is a drag rather than a tap.</summary>
    public float DragThreshold { get; set; } = 8f;

    public PinchSource Pinch { get; }

    public bool IsDragging => _phase == Phase.Dragging;

    /// <summary>The world's gesture system, added on first use after the UI's input system so the UI sees the pointer first.</summary>
    public static GestureSystem Of(World world)
    {
        if (world.GetSystem<GestureSystem>() is { } system) return system;
        UiInputSystem.Ensure(world);
        system = new GestureSystem(world);
        world.AddSystem(system);
        return system;
    }

    /// <summary>The threshold in pixels for a screen this wide.</summary>
    public float ThresholdFor(int screenWidth) => DragThreshold * Math.Max(1, screenWidth) / ReferenceWidth;

    public void Step(World world)
    {
        var frame = world.TryGet<InputFrame>();
        if (frame is null) return;
        var ui = world.GetSystem<UiInputSystem>();
        var position = new Vector2(frame.PointerX, frame.PointerY);
        int width = frame.ScreenWidth, height = frame.ScreenHeight;

        Pinch.Set(ui is { PointerOverUi: true } || !frame.HasFocus ? 0f : frame.Wheel, position);
        Hover(world, ui, frame, position);

        bool down = frame.PointerDown && frame.HasFocus;
        if (!frame.HasFocus && _wasDown)
        {
            // Focus lost mid-press: a drag ends, a tap is dropped.
            if (_phase == Phase.Dragging) Complete(position, width, height);
            Reset();
            _wasDown = false;
            return;
        }

        if (down && !_wasDown) Press(world, ui, position);
        else if (down) Hold(position, width, height);
        else if (_wasDown) Release(world, ui, position, width, height);
        _wasDown = down;
    }

    internal void Add(ScreenTransformGesture g)
    {
        if (!_transforms.Contains(g)) _transforms.Add(g);
    }

    internal void Remove(ScreenTransformGesture g) => _transforms.Remove(g);

    internal void Add(PointerOverGesture g)
    {
        if (!_overs.Contains(g)) _overs.Add(g);
        _hoverPosition = new Vector2(float.NaN, float.NaN);
    }

    internal void Remove(PointerOverGesture g)
    {
        _overs.Remove(g);
        if (_over == g) _over = null;
    }

    // Picks only while something listens and only when the pointer moved, so a scene without hover pays nothing.
    private void Hover(World world, UiInputSystem? ui, InputFrame frame, Vector2 position)
    {
        // A held press keeps what it is over: a drag turns the globe under the pointer.
        if (_overs.Count == 0 || (frame.PointerDown && frame.HasFocus)) return;
        bool away = !frame.HasFocus || ui is { PointerTakenByUi: true };
        if (!away && position == _hoverPosition) return;
        _hoverPosition = away ? new Vector2(float.NaN, float.NaN) : position;
        var now = away ? null : Find<PointerOverGesture>(Pick(world, position, out _));
        if (now == _over) return;
        var was = _over;
        _over = now;
        was?.RaiseOut();
        now?.RaiseOver();
    }

    private void Press(World world, UiInputSystem? ui, Vector2 position)
    {
        if (ui is { PointerTakenByUi: true })
        {
            _phase = Phase.Ignored;
            return;
        }
        _phase = Phase.Pressed;
        _pressPosition = position;
        _lastPosition = position;
        _pressedObject = Pick(world, position, out _);
        if (Find<PressGesture>(_pressedObject) is { } press) press.RaisePressed(position);
    }

    private void Hold(Vector2 position, int width, int height)
    {
        if (_phase == Phase.Pressed && Vector2.Distance(position, _pressPosition) > ThresholdFor(width))
        {
            _phase = Phase.Dragging;
            ForEachTransform(g => g.RaiseStarted(_pressPosition, width, height));
        }
        if (_phase == Phase.Dragging && position != _lastPosition)
        {
            var delta = position - _lastPosition;
            _lastPosition = position;
            ForEachTransform(g => g.RaiseTransformed(position, delta, width, height));
        }
    }

    private void Release(World world, UiInputSystem? ui, Vector2 position, int width, int height)
    {
        if (_phase == Phase.Ignored)
        {
            Reset();
            return;
        }
        // A release may come with movement of its own since the last step.
        Hold(position, width, height);
        if (_phase == Phase.Dragging) Complete(position, width, height);
        else if (_phase == Phase.Pressed && ui is not { PointerOverUi: true })
        {
            var hitObject = Pick(world, position, out var hit);
            if (Find<TapGesture>(hitObject) is { } tap) tap.RaiseTapped(position, hit.Point);
        }
        if (Find<ReleaseGesture>(_pressedObject) is { } release) release.RaiseReleased(position);
        Reset();
    }

    private void Complete(Vector2 position, int width, int height) =>
        ForEachTransform(g => g.RaiseCompleted(position, width, height));

    private void Reset()
    {
        _phase = Phase.Idle;
        _pressedObject = null;
    }

    // Listeners may switch gestures on or off while they run.
    private void ForEachTransform(Action<ScreenTransformGesture> raise)
    {
        _scratch.Clear();
        _scratch.AddRange(_transforms);
        foreach (var g in _scratch)
            if (g.IsActiveAndEnabled) raise(g);
        _scratch.Clear();
    }

    private static GameObject? Pick(World world, Vector2 screen, out RaycastHit hit)
    {
        hit = default;
        var camera = Camera.MainOf(world);
        if (camera is null) return null;
        var ray = camera.ScreenPointToRay(screen.X, screen.Y);
        // Up to the far plane: what the camera does not draw cannot be tapped.
        float along = Vector3.Dot(ray.Direction, camera.Transform.Forward);
        float range = camera.FarClip > camera.NearClip && along > 0f ? (camera.FarClip - camera.NearClip) / along : float.PositiveInfinity;
        return global::GlobeQuiz.Engine.Physics.Physics.Raycast(world, ray, range, out hit) ? hit.GameObject : null;
    }

    /// <summary>The enabled gesture of that kind on the object or its nearest ancestor.</summary>
    private static T? Find<T>(GameObject? obj) where T : Component
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { IsActiveAndEnabled: true } g) return g;
        return null;
    }
}
